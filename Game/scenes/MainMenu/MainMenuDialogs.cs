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

    public static VolumeSliders Build(SceneObject canvas, Menus_Script_Handler handler, MenuScreens screens)
    {
        var store = StoreScreen.Build(canvas, handler);
        screens.Store = store.Object;
        screens.Weapons = WeaponScreen.Build(canvas, handler, screens.Store).Object;
        StoreScreen.BuildResultDialog(canvas, store);

        screens.DailyRewards = DailyRewardsDialog.Build(canvas);

        var sliders = Settings(canvas, screens);

        screens.About = Widgets.Dialog(canvas, "AboutDialog", "关于  ABOUT", Theme.Steel, 700, 400, out var about);
        Image(about, "Icon", Icons.Crosshair, Theme.Accent, Centered(0.5f, 0.28f, 90, 90));
        Label(about, "AboutText", "SHADOW STRIKE · 暗影突击", 28, Theme.Text, Centered(0.5f, 0.66f, 600, 80));

        MainMenuEnergyDialog.Build(canvas, handler);
        return sliders;
    }

    private static VolumeSliders Settings(SceneObject canvas, MenuScreens screens)
    {
        screens.Settings = Widgets.Dialog(canvas, "SettingsDialog", "设置  SETTINGS", Theme.Steel, 720, 420, out var body);
        var music = VolumeRow(body, "MusicSlider", "音乐  MUSIC", 0.3f);
        var effects = VolumeRow(body, "VolumeSlider", "音效  SOUND", 0.68f);
        return new VolumeSliders(effects, music);
    }

    private static UiSlider VolumeRow(SceneObject body, string name, string caption, float y)
    {
        Label(body, name + "Label", caption, 26, Theme.Text, Centered(0.18f, y, 200, 40), TextAlign.Left);
        return Slider(body, name, Color.Hex(0x0A1020), Theme.Accent, Centered(0.62f, y, 380, 22));
    }
}
