using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests;

public sealed class ShadowFootprintTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.3f));

    [Fact]
    public void A_moving_caster_covers_the_texels_round_its_place_in_the_sun_square()
    {
        var mapCenter = new Vector3(8, 0, 4);
        var middle = ShadowMap.Footprint(mapCenter, Sun, mapCenter, 1f);
        float texelsPerMetre = ShadowMap.Size / (2 * ShadowMap.Reach);
        // A 1 m radius becomes texels, rounded up, plus the margin; the ranges below allow one
        // texel of rounding either way.
        int half = (int)MathF.Ceiling(texelsPerMetre) + ShadowMap.Margin;
        Assert.InRange(middle.X0, ShadowMap.Size / 2 - half - 1, ShadowMap.Size / 2 - half + 1);
        Assert.InRange(middle.X1, ShadowMap.Size / 2 + half - 1, ShadowMap.Size / 2 + half + 1);

        // Moving along the sun's rays changes nothing; a caster beyond the square is cut to its edge.
        var alongRay = ShadowMap.Footprint(mapCenter, Sun, mapCenter + Sun * 5, 1f);
        Assert.Equal(middle, alongRay);
        var beyond = ShadowMap.Footprint(mapCenter, Sun, mapCenter + new Vector3(ShadowMap.Reach * 3, 0, 0), 1f);
        Assert.True(beyond.IsEmpty || beyond.X0 == 0 || beyond.X1 == ShadowMap.Size || beyond.Y0 == 0 || beyond.Y1 == ShadowMap.Size);
    }

    // Casters with no texel in the map are left out of the shadow passes, so "no texel" must be exact.
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, 1, false)]
    [InlineData(0, -1, false)]
    [InlineData(1, 0, true)]
    [InlineData(0, -1, true)]
    public void A_caster_beside_the_square_has_no_texels_and_one_reaching_into_it_has_some(int x, int z, bool reachesIn)
    {
        // Straight down, the map's sides run along the world's axes.
        var down = -Vector3.UnitY;
        var mapCenter = new Vector3(8, 0, 4);
        const float radius = 0.5f;
        float distance = ShadowMap.Reach + radius + (reachesIn ? -0.2f : 0.2f);
        var footprint = ShadowMap.Footprint(mapCenter, down, mapCenter + new Vector3(x, 0, z) * distance, radius);
        Assert.Equal(!reachesIn, footprint.IsEmpty);
    }

    [Fact]
    public void Overlapping_squares_are_copied_back_as_one_and_too_many_as_a_single_square()
    {
        var merged = new List<ShadowMap.TexelRect>();
        // Two parts of one soldier bridged by a third, and one apart.
        ShadowMap.Merge([new(10, 10, 20, 20), new(40, 10, 50, 20), new(100, 100, 110, 110), new(18, 12, 42, 14)], merged);
        // The bridge spans x 18 to 42, so it overlaps both 10-20 and 40-50 and the union is 10-50.
        // Sorting keeps the check independent of output order.
        Assert.Equal(new ShadowMap.TexelRect[] { new(100, 100, 110, 110), new(10, 10, 50, 20) }, merged.OrderByDescending(r => r.X0));

        var scattered = Enumerable.Range(0, ShadowMap.MostSquares + 1).Select(i => new ShadowMap.TexelRect(i * 20, 0, i * 20 + 5, 5)).ToList();
        // The same list is passed again, so `Merge` must drop its earlier result for
        // `Assert.Single` to hold.
        ShadowMap.Merge(scattered, merged);
        Assert.Equal(new ShadowMap.TexelRect(0, 0, ShadowMap.MostSquares * 20 + 5, 5), Assert.Single(merged));
    }
}
