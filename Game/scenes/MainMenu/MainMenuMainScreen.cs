/*
 * Builds the menu's main screen and links its changing parts to the handler: the coin label,
 * energy fill, Halloween lock and unlock message are stored in its fields. Taps go the other way,
 * into handler methods or, for the store, weapons and daily rewards, through the shared
 * MenuScreens. Full screens replace this one only when they could be shown. Click actions look up
 * the other screens and the energy dialog at the moment of the tap, so those may be built after
 * this screen.
 */
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using Game.State;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>The menu's main screen: title, coins and energy, the two campaign cards and the row of menu buttons.</summary>
public static class MainMenuMainScreen
{
    public static void Build(SceneObject canvas, Menus_Script_Handler handler, MenuScreens screens)
    {
        var screen = Group(canvas, "MainMenuScreen");
        handler.main_menu_screen = screen;

        // The shades are decoration: anchored across the full width with a fixed height, and
        // taking no raycasts so that they don't catch taps.
        Panel(screen, "TopShade", Theme.Night.WithAlpha((byte)190), r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.SizeDelta = new(0, 96); }, roundness: 0f)
            .GetComponent<UiImage>().RaycastTarget = false;
        Panel(screen, "BottomShade", Theme.Night.WithAlpha((byte)150), r => { r.AnchorMin = new(0, 1); r.AnchorMax = new(1, 1); r.Pivot = new(0.5f, 1); r.SizeDelta = new(0, 150); }, roundness: 0f)
            .GetComponent<UiImage>().RaycastTarget = false;

        Image(screen, "TitleEmblem", Icons.Crosshair, Theme.Accent, At(0, 0, 56, 56, 28, 20));
        Widgets.Title(screen, "SHADOW STRIKE", "暗影突击 · 特种行动", Theme.Accent, At(0, 0, 420, 74, 96, 12), TextAlign.Left);

        BuildCoins(screen, handler);
        BuildEnergy(screen, handler);
        Widgets.RoundIcon(screen, "SettingsButton", Icons.Gear, Theme.Steel, At(1, 0, 58, 58, -24, 20), () =>
        {
            handler.settingsDialoug(true);
        });

        BuildCampaignCards(screen, handler);
        BuildBottomRow(screen, handler, screens);

        // Starts hidden and is handed to the handler, which decides when to show it. Its TimedHide
        // keeps the component's own default time, unlike the energy banners, which set 2.5
        // seconds.
        var toast = Panel(screen, "ModeUnlockText", Theme.HalloweenDark.WithAlpha((byte)240), Centered(0.5f, 0, 700, 62, 0, 140), roundness: 1f);
        toast.GetComponent<UiImage>().OutlineColor = Theme.Pumpkin;
        Image(toast, "Icon", Icons.Lock, Color.White, At(0, 0.5f, 40, 40, 18, 0));
        Label(toast, "Text", "完成常规战役第5关后即可解锁万圣节模式！", 24, Theme.Text, Fill());
        toast.AddComponent<TimedHide>();
        toast.SetActive(false);
        handler.ModeUnlockText = toast;
    }

    private static void BuildCoins(SceneObject screen, Menus_Script_Handler handler)
    {
        var pill = Widgets.Pill(screen, "CoinPill", At(1, 0, 220, 54, -392, 22));
        Image(pill, "CoinIcon", Icons.Coin, Color.White, At(0, 0.5f, 40, 40, 8, 0));
        // The label is 112 narrower than the 220-wide pill, which leaves 108 units for the number
        // between the coin icon and the video button.
        var label = Label(pill, "CoinLabel", "0", 28, Theme.Gold, r => { r.Stretch(); r.SizeDelta = new(-112, 0); r.AnchoredPosition = new(0, 0); });
        // The same label goes to this component and to the handler, so both hold a reference to it
        // and a change of its format must suit both.
        label.Object.AddComponent<TotalCoinshandler>(c => c.totalCoinsText = label);
        handler.TotalCoinsText = label;
        Widgets.RoundIcon(pill, "FreeCoinsButton", Icons.Video, Theme.Success, At(1, 0.5f, 46, 46, -4, 0), () => handler.ThousandCoins());
    }

    private static void BuildEnergy(SceneObject screen, Menus_Script_Handler handler)
    {
        var pill = Widgets.Pill(screen, "EnergyPill", At(1, 0, 268, 54, -100, 22));
        Image(pill, "EnergyIcon", Icons.Bolt, Color.White, At(0, 0.5f, 40, 40, 8, 0));
        var meter = Panel(pill, "EnergyMeter", Color.Hex(0x0A1020), At(0, 0.5f, 156, 20, 54, 0), roundness: 1f);
        var fill = Panel(meter, "EnergyFill", Theme.Success, Fill(), roundness: 1f).GetComponent<UiImage>();
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        // Counts from 1 so that notches fall only on the borders between bars, not at the meter's
        // ends.
        for (int i = 1; i < Menus_Script_Handler.BarsPerMeter; i++)
        {
            // The cast avoids integer division, which would give 0 for each notch. The centred
            // pivot below then sets the 3-wide notch evenly across the border between two bars.
            float x = i / (float)Menus_Script_Handler.BarsPerMeter;
            Panel(meter, "Notch" + i, Color.Hex(0x0A1020), r => r.At(new(x, 0.5f), new(3, 20), pivot: new(0.5f, 0.5f)), roundness: 0f)
                .GetComponent<UiImage>().RaycastTarget = false;
        }
        handler.EnergyFiller = fill;
        Widgets.RoundIcon(pill, "EnergyPlusButton", Icons.Plus, Theme.Accent, At(1, 0.5f, 46, 46, -4, 0), () =>
        {
            Widgets.Click();
            // The dialog is set by MainMenuEnergyDialog.Build and read only on a tap; if it is
            // null, the tap just makes its click.
            handler.EnergyFillerDialogue?.SetActive(true);
        });
    }

    private static void BuildCampaignCards(SceneObject screen, Menus_Script_Handler handler)
    {
        // The cards sit 230 to either side of the centre and are 400 wide, so 60 units stay free
        // between them.
        Card(screen, "PlayButton", Theme.OliveDark, Theme.Olive, Icons.Soldier, "战役模式",
            "CAMPAIGN · " + MainMenuScene.RegularLevelCount + " 个任务", Theme.Accent, -230, handler.playButton_new);

        var halloween = Card(screen, "PlayButtonHalloween", Theme.HalloweenDark, Theme.Halloween, Icons.Pumpkin, "万圣节模式",
            "HALLOWEEN · " + MainMenuScene.HalloweenLevelCount + " 个任务", Theme.Pumpkin, 230, handler.playButton_newHalloween);

        // The lock is a child of the card with a button of its own, so while it is shown a tap
        // runs the unlock check instead of starting the mode. Level cards differ: their locks let
        // taps through.
        var lockImage = Group(halloween, "LockImageMode");
        lockImage.AddComponent<UiImage>(i => i.Sprite = LockedCardShade);
        lockImage.AddComponent<UiButton>().AddListener(handler.HalloweenModeUnlockChecker);
        Image(lockImage, "LockIcon", Icons.Lock, Color.White, Centered(0.5f, 0.32f, 110, 110));
        Label(lockImage, "LockText", "完成战役第5关解锁", 30, Theme.Text, Centered(0.5f, 0, 360, 44, 0, 212));
        handler.LockImageMode = lockImage;
    }

    /// <summary>
    /// The whole card is the button. The art panel and the start strip only decorate it, and their
    /// raycasts are turned off so that taps on them reach the card.
    /// </summary>
    private static SceneObject Card(SceneObject screen, string name, Color body, Color art, Sprite icon, string title,
        string subtitle, Color strip, float dx, Action onClick)
    {
        var card = Panel(screen, name, body, Centered(0.5f, 0.5f, 400, 330, dx, 8), roundness: 0.12f);
        card.GetComponent<UiImage>().OutlineColor = art.Scale(1.5f);
        card.AddComponent<UiButton>().AddListener(onClick);

        // Stretched across the card and then narrowed by 24, with a centred pivot, which leaves a
        // margin of 12 on each side to match the 12 above.
        var artPanel = Panel(card, "Art", art, r => { r.AnchorMin = new(0, 0); r.AnchorMax = new(1, 0); r.Pivot = new(0.5f, 0); r.SizeDelta = new(-24, 170); r.AnchoredPosition = new(0, 12); }, roundness: 0.15f);
        artPanel.GetComponent<UiImage>().RaycastTarget = false;
        Image(artPanel, "Glow", Icons.Moon, Color.White.WithAlpha((byte)40), Centered(0.78f, 0.3f, 90, 90));
        Image(artPanel, "Icon", icon, Color.White, Centered(0.5f, 0.52f, 150, 150));

        Label(card, "TitleText", title, 36, Theme.Text, Centered(0.5f, 0, 360, 44, 0, 212));
        var sub = Label(card, "SubtitleText", subtitle, 18, Theme.TextDim, Centered(0.5f, 0, 360, 26, 0, 246));
        sub.Shadow = false;

        // Mirrors the art panel at the bottom edge: with the pivot at the bottom, a position of
        // -12 lifts the strip by that margin.
        var bar = Panel(card, "PlayStrip", strip, r => { r.AnchorMin = new(0, 1); r.AnchorMax = new(1, 1); r.Pivot = new(0.5f, 1); r.SizeDelta = new(-24, 52); r.AnchoredPosition = new(0, -12); }, roundness: 1f);
        bar.GetComponent<UiImage>().RaycastTarget = false;
        Image(bar, "PlayIcon", Icons.Play, Theme.Night, Centered(0.5f, 0.5f, 26, 26, -46, 0));
        Label(bar, "Text", "开始", 28, Theme.Night, Centered(0.5f, 0.5f, 100, 40, 16, 0)).Shadow = false;
        return card;
    }

    /// <summary>
    /// Shared by the tile table and the check in the loop below, so renaming the tile can't break
    /// the match that fills screens.WeaponsButton.
    /// </summary>
    private const string WeaponsTile = "WeaponsButton";

    private static void BuildBottomRow(SceneObject screen, Menus_Script_Handler handler, MenuScreens screens)
    {
        var world = screen.World;
        var row = Group(screen, "MenuButtons", r => { r.AnchorMin = new(0, 1); r.AnchorMax = new(1, 1); r.Pivot = new(0.5f, 1); r.SizeDelta = new(0, 110); r.AnchoredPosition = new(0, -18); });
        // The actions capture the MenuScreens object and read its members on the tap, so screens
        // stored there after this row is built are still found. Store and weapons replace the main
        // screen, while daily rewards opens with the main screen left active.
        var tiles = new (string Name, Sprite Icon, string Caption, Action Click)[]
        {
            ("StoreButton", Icons.Cart, "商店", () => { Widgets.Click(); handler.StoreScreen(); Replace(screen, screens.Store, "store"); }),
            (WeaponsTile, Icons.Rifle, "武器", () => { Widgets.Click(); Replace(screen, screens.Weapons, "weapon screen"); }),
            ("DailyRewardsButton", Icons.Gift, "每日奖励", () => { Widgets.Click(); MenuScreens.Show(screens.DailyRewards, "daily rewards", world); }),
            ("MoreGamesButton", Icons.Apps, "更多游戏", handler.moreAppsButton),
            ("RateButton", Icons.Star, "评分", handler.rateUSButton),
            ("PrivacyButton", Icons.Shield, "隐私政策", handler.privacyButton_Click),
            ("AboutButton", Icons.Info, "关于", () => handler.aboutUsDialoug(true)),
        };
        const float tile = 104, gap = 16;
        // Seven tiles of 104 and six gaps of 16 make 824.
        float total = tiles.Length * tile + (tiles.Length - 1) * gap;
        for (int i = 0; i < tiles.Length; i++)
        {
            // Offsets run from the row's middle to each tile's centre: the first is -412 + 52 =
            // -360, then each is 120 further, ending at 360. A new tile keeps the row centred.
            float dx = -total / 2 + tile / 2 + i * (tile + gap);
            var t = tiles[i];
            var button = Widgets.IconTile(row, t.Name, t.Icon, t.Caption, Theme.Panel, Centered(0.5f, 0.5f, tile, 100, dx, 0), t.Click);
            if (t.Name == WeaponsTile) screens.WeaponsButton = button;
        }
    }

    /// <summary>
    /// The corner roundness equals the campaign card's 0.12, so the shade covers it without corners
    /// sticking out; at alpha 246 the card barely shows through.
    /// </summary>
    private static readonly Sprite LockedCardShade = Sprite.Still("LockedCardShade", (p, r, tint) =>
        p.FillRoundedRect(r, 0.12f, Theme.Tinted(Theme.Night.WithAlpha((byte)246), tint)));

    /// <summary>Opens a full screen in place of the main screen; its back button brings the main screen back.</summary>
    private static void Replace(SceneObject mainScreen, SceneObject screen, string what)
    {
        // The main screen is hidden only if Show reports success; otherwise the player would be
        // left with neither screen.
        if (MenuScreens.Show(screen, what, mainScreen.World)) mainScreen.SetActive(false);
    }
}
