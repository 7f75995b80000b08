/*
 * Fills one character screen and connects its controls to the screen component, for either roster.
 * Build first makes the 3D stage and one figure per roster position, then the top row, arrows,
 * details panel and action buttons, and finally the dialogs. The component receives references to
 * these objects together with the roster's stat and price arrays, which share one index: the
 * screen position. Balance labels other than the top one are collected in a list and returned, so
 * the caller can assign them to its own fields. PulsingButton is also used by
 * CharacterScreensDialogs.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Selection;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>
/// Lays out one character screen and wires it to its component: the turning figure on the left, the
/// stats, price and buy or choose button on the right, coins and the video offer on top, and the three
/// dialogs of the buy flow above everything.
/// </summary>
public static class CharacterScreensLayout
{
    /// <summary>
    /// The order is fixed by Build, which assigns the resulting bars as stamina, health, energy and
    /// power; StatColors must match it in order and length.
    /// </summary>
    private static readonly string[] StatNames = { "耐力", "生命", "能量", "力量" };
    private static readonly Color[] StatColors = { Color.Hex(0x3FAF62), Color.Hex(0xD9483B), Color.Hex(0x3F8FE0), Color.Hex(0xF5A623) };

    /// <summary>Builds the screen under the canvas; returns the balance labels beyond the top one, in order.</summary>
    public static List<UiText> Build(SceneObject screen, CharacterSelectionScreen s, CharacterScreensRoster roster, Vector3 stagePosition)
    {
        // Filled with the details panel's label first and the dialogs' labels after it; it stays
        // empty for the Halloween roster.
        var extraBalances = new List<UiText>();
        var stage = CharacterScreensStage.Build(screen, stagePosition, roster);
        // ToArray runs the lazy Select at once, so each figure is built a single time and entry i
        // matches entry i of the stats and prices.
        s.robotSprites = Enumerable.Range(0, roster.Bodies.Length).Select(i => Character(stage, roster, i)).ToArray();

        s.backButton = Widgets.RoundIcon(screen, "BackButton", Icons.Back, Theme.Steel, At(0, 0, 64, 64, 28, 22), s.BackClicked).Object;
        Label(screen, "TitleText", roster.Title, 40, roster.Accent, Centered(0, 0, 520, 52, 380, 54));
        s.totalCoinsText = CoinPill(screen, "CoinsPill", At(1, 0, 210, 56, -28, 26));
        s.watchVideoButton = Widgets.Button(screen, "WatchVideoButton", "+" + CharacterSelectionScreen.VideoReward, Theme.Danger,
            At(1, 0, 200, 56, -256, 26), s.watchVideoToGetCoins, fontSize: 26, icon: Icons.Video).Object;

        // The arrows are centred at 90 and 630 from the left, so their midpoint is 360, where the
        // selected badge and the name plates are centred too.
        s.leftArrow = Arrow(screen, "LeftArrow", CharacterScreensSprites.ArrowLeft, Centered(0, 0.5f, 76, 76, 90, 10), () => s.ArrowClicked(true));
        s.rightArrow = Arrow(screen, "RightArrow", CharacterScreensSprites.ArrowRight, Centered(0, 0.5f, 76, 76, 630, 10), () => s.ArrowClicked(false));
        s.selectedImage = SelectedBadge(screen, Centered(0, 0, 200, 48, 360, 112));

        var panel = Panel(screen, "DetailsPanel", roster.Panel, r => r.At(new Vector2(1, 0), new Vector2(500, 540), new Vector2(-40, 112), new Vector2(1, 0)), roundness: 0.08f);
        panel.GetComponent<UiImage>().OutlineColor = roster.Accent;
        Label(panel, "Header", "属性", 30, Theme.Text, Centered(0.5f, 0, 440, 48, 0, 40));
        // The rows start at 90, 150, 210 and 270, which leaves the space from 336 down for the
        // price.
        var bars = StatNames.Select((name, k) => StatBar(panel, name, StatColors[k], 90 + k * 60)).ToArray();
        (s.stamina, s.health, s.energy, s.power) = (bars[0], bars[1], bars[2], bars[3]);
        (s.staminaDetails, s.healthDetails, s.energyDetails, s.powerDetails) = (roster.Stamina, roster.Health, roster.Energy, roster.Power);
        s.costDetails = roster.Prices;

        Label(panel, "PriceCaption", "价格", 28, Theme.TextDim, At(0, 0, 110, 44, 34, 336), TextAlign.Left);
        Image(panel, "PriceCoin", Icons.Coin, Color.White, At(0, 0, 40, 40, 150, 338));
        s.cost = Label(panel, "CostText", "0", 36, Theme.Gold, At(0, 0, 240, 44, 202, 336), TextAlign.Left);
        if (!roster.Halloween)
        {
            Label(panel, "BalanceCaption", "你的金币", 22, Theme.TextDim, At(0, 0, 130, 32, 34, 390), TextAlign.Left);
            extraBalances.Add(Label(panel, "BalanceText", "0", 24, Theme.Text, At(0, 0, 200, 32, 202, 390), TextAlign.Left));
        }

        // Shares its centre with the buy button below. That is also the middle of the details
        // panel: 40 from the right edge plus half of 500 gives 290. With both active they would
        // overlap.
        s.selectButton = Widgets.Button(screen, "SelectButton", "出发", roster.Accent, Centered(1, 0, 300, 72, -290, 584),
            s.SelectClicked, fontSize: 32, icon: Icons.Play, textColor: Theme.Night).Object;
        // Both looks go to the component so that the buy button's picture can be swapped; it
        // starts with the buy look.
        s.BuySprite = CharacterScreensSprites.Buy;
        s.UnlockSprite = CharacterScreensSprites.Unlock;
        s.buyButton = PulsingButton(screen, "BuyButton", s.BuySprite, Centered(1, 0, 375, 90, -290, 584), s.BuyClicked);

        // Must follow the details panel's label, because the dialogs append theirs to the same
        // list.
        CharacterScreensDialogs.Build(screen, s, roster, extraBalances);
        return extraBalances;
    }

    /// <summary>A button drawn by its sprite alone, resting at the pulse scale, with the pulse attached.</summary>
    public static SceneObject PulsingButton(SceneObject parent, string name, Sprite sprite, Action<UiRect> layout, Action onClick)
    {
        var obj = Image(parent, name, sprite, Color.White, layout);
        // The picture is the button's own graphic, so it has to receive the pointer hits itself.
        obj.GetComponent<UiImage>().RaycastTarget = true;
        obj.AddComponent<UiButton>().AddListener(onClick);
        // Matches the clip's first frame. The clip swells by 0.14 at 0.4 s and is back at this
        // scale at 0.8 s, so neither its start nor its loop makes a jump.
        obj.Transform.LocalScale = new Vector3(CharacterSelectionScreen.PulseRestScale);
        obj.AddComponent<Engine.Animation.Animation>().AddClip(CharacterScreensPulse.Clip());
        return obj;
    }

    public static UiText CoinPill(SceneObject parent, string name, Action<UiRect> layout)
    {
        var pill = Widgets.Pill(parent, name, layout);
        Image(pill, "Coin", Icons.Coin, Color.White, r => r.At(new Vector2(0, 0.5f), new Vector2(40, 40), new Vector2(10, 0), new Vector2(0, 0.5f)));
        var label = Label(pill, "TotalCoinsText", "0", 28, Theme.Gold, Fill());
        // Narrows the stretched label by 60 and the next line moves it 22 to the right, leaving
        // room for the 40-wide coin; on a 210-wide pill the label is 150 wide.
        label.GetComponent<UiRect>().SizeDelta = new Vector2(-60, 0);
        label.GetComponent<UiRect>().AnchoredPosition = new Vector2(22, 0);
        return label;
    }

    /// <summary>
    /// Returns a holder with both the figure and its name plate, so switching that one object
    /// switches the two together.
    /// </summary>
    private static SceneObject Character(SceneObject stage, CharacterScreensRoster roster, int position)
    {
        var holder = stage.World.CreateObject("Robot " + position, stage);
        // The body is looked up through the roster, not taken from the position: on the regular
        // screen position 0 shows body 1. NameAt uses the same lookup, while the role text goes by
        // position.
        var figure = CharacterModels.Build(stage.World, holder, roster.Halloween, roster.Bodies[position]);
        figure.AddComponent<Turntable>(t => t.StartYaw = CharacterScreensStage.FaceCameraYaw);
        var plate = Group(holder, "NamePlate", Centered(0, 1, 360, 92, 360, -66));
        Label(plate, "NameText", roster.NameAt(position), 40, Theme.Text, At(0.5f, 0, 360, 52));
        Label(plate, "RoleText", roster.Roles[position], 22, roster.Accent, At(0.5f, 1, 360, 34)).Shadow = false;
        return holder;
    }

    private static SceneObject Arrow(SceneObject parent, string name, Sprite chevron, Action<UiRect> layout, Action onClick)
    {
        var obj = Panel(parent, name, Theme.Panel, layout, roundness: 1f);
        obj.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        obj.AddComponent<UiButton>().AddListener(onClick);
        Image(obj, "Chevron", chevron, Color.White, Fill(10));
        return obj;
    }

    private static SceneObject SelectedBadge(SceneObject parent, Action<UiRect> layout)
    {
        var badge = Panel(parent, "SelectedBadge", Theme.Success, layout, roundness: 1f);
        // The badge is just a sign, so it lets the pointer through to whatever lies beneath.
        badge.GetComponent<UiImage>().RaycastTarget = false;
        Image(badge, "Shield", Icons.Shield, Color.White, r => r.At(new Vector2(0, 0.5f), new Vector2(34, 34), new Vector2(14, 0), new Vector2(0, 0.5f)));
        var text = Label(badge, "Text", "已选择", 26, Theme.Text, Fill());
        text.GetComponent<UiRect>().AnchoredPosition = new Vector2(16, 0);
        return badge;
    }

    /// <summary>
    /// Returns the coloured fill, not the track, since the fill is the part whose shown amount
    /// stands for the stat.
    /// </summary>
    private static UiImage StatBar(SceneObject panel, string name, Color color, float y)
    {
        Label(panel, name + "Caption", name, 26, Theme.Text, At(0, 0, 110, 40, 34, y), TextAlign.Left);
        // The 9 centres the 22-high bar on its 40-high caption: (40 - 22) / 2.
        var track = Panel(panel, name + "Bar", Theme.Night, At(0, 0, 300, 22, 150, y + 9), roundness: 1f);
        var fill = Panel(track, "Fill", color, Fill(), roundness: 1f).GetComponent<UiImage>();
        // Horizontal filling lets a value such as 0.55 show that share of the bar without resizing
        // the object.
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        return fill;
    }
}
