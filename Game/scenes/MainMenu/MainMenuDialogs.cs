using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using static Engine.UI.UiBuilder;

namespace Game.Scenes;

/// <summary>The menu's dialogs and side screens: store, armory, daily rewards, settings, about and energy.</summary>
public static class MainMenuDialogs
{
    public readonly record struct VolumeSliders(UiSlider Effects, UiSlider Music);

    public static VolumeSliders Build(SceneObject canvas, Menus_Script_Handler handler)
    {
        SideScreen(canvas, "StoreScreen", "商店", "STORE", Icons.Cart, handler);
        WeaponScreen.Build(canvas, handler);

        Widgets.Dialog(canvas, "DailyRewardDialog", "每日奖励  DAILY REWARDS", Theme.AccentDark, 760, 420, out var daily);
        Image(daily, "Icon", Icons.Gift, Color.White, Centered(0.5f, 0.4f, 140, 140));
        Label(daily, "Text", "每天登录领取奖励", 26, Theme.TextDim, Centered(0.5f, 0.85f, 600, 40));

        var sliders = Settings(canvas);

        Widgets.Dialog(canvas, "AboutDialog", "关于  ABOUT", Theme.Steel, 700, 400, out var about);
        Image(about, "Icon", Icons.Crosshair, Theme.Accent, Centered(0.5f, 0.28f, 90, 90));
        Label(about, "AboutText", "SHADOW STRIKE · 暗影突击", 28, Theme.Text, Centered(0.5f, 0.66f, 600, 80));

        MainMenuEnergyDialog.Build(canvas, handler);
        return sliders;
    }

    private static VolumeSliders Settings(SceneObject canvas)
    {
        Widgets.Dialog(canvas, "SettingsDialog", "设置  SETTINGS", Theme.Steel, 720, 420, out var body);
        var music = VolumeRow(body, "MusicSlider", "音乐  MUSIC", 0.3f);
        var effects = VolumeRow(body, "VolumeSlider", "音效  SOUND", 0.68f);
        return new VolumeSliders(effects, music);
    }

    private static UiSlider VolumeRow(SceneObject body, string name, string caption, float y)
    {
        Label(body, name + "Label", caption, 26, Theme.Text, Centered(0.18f, y, 200, 40), TextAlign.Left);
        return Slider(body, name, Color.Hex(0x0A1020), Theme.Accent, Centered(0.62f, y, 380, 22));
    }

    /// <summary>A full screen in place of the main screen, with a title and a way back.</summary>
    private static void SideScreen(SceneObject canvas, string name, string title, string subtitle, Sprite icon, Menus_Script_Handler handler)
    {
        var screen = Panel(canvas, name, Theme.Scrim, Fill(), roundness: 0f);
        Widgets.RoundIcon(screen, "BackButton", Icons.Back, Theme.Steel, At(0, 0, 64, 64, 28, 22), () =>
        {
            Widgets.Click();
            screen.SetActive(false);
            handler.main_menu_screen?.SetActive(true);
        });
        Widgets.Title(screen, title, subtitle, Theme.Accent, Centered(0.5f, 0, 600, 76, 0, 58));
        var panel = Panel(screen, "Panel", Theme.Panel, Centered(0.5f, 0.55f, 900, 440), roundness: 0.08f);
        panel.GetComponent<UiImage>().OutlineColor = Theme.PanelEdge;
        Image(panel, "Icon", icon, Color.White, Centered(0.5f, 0.45f, 180, 180));
        var coins = Widgets.Pill(screen, "CoinPill", At(1, 0, 200, 54, -28, 22));
        Image(coins, "CoinIcon", Icons.Coin, Color.White, At(0, 0.5f, 40, 40, 8, 0));
        var label = Label(coins, "CoinLabel", "0", 28, Theme.Gold, r => { r.Stretch(); r.SizeDelta = new(-60, 0); r.AnchoredPosition = new(24, 0); });
        label.Object.AddComponent<Game.State.TotalCoinshandler>(c => c.totalCoinsText = label);
        screen.SetActive(false);
    }
}
