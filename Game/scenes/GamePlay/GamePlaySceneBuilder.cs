using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Level;
using Game.Level.Hud;
using Game.Scenes.Levels;
using Game.State;

namespace Game.Scenes;

/// <summary>
/// Builds a gameplay scene for a campaign: the sound manager, the controller with its tables, the HUD,
/// the dialogs and one inactive level object per level (entry 0 of the level list stays unused).
/// </summary>
public static class GamePlaySceneBuilder
{
    public static Gameplay_Script_Handler Build(World world, GamePlayCampaign campaign)
    {
        SoundManagerPrefab.Build(world);
        Game.Frontend.SettingsNotice.AddTo(world, tellsStartUp: false);

        // Something to look at while no level's player is active (a level is switched off under the results).
        var fallback = world.CreateObject("Scene Camera", new System.Numerics.Vector3(0, 30, 60));
        fallback.AddComponent<Camera>(c =>
        {
            c.Depth = -10;
            c.ClearColor = campaign.Theme.LoadingBottom;
        });

        var controllerObject = world.CreateObject(Game.Ads.Hooks.HostAwards.GameplayControllerObject);
        var gsh = controllerObject.AddComponent<Gameplay_Script_Handler>(c => c.HalloweenMode = campaign.HalloweenMode);
        var cursor = controllerObject.AddComponent<GameplayCursor>();
        var hud = GamePlayHud.Build(world, gsh, campaign.Theme);
        GamePlayDialogs.Build(world, gsh, campaign.Theme, campaign);
        var timerDisplay = LevelTimerHud.Build(hud.Canvas, campaign.Theme);

        cursor.ClickScreens.AddRange(new[]
        {
            gsh.loadingScreenObject, gsh.objective_dailoug, gsh.pause_dailoug, gsh.level_complete, gsh.level_fail, gsh.GoToHomeDialogue, gsh.rate_us_dialoug,
        });
        gsh.FailTexts = new List<string>(campaign.FailTexts);
        var unused = world.CreateObject("Level 0 (unused)");
        unused.SetActive(false);
        gsh.totalLevels.Add(unused);
        for (int i = 0; i < campaign.Levels.Count; i++)
        {
            var blueprint = campaign.Levels[i];
            gsh.objectiveTexts.Add(blueprint.Objective);
            gsh.objectiveTextsPart2.Add(blueprint.ObjectiveDetail);
            gsh.ImagePart2.Add(GamePlayPictures.For(blueprint.Picture, blueprint.Seed, blueprint.Name));
            var level = LevelAssembler.Build(world, blueprint, i + 1, campaign.HalloweenMode, hud.Headshot);
            Game.Objects.LevelObjectsPlacement.Furnish(world, level.GetComponent<LevelModel>(), blueprint, i + 1, campaign.HalloweenMode, campaign.Levels.Count, hud.HealthBar);
            LevelTimerHud.Attach(level, blueprint.TimerSeconds, timerDisplay);
            gsh.totalLevels.Add(level);
        }
        return gsh;
    }
}
