/*
 * Builds the menu's side panels on one canvas, keeps the store, weapon and daily-reward screens in
 * the shared MenuScreens for later opening, and returns the settings dialog's sliders to the
 * caller.
 */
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
        // The store has to exist by now, because screens.Store is handed to the weapon screen
        // here.
        screens.Weapons = WeaponScreen.Build(canvas, handler, screens.Store).Object;
        StoreScreen.BuildResultDialog(canvas, store);

        screens.DailyRewards = DailyRewardsDialog.Build(canvas);

        var settings = SettingsDialog.Build(canvas, handler);
        AboutDialog.Build(canvas, handler);

        MainMenuEnergyDialog.Build(canvas, handler);
        return settings.Sliders;
    }
}
