using Engine;
using Engine.UI;
using Game.Content;
using Game.Frontend;
using Game.State;

namespace Game.Scenes;

/// <summary>
/// The main menu: scenery behind the screens, the main screen, the character screens, both level selections,
/// the dialogs, the story screens and the loading overlay, all run by one <see cref="Menus_Script_Handler"/>.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";
    public const string ControllerName = Game.Ads.Hooks.HostAwards.MenuControllerObject;
    /// <summary>Levels of each campaign, as many as its list holds: they size the level selections and the rewards.</summary>
    public static readonly int RegularLevelCount = Levels.Regular.RegularCampaign.Count;
    public static readonly int HalloweenLevelCount = Levels.Halloween.HalloweenCampaign.Count;

    /// <summary>Coins for completing level n (entry 0 unused), shared by both campaigns.</summary>
    public static int[] LevelRewards()
    {
        var rewards = new int[Math.Max(RegularLevelCount, HalloweenLevelCount) + 1];
        for (int n = 1; n < rewards.Length; n++) rewards[n] = 200 + 50 * n;
        return rewards;
    }

    public static void Build(World world) => Assemble(world);

    /// <summary>Builds the menu and hands back the screens its main screen opens, for scenes built on the menu.</summary>
    public static MenuScreens Assemble(World world)
    {
        var env = MainMenuScenery.Build(world);
        env.SetActive(false);

        var canvas = UiBuilder.Canvas(world, "MainMenuCanvas");
        var controllerObj = world.CreateObject(ControllerName);
        var handler = controllerObj.AddComponent<Menus_Script_Handler>();
        handler.Env = env;
        handler.LevelCompleteReward = LevelRewards();

        var screens = new MenuScreens();
        MainMenuMainScreen.Build(canvas, handler, screens);
        CharacterScreens.Build(canvas, handler);
        MainMenuLevelSelection.Build(canvas, handler);
        var sliders = MainMenuDialogs.Build(canvas, handler, screens);
        MainMenuIntroScreens.Build(canvas, handler);

        SoundManagerPrefab.Build(world, sliders.Effects, sliders.Music, SceneSounds.Menu);
        SettingsNotice.AddTo(world, tellsStartUp: true);
        return screens;
    }
}
