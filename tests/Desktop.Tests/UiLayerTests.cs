/*
 * Checks the two halves of keeping the UI as a drawn layer. UiFrameLooks takes in the screen,
 * language, first item and draw list of a frame and answers whether they equal the frame before;
 * UiLayerSchedule turns such answers into compose, reuse or draw directly. The tests build a small
 * menu, record frames until the looks hold, change one thing and record again. The schedule is
 * tested on its own with plain true and false answers.
 */
using System.Numerics;
using Desktop.UI;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Text;

namespace Desktop.Tests;

/// <summary>The UI is drawn as one kept layer only while every field it is drawn from stays the same.</summary>
public sealed class UiLayerTests
{
    /// <summary>
    /// Both sprites paint the same black rectangle, so a different outcome can come only from how
    /// they were made: Sprite.Still marks art that doesn't change, the constructor art that may.
    /// </summary>
    private static readonly Sprite StillArt = Sprite.Still("Icon", (p, r, t) => p.FillRect(r, Color.Black));
    private static readonly Sprite LiveArt = new("Map", (p, r, t) => p.FillRect(r, Color.Black));

    public sealed record Menu(World World, SceneObject Canvas, UiImage Panel, UiImage Icon, UiText Title);

    /// <summary>
    /// The caller owns the returned world and must dispose it; the tests do so through a using on
    /// menu.World.
    /// </summary>
    private static Menu Build()
    {
        var world = new World();
        var canvas = UiBuilder.Canvas(world, "Menu");
        var panel = UiBuilder.Panel(canvas, "Card", Color.White, UiBuilder.Centered(0.5f, 0.5f, 200, 100)).GetComponent<UiImage>();
        var icon = UiBuilder.Image(canvas, "Icon", StillArt, Color.White, UiBuilder.Centered(0.2f, 0.2f, 40, 40)).GetComponent<UiImage>();
        var title = UiBuilder.Label(canvas, "Title", "Coins 100", 30, Color.White, UiBuilder.Centered(0.5f, 0.2f, 300, 50));
        return new Menu(world, canvas, panel, icon, title);
    }

    /// <summary>
    /// Each row holds a label, one change to the menu and whether the next frame still counts as
    /// the same. Several changes are as small as they can be, such as alpha 254 or half a pixel,
    /// and "Coins 600" keeps the length of "Coins 100", so neither a tolerance nor a length check
    /// would pass.
    /// </summary>
    public static TheoryData<string, Action<Menu>, bool> Changes => new()
    {
        { "nothing", m => { }, true },
        { "text rewritten with the same characters", m => m.Title.SetText("Coins 100"), true },
        { "text of the same length", m => m.Title.SetText("Coins 600"), false },
        { "text written as characters", m => m.Title.SetText("Coins 1000"), false },
        { "tint", m => m.Panel.Color = Color.White.WithAlpha((byte)254), false },
        { "text colour", m => m.Title.Color = new Color(255, 255, 254, 255), false },
        { "moved half a pixel", m => m.Panel.Rect.AnchoredPosition += new Vector2(0.5f, 0), false },
        { "meter fill", m => { m.Panel.FillMethod = FillMethod.Horizontal; m.Panel.FillAmount = 0.5f; }, false },
        { "roundness", m => m.Panel.Roundness = 0.3f, false },
        { "outline", m => m.Panel.OutlineColor = Color.Black, false },
        { "another picture", m => m.Icon.Sprite = Sprite.Still("Other", (p, r, t) => { }), false },
        { "image switched off", m => m.Icon.Enabled = false, false },
        { "text alignment", m => m.Title.Align = TextAlign.Left, false },
        { "text shadow", m => m.Title.Shadow = false, false },
        { "font size", m => m.Title.FontSize = 31, false },
        { "item added", m => UiBuilder.Panel(m.Canvas, "New", Color.Black), false },
        { "a picture painted from live state", m => m.Icon.Sprite = LiveArt, false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_counts_as_unchanged_only_when_every_field_is(string what, Action<Menu> change, bool same)
    {
        var menu = Build();
        using var world = menu.World;
        var looks = new UiFrameLooks();
        // The first frame has nothing before it to equal, so two are recorded before the looks can
        // hold.
        Record(looks, world);
        Record(looks, world);
        Assert.True(looks.SameAsLast());

        change(menu);
        // The label goes in as the message, which Assert.Equal on two bools wouldn't show.
        Assert.True(same == Record(looks, world), what);
        // The frame after holds again, except a live picture, which never counts as unchanged.
        Assert.Equal(menu.Icon.Sprite != LiveArt, Record(looks, world));
    }

    /// <summary>
    /// The frames before use 1280 by 720, Chinese and item 0; each row departs from that in one
    /// respect.
    /// </summary>
    [Theory]
    [InlineData("language", 1280, 720, true, 0)]
    [InlineData("screen size", 800, 450, false, 0)]
    [InlineData("first item shown (a cover)", 1280, 720, false, 1)]
    public void The_screen_the_language_and_the_first_item_shown_count_too(string what, int width, int height, bool english, int from)
    {
        var menu = Build();
        using var world = menu.World;
        var looks = new UiFrameLooks();
        Record(looks, world);
        Record(looks, world);
        // Written out instead of calling Record, which has these values fixed. The world isn't
        // stepped either, so the items themselves are the same as in the last frame.
        looks.BeginFrame(width, height, english ? TextTable.English : TextTable.Chinese, from);
        foreach (var item in world.Ui.DrawList.Skip(from)) looks.Add(item);
        Assert.False(looks.SameAsLast(), what);
    }

    /// <summary>
    /// The step comes first so that a change made by the test has reached the draw list. SameAsLast
    /// is asked only after the last Add, when the frame is complete.
    /// </summary>
    private static bool Record(UiFrameLooks looks, World world)
    {
        world.Step(1f / 60f);
        looks.BeginFrame(1280, 720, TextTable.Chinese, 0);
        foreach (var item in world.Ui.DrawList) looks.Add(item);
        return looks.SameAsLast();
    }

    /// <summary>
    /// T is a frame equal to the one before, F one that differs; C composes the layer, R reuses it,
    /// D is any other step. In TTFTT the layer is made, reused, dropped at the F, then made anew on
    /// the next T and reused.
    /// </summary>
    [Theory]
    [InlineData("TTTT", "CRRR")]
    [InlineData("FTFT", "DCDC")]
    [InlineData("FFFF", "DDDD")]
    [InlineData("TTFTT", "CRDCR")]
    [InlineData("TFFTTT", "CDDCRR")]
    public void The_layer_is_composed_once_the_looks_held_and_dropped_at_the_first_change(string sameAsLast, string steps)
    {
        var schedule = new UiLayerSchedule();
        // The schedule remembers its last step, so the letters must be fed to one instance in
        // order; string.Concat pulls them one at a time.
        var got = string.Concat(sameAsLast.Select(c => schedule.Next(c == 'T') switch
        {
            UiLayerStep.Compose => 'C',
            UiLayerStep.Reuse => 'R',
            _ => 'D',
        }));
        Assert.Equal(steps, got);
    }

    [Fact]
    public void A_layer_forgotten_is_composed_again()
    {
        var schedule = new UiLayerSchedule();
        Assert.Equal(UiLayerStep.Compose, schedule.Next(true));
        // Without this the second true would answer Reuse, as the last line shows, and a layer
        // that no longer exists would be drawn.
        schedule.Forget();
        Assert.Equal(UiLayerStep.Compose, schedule.Next(true));
        Assert.Equal(UiLayerStep.Reuse, schedule.Next(true));
    }
}
