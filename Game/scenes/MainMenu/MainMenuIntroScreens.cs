/*
 * Builds two story screens and a loading overlay, hidden at first, and stores them in the
 * handler's fields. One shared builder makes both story screens, which differ only in texts,
 * accent and emblem. It gives a LetterTyping component the empty label, the full story and the
 * hidden continue button, and wires a full-screen tap area to that component's skipIt. The loading
 * overlay likewise hands its progress fill and ring of dots to a LoadingOverlay, and all three
 * screens share the painted skyline.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>The story screens typed out before each campaign's first level selection, and the loading overlay.</summary>
public static class MainMenuIntroScreens
{
    public const string RegularStory =
        "指挥部通报：敌对武装已占领边境小镇，并在城郊建立了秘密据点。你是“暗影”特种小队中唯一仍在行动的队员。" +
        "潜入敌占区，清除所有武装分子，夺回地图与机密文件，为主力部队打开通道。记住——行动要快，枪法要准。";

    public const string HalloweenStory =
        "万圣节之夜，古老的墓地被诡异的力量唤醒。亡灵与邪恶的爪牙在浓雾中游荡，小镇居民早已四散逃离。" +
        "带上你的武器，穿过墓地与荒宅，消灭每一个怪物，收集散落的骸骨，在黎明到来之前结束这场噩梦。";

    public static void Build(SceneObject canvas, Menus_Script_Handler handler)
    {
        handler.GameStoryObject = Story(canvas, "GameStory", "任务简报", "OPERATION SHADOW STRIKE", RegularStory, Theme.Accent, Icons.Crosshair);
        handler.GameStoryObjectHorror = Story(canvas, "GameStoryHorror", "万圣夜", "THE GRAVEYARD WAKES", HalloweenStory, Theme.Pumpkin, Icons.Pumpkin);
        handler.loadingScreenObject = Loading(canvas);
    }

    private static SceneObject Story(SceneObject canvas, string name, string title, string subtitle, string story, Color accent, Sprite emblem)
    {
        var screen = Panel(canvas, name, Theme.Night.WithAlpha((byte)245), Fill(), roundness: 0f);
        // A tap anywhere on the screen finishes the typing.
        var tap = Panel(screen, "TapArea", Color.Clear, Fill(), roundness: 0f).AddComponent<UiButton>();
        // Anchors from (0, 1) to (1, 1) pin the strip to the bottom edge; a width delta of 0 makes
        // it exactly as wide as the screen.
        Image(screen, "Skyline", Skyline, Color.White, r => { r.AnchorMin = new(0, 1); r.AnchorMax = new(1, 1); r.Pivot = new(0.5f, 1); r.SizeDelta = new(0, 180); });

        Image(screen, "Emblem", emblem, Color.White, Centered(0.5f, 0, 72, 72, 0, 70));
        Widgets.Title(screen, title, subtitle, accent, Centered(0.5f, 0, 600, 76, 0, 148));

        var box = Panel(screen, "StoryBox", Theme.Panel, Centered(0.5f, 0.56f, 940, 300), roundness: 0.06f);
        box.GetComponent<UiImage>().OutlineColor = accent.WithAlpha((byte)160);
        // Without this the box would catch taps meant for the tap area beneath it, and tapping the
        // text would not skip the typing.
        box.GetComponent<UiImage>().RaycastTarget = false;
        var text = Label(box, "StoryText", "", 28, Theme.Text, Fill(28), TextAlign.Left);
        text.VAlign = TextVAlign.Top;

        // The button only hides this screen; it opens nothing itself.
        var ok = Widgets.Button(screen, "OkButton", "继续", accent, Centered(1, 1, 220, 64, -150, -70), () =>
        {
            Widgets.Click();
            screen.SetActive(false);
        }, fontSize: 30, icon: Icons.Play, textColor: Theme.Night).Object;
        // Hidden until the typing component, which receives it as Ok below, has a use for it;
        // nothing in this builder shows it again.
        ok.SetActive(false);
        Label(screen, "SkipHint", "点击屏幕跳过", 20, Theme.TextDim, Centered(0, 1, 260, 30, 150, -70)).Shadow = false;

        var typing = screen.AddComponent<LetterTyping>(t =>
        {
            t.MyText = text;
            t.GameStoryString = story;
            t.Ok = ok;
        });
        // The tap area is created early so that it lies beneath the box and button, but its
        // listener must wait until the typing component exists.
        tap.AddListener(typing.skipIt);
        screen.SetActive(false);
        return screen;
    }

    private static SceneObject Loading(SceneObject canvas)
    {
        var screen = Panel(canvas, "LoadingScreen", Theme.Night, Fill(), roundness: 0f);
        Image(screen, "Moon", Icons.Moon, Color.White, Centered(0.84f, 0.2f, 150, 150));
        Image(screen, "Skyline", Skyline, Color.White, r => { r.AnchorMin = new(0, 1); r.AnchorMax = new(1, 1); r.Pivot = new(0.5f, 1); r.SizeDelta = new(0, 220); });
        Image(screen, "Emblem", Icons.Crosshair, Theme.Accent, Centered(0.5f, 0.28f, 96, 96));
        Label(screen, "TitleText", "SHADOW STRIKE", 72, Theme.Accent, Centered(0.5f, 0.43f, 900, 90));
        Label(screen, "SubtitleText", "暗影突击", 32, Theme.Text, Centered(0.5f, 0.53f, 600, 44));

        var spinner = Group(screen, "Spinner", Centered(0.5f, 0.7f, 64, 64));
        var dots = new UiImage[10];
        for (int i = 0; i < dots.Length; i++)
        {
            // Subtracting a quarter turn puts dot 0 at the top, since y grows downward; the ten
            // dots then follow clockwise in steps of 36 degrees.
            float a = i * MathF.Tau / dots.Length - MathF.PI / 2;
            // These are anchors, fractions of the spinner's 64 units, so the ring's radius is
            // about 27. Dot 0 lands at (0.5, 0.08) and dot 5 at (0.5, 0.92).
            float x = 0.5f + 0.42f * MathF.Cos(a), y = 0.5f + 0.42f * MathF.Sin(a);
            dots[i] = Panel(spinner, "Dot" + i, Theme.Accent, r => r.At(new(x, y), new(11, 11), pivot: new(0.5f, 0.5f)), roundness: 1f)
                .GetComponent<UiImage>();
        }

        var track = Panel(screen, "ProgressTrack", Theme.Panel, Centered(0.5f, 0.82f, 520, 14), roundness: 1f);
        var fill = Panel(track, "ProgressFill", Theme.Accent, Fill(), roundness: 1f).GetComponent<UiImage>();
        fill.FillMethod = FillMethod.Horizontal;
        Label(screen, "LoadingText", "加载中…", 24, Theme.Text, Centered(0.5f, 0.87f, 400, 32));
        Label(screen, "TipText", "提示：瞄准头部，一枪制敌", 20, Theme.TextDim, Centered(0.5f, 0.93f, 700, 28)).Shadow = false;

        // The dots are passed in ring order, clockwise from the top, so neighbours in the array
        // are neighbours on screen.
        screen.AddComponent<LoadingOverlay>(o =>
        {
            o.ProgressFill = fill;
            o.Dots = dots;
        });
        screen.SetActive(false);
        return screen;
    }

    /// <summary>A compound's silhouette against the night: hills, a watchtower, huts and a water tower.</summary>
    private static readonly Sprite Skyline = Sprite.Still("Skyline", (p, r, tint) =>
    {
        var far = Theme.Tinted(Color.Hex(0x1C2B47), tint);
        var near = Theme.Tinted(Color.Hex(0x070B14), tint);
        // Heights are subtracted from the bottom edge because y grows downward. Buildings are
        // placed by width but sized by height, so a wider strip spreads them without stretching
        // them.
        float w = r.Width, h = r.Height, b = r.Bottom;
        for (int i = 0; i < 7; i++)
        {
            // Radii cycle through 0.55, 0.75 and 0.95 of the height. Each centre is sunk 0.45
            // radii below the edge, so the hills rise to about 0.30, 0.41 and 0.52. Dividing by 6
            // puts the first and last on the strip's two sides.
            float cx = r.X + w * (i / 6f), rad = h * (0.55f + 0.2f * (i % 3));
            p.FillCircle(new(cx, b + rad * 0.45f), rad, far);
        }
        p.FillRect(new RectF(r.X, b - h * 0.28f, w, h * 0.28f), near);
        // Two watchtowers. Their legs end at 0.25 of the height, inside the 0.28 ground band, so
        // no gap shows, and the roof's tip touches the strip's top.
        foreach (float x in new[] { 0.12f, 0.7f })
        {
            float tx = r.X + w * x;
            p.FillRect(new RectF(tx - h * 0.02f, b - h * 0.75f, h * 0.04f, h * 0.5f), near);
            p.FillRect(new RectF(tx + h * 0.22f, b - h * 0.75f, h * 0.04f, h * 0.5f), near);
            p.FillRect(new RectF(tx - h * 0.06f, b - h * 0.85f, h * 0.36f, h * 0.14f), near);
            p.FillTriangle(new(tx - h * 0.1f, b - h * 0.85f), new(tx + h * 0.4f, b - h * 0.85f), new(tx + h * 0.15f, b - h), near);
            p.FillCircle(new(tx + h * 0.12f, b - h * 0.78f), h * 0.03f, Theme.Tinted(Theme.Gold, tint));
        }
        foreach (float x in new[] { 0.3f, 0.44f, 0.84f })
            p.FillRect(new RectF(r.X + w * x, b - h * 0.42f, h * 0.7f, h * 0.42f), near);
        // The water tower's legs reach up to 0.6 of the height and the tank down to 0.56, so the
        // two overlap.
        float wt = r.X + w * 0.58f;
        p.FillRect(new RectF(wt, b - h * 0.6f, h * 0.03f, h * 0.6f), near);
        p.FillRect(new RectF(wt + h * 0.25f, b - h * 0.6f, h * 0.03f, h * 0.6f), near);
        p.FillRoundedRect(new RectF(wt - h * 0.05f, b - h * 0.82f, h * 0.38f, h * 0.26f), 0.4f, near);
    });
}
