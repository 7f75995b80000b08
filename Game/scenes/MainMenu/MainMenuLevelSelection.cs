/*
 * Builds one hidden level-selection screen per campaign from a shared builder, with a Look holding
 * what differs in name, texts, colours, emblem and columns. Each screen gets a centred grid of
 * numbered cards that call the campaign's play action with their level number, plus a video button
 * for unlocking. The screens, their button arrays and the video buttons go into the handler's
 * fields, and the handler is what the taps call back into.
 */
using System.Collections.Concurrent;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>The level selections of both campaigns: a grid of level buttons, each with its lock as first child.</summary>
public static class MainMenuLevelSelection
{
    /// <summary>
    /// ButtonPrefix plus the level number, counted from 1, names each card's object, as in
    /// HalloweenLevel3.
    /// </summary>
    private sealed record Look(string Name, string ButtonPrefix, string Title, string Subtitle, Color Card, Color Accent,
        Sprite Emblem, int Columns);

    private static readonly Look Regular = new("LevelSelection", "Level", "选择任务", "SELECT MISSION · 常规战役",
        Theme.Steel, Theme.Accent, Icons.Crosshair, 6);
    private static readonly Look Halloween = new("LevelSelectionHalloween", "HalloweenLevel", "万圣夜任务", "HALLOWEEN NIGHTS · 万圣节战役",
        Theme.Halloween, Theme.Pumpkin, Icons.Pumpkin, 5);

    public static void Build(SceneObject canvas, Menus_Script_Handler handler)
    {
        // The out arguments write straight into the handler's fields. The array is indexed from 0,
        // so level 1 is at index 0.
        handler.level_selection = Screen(canvas, handler, Regular, MainMenuScene.RegularLevelCount, handler.PlayLevel,
            out handler.level, out handler.rewardedAdsButton);
        handler.level_selectionHalloween = Screen(canvas, handler, Halloween, MainMenuScene.HalloweenLevelCount, handler.PlayLevelHalloween,
            out handler.levelHalloween, out handler.rewardedAdsButtonHalloween);
    }

    private static SceneObject Screen(SceneObject canvas, Menus_Script_Handler handler, Look look, int count, Action<int> play,
        out SceneObject[] buttons, out SceneObject rewardedButton)
    {
        var screen = Panel(canvas, look.Name, Theme.Scrim, Fill(), roundness: 0f);
        Widgets.RoundIcon(screen, "BackButton", Icons.Back, Theme.Steel, At(0, 0, 64, 64, 28, 22), handler.backButton);
        Widgets.Title(screen, look.Title, look.Subtitle, look.Accent, Centered(0.5f, 0, 640, 76, 0, 58));

        const float w = 150, h = 140, gap = 22;
        // Rounds up so that a partly filled last row still counts: 10 levels in 6 columns give 15
        // / 6 = 2 rows.
        int rows = (count + look.Columns - 1) / look.Columns;
        // Gaps lie only between columns, hence one fewer: six columns give 6 * 150 + 5 * 22 =
        // 1010.
        float gridW = look.Columns * w + (look.Columns - 1) * gap;
        float gridH = rows * h + (rows - 1) * gap;
        var grid = Group(screen, "LevelGrid", Centered(0.5f, 0.5f, gridW, gridH, 0, -6));
        buttons = new SceneObject[count];
        for (int i = 0; i < count; i++)
        {
            // A fresh variable for each pass, because the click action captures it. Capturing i
            // instead would make all the cards use its final value, count.
            int number = i + 1;
            // The remainder gives the column and the whole quotient the row: with six columns, i =
            // 7 lands in column 1, row 1, at (172, 162).
            float x = (i % look.Columns) * (w + gap), y = (i / look.Columns) * (h + gap);
            buttons[i] = LevelButton(grid, look.ButtonPrefix + number, number, look, At(0, 0, w, h, x, y), () => play(number));
        }

        // The suffix keeps the two campaigns' button names apart. Passing true marks the request
        // as the level-unlocking one; the energy dialog passes false.
        var reward = Widgets.Button(screen, "RewardedAdsButton" + (look == Halloween ? "Halloween" : ""), "观看视频 解锁下一关",
            Theme.Success, Centered(0.5f, 1, 420, 66, 0, -78), () => handler.showRewardedAd(true), fontSize: 26, icon: Icons.Video);
        rewardedButton = reward.Object;
        Label(screen, "HintText", "完成任务即可解锁下一关", 18, Theme.TextDim, Centered(0.5f, 1, 500, 26, 0, -26)).Shadow = false;

        screen.SetActive(false);
        return screen;
    }

    private static SceneObject LevelButton(SceneObject grid, string name, int number, Look look, Action<UiRect> layout, Action onClick)
    {
        var card = Group(grid, name, layout);
        // Cards of one campaign share a cached sprite, keyed by emblem; the card's colour reaches
        // it as the tint.
        card.AddComponent<UiImage>(i => { i.Sprite = LevelCard(look.Emblem); i.Color = look.Card; });
        card.AddComponent<UiButton>().AddListener(onClick);

        // The lock is the first child: its being shown is what keeps the level closed.
        var lockImage = Group(card, "Lock");
        // The lock takes no taps itself, so tapping a locked card still calls play with its
        // number.
        lockImage.AddComponent<UiImage>(i => { i.Sprite = LockedCard; i.Color = Color.White; i.RaycastTarget = false; });

        // The number keeps to the top 62% of the card, clear of the emblem, which starts at 66%.
        Label(card, "Number", number.ToString(), 54, Theme.Text, r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0.62f); r.SizeDelta = default; });
        return card;
    }

    // Shared by every world; worlds may be built on several threads at once (the tests).
    private static readonly ConcurrentDictionary<Sprite, Sprite> CardSprites = new();

    /// <summary>The level card: the tint is the card colour, with a lighter band and the campaign's emblem below the number.</summary>
    private static Sprite LevelCard(Sprite emblem) => CardSprites.GetOrAdd(emblem, e => Sprite.Still("LevelCard" + e.Name, (p, r, tint) =>
    {
        // A darker shape goes down first; the body drawn over it is 5 units shorter, which leaves
        // a dark lip along the bottom.
        p.FillRoundedRect(r, 0.25f, tint.Scale(0.7f));
        p.FillRoundedRect(new RectF(r.X, r.Y, r.Width, r.Height - 5), 0.25f, tint);
        p.FillRoundedRect(new RectF(r.X + 8, r.Y + 6, r.Width - 16, r.Height * 0.5f), 0.3f, tint.Scale(1.25f).WithAlpha((byte)90));
        float s = r.Height * 0.26f;
        // The emblem gets a nearly opaque white tint instead of the card's, so it isn't coloured
        // by the card.
        e.Paint(p, new RectF(r.Center.X - s / 2, r.Y + r.Height * 0.66f, s, s), Color.White.WithAlpha((byte)220));
    }));

    /// <summary>
    /// Uses the card's own corner roundness so that the shade fits it. The lock spans 0.6 to 0.94
    /// of the height and so covers the emblem's place, 0.66 to 0.92.
    /// </summary>
    private static readonly Sprite LockedCard = Sprite.Still("LockedCard", (p, r, tint) =>
    {
        p.FillRoundedRect(r, 0.25f, Theme.Tinted(Theme.LockShade, tint));
        float s = r.Height * 0.34f;
        Icons.Lock.Paint(p, new RectF(r.Center.X - s / 2, r.Y + r.Height * 0.6f, s, s), tint);
    });
}
