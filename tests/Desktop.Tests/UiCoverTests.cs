/*
 * Checks how `UiCover` finds the last image in the draw list that hides the whole screen, so that
 * drawing can begin there. The `Covers` table supplies ways to build a candidate; the theory
 * places each one between a menu card below and a title above, steps the world and searches its
 * draw list. `ComponentExtensions.With` lets a table row alter a component inside a single
 * expression.
 */
using Desktop.UI;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Tests;

/// <summary>What a full-screen cover hides is not drawn: only a cover that truly hides every pixel counts.</summary>
public sealed class UiCoverTests
{
    /// <summary>
    /// Both sprites paint the same full rectangle; only the `opaque` flag differs, so the flag and
    /// not the painting decides whether a picture counts.
    /// </summary>
    private static readonly Sprite OpaqueArt = Sprite.Still("Art", (p, r, t) => p.FillRect(r, Color.Black), opaque: true);
    private static readonly Sprite StillArt = Sprite.Still("Icon", (p, r, t) => p.FillRect(r, Color.Black));

    /// <summary>
    /// Each row that must not cover breaks one condition: full alpha, square corners, reaching the
    /// screen's edges, a sprite known to be opaque, a full meter, or being enabled. An alpha of 245
    /// out of 255 is already too little, and so is a margin of 2.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, bool> Covers => new()
    {
        { "opaque full-screen panel", c => UiBuilder.Panel(c, "Cover", Color.Black, UiBuilder.Fill(), roundness: 0), true },
        { "panel reaching past the screen", c => UiBuilder.Panel(c, "Cover", Color.Black, UiBuilder.Fill(-10), roundness: 0), true },
        { "picture that paints every pixel", c => UiBuilder.Image(c, "Cover", OpaqueArt, Color.White, UiBuilder.Fill()), true },
        { "see-through panel", c => UiBuilder.Panel(c, "Cover", Color.Black.WithAlpha((byte)245), UiBuilder.Fill(), roundness: 0), false },
        { "rounded corners", c => UiBuilder.Panel(c, "Cover", Color.Black, UiBuilder.Fill(), roundness: 0.05f), false },
        { "a margin of screen left", c => UiBuilder.Panel(c, "Cover", Color.Black, UiBuilder.Fill(2), roundness: 0), false },
        { "picture not known to cover", c => UiBuilder.Image(c, "Cover", StillArt, Color.White, UiBuilder.Fill()), false },
        { "opaque picture at a see-through tint", c => UiBuilder.Image(c, "Cover", OpaqueArt, Color.White.WithAlpha((byte)200), UiBuilder.Fill()), false },
        { "meter filled half", c => UiBuilder.Panel(c, "Cover", Color.Black, UiBuilder.Fill(), roundness: 0)
            .GetComponent<UiImage>().With(i => { i.FillMethod = FillMethod.Horizontal; i.FillAmount = 0.5f; }), false },
        { "image switched off", c => UiBuilder.Panel(c, "Cover", Color.Black, UiBuilder.Fill(), roundness: 0)
            .GetComponent<UiImage>().With(i => i.Enabled = false), false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_an_image_hiding_every_pixel_covers_what_was_drawn_before_it(string what, Action<SceneObject> build, bool covers)
    {
        using var world = new World();
        // The lower sort order puts the menu's items ahead of the loading canvas in the draw list,
        // so they come before the cover.
        var below = UiBuilder.Canvas(world, "Menu", sortOrder: 0);
        UiBuilder.Panel(below, "Card", Color.White, UiBuilder.Centered(0.5f, 0.5f, 200, 100));
        var above = UiBuilder.Canvas(world, "Loading", sortOrder: 10);
        build(above);
        // Built after the cover on the same canvas, so it is drawn over it and must survive the
        // skip.
        UiBuilder.Label(above, "Title", "Loading", 30, Color.White, UiBuilder.Centered(0.5f, 0.5f, 300, 50));
        world.Step(1f / 60f);

        var items = world.Ui.DrawList;
        int cover = UiCover.Find(items, world.Screen.Width, world.Screen.Height);
        if (!covers)
        {
            // A negative index means that no cover was found and everything has to be drawn.
            Assert.True(cover < 0, what);
            return;
        }
        Assert.Equal("Cover", items[cover].Object.Name);
        // The card below is skipped; the cover and the title on it are drawn.
        Assert.DoesNotContain(items.Skip(cover), i => i.Object.Name == "Card");
        // Drawing starts at the cover itself, so the title has to come later in the list.
        Assert.Contains(items.Skip(cover), i => i.Object.Name == "Title");
    }

    [Fact]
    public void The_last_cover_counts()
    {
        using var world = new World();
        var canvas = UiBuilder.Canvas(world, "Screens");
        UiBuilder.Panel(canvas, "First", Color.Black, UiBuilder.Fill(), roundness: 0);
        UiBuilder.Panel(canvas, "Second", Color.Black, UiBuilder.Fill(), roundness: 0);
        world.Step(1f / 60f);
        // Both panels hide the screen. Returning the first would be correct on screen but would
        // still paint it for nothing.
        Assert.Equal("Second", world.Ui.DrawList[UiCover.Find(world.Ui.DrawList, world.Screen.Width, world.Screen.Height)].Object.Name);
    }
}

internal static class ComponentExtensions
{
    /// <summary>
    /// Applies the change at once and hands the component back for chaining. It reaches the
    /// caller's object because components are classes; a struct would be changed only as a copy.
    /// </summary>
    public static T With<T>(this T component, Action<T> change)
    {
        change(component);
        return component;
    }
}
