/*
 * Builds character bodies straight from CharacterModels, without a menu or level, and inspects the
 * resulting object trees. The checks cover looks, size, limb names, the fallback for a bad index
 * and which bodies are female. Each campaign has its own set of six bodies, chosen by the
 * halloween flag.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Content;

namespace Game.Tests.Selection;

public class CharacterModelsTests : IDisposable
{
    private readonly World _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Describes a body by the kind, colour and size of its parts. Sorting makes their order
    /// irrelevant, and positions are left out, so two bodies that differ only in pose count as
    /// equal.
    /// </summary>
    private static string Signature(SceneObject figure) => string.Join(";", figure.GetComponentsInChildren<MeshShape>()
        .Select(m => $"{m.Kind}:{m.Color}:{m.Size}").OrderBy(s => s, StringComparer.Ordinal));

    [Fact]
    public void The_twelve_bodies_all_look_different()
    {
        var parent = _world.CreateObject("Figures");
        var figures = new[] { false, true }.SelectMany(h => CharacterModels.BuildAll(_world, parent, h)).ToList();

        Assert.Equal(12, figures.Select(Signature).Distinct().Count());
        Assert.Equal(12, figures.Select(f => f.GetComponent<CharacterFigure>().CharacterName).Distinct().Count());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 2)]
    [InlineData(false, 5)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(true, 5)]
    public void A_body_stands_on_its_origin_at_human_height_with_swingable_limbs(bool halloween, int index)
    {
        var parent = _world.CreateObject("Spot");
        // The parent is moved sideways but not up, so a part's world Y is also its height above
        // the body's origin.
        parent.Transform.LocalPosition = new Vector3(10, 0, 5);
        var figure = CharacterModels.Build(_world, parent, halloween, index);

        Assert.Same(parent.Transform, figure.Transform.Parent);
        var mark = figure.GetComponent<CharacterFigure>();
        Assert.Equal((halloween, index), (mark.Halloween, mark.Index));
        foreach (var limb in new[] { "Head", "ArmL", "ArmR", "LegL", "LegR" })
            Assert.NotNull(figure.Transform.Find(limb));

        // These are the centres of the parts and not their edges, which is why the lowest may lie
        // slightly above or below zero.
        var heights = figure.GetComponentsInChildren<MeshShape>().Select(m => m.Transform.Position.Y).ToList();
        Assert.InRange(heights.Min(), -0.05f, 0.1f);
        Assert.InRange(heights.Max(), 1.5f, 2.8f);
    }

    [Fact]
    public void A_stored_index_outside_the_list_shows_body_0_and_says_so()
    {
        // Valid indexes run from 0 to 5. A missing parent is accepted, and the bad index leads to
        // body 0 and exactly one log entry.
        var figure = CharacterModels.Build(_world, null, false, 9);

        Assert.Equal(0, figure.GetComponent<CharacterFigure>().Index);
        Assert.Equal(1, _world.Log.Entries.Count(e => e.Message.Contains("No character body 9")));
    }

    [Fact]
    public void The_female_voices_belong_to_the_women()
    {
        int[] Women(bool h) => Enumerable.Range(0, CharacterModels.Count).Where(i => CharacterModels.Look(h, i).Female).ToArray();

        Assert.Equal(new[] { 0, 1, 5 }, Women(false));
        Assert.Equal(new[] { 5 }, Women(true));
    }
}
