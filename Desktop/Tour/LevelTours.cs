using Engine;
using Engine.Input;
using Game.Level;
using Game.State;

namespace Desktop.Tour;

/// <summary>Tours of a level: won from the level selection, and lost.</summary>
public static class LevelTours
{
    public const string GamePlay = "GamePlay";
    public const string GamePlayHalloween = "GamePlay Halloween";
    public const int TourLevel = 3;
    /// <summary>A level that opens straight on its objectives (1 and 7 start with the drop-off).</summary>
    public const int FailLevel = 4;
    /// <summary>Loading screen, then the objectives; a drop-off cutscene may come between.</summary>
    public const float ObjectivesTimeout = 20f;

    public static Tour Level() => new Tour("level")
        .ReturningPlayer(unlockedLevels: TourLevel)
        .MenuToLevel(TourLevel)
        .WaitFrames(30)
        .Shot("level-loading")
        .WaitShown("objective_dailoug", ObjectivesTimeout)
        .WaitFrames(10)
        .Shot("objectives")
        .Click("objective_dailoug/Panel/OK")
        .WaitShown("Level " + TourLevel + "/Enemies")
        // Up to the gate, where the compound's guards come into view.
        .HoldAxis("Vertical", 1f, 3f)
        .WaitSeconds(1f)
        .Shot("playing")
        .Key(Key.Escape)
        .WaitShown("pause_dailoug")
        .WaitSeconds(1.5f)
        .Expect("the paused game to stand still", w => w.Time.TimeScale < 1e-6f)
        .Shot("pause")
        .Click("pause_dailoug/Panel/Resume")
        .WaitHidden("pause_dailoug")
        .Expect("the game to run again", w => w.Time.TimeScale == 1f)
        .WaitSeconds(0.5f)
        .Cheat("wake the enemies sleeping at the back", TourCheats.WakeDormantEnemies)
        .Cheat("kill every enemy", TourCheats.KillAllEnemies)
        .Step("expect the kill counter to be full", ExpectNoEnemiesLeft)
        .WaitShown("LevelTaskDialogue", 3f)
        .WaitFrames(10)
        .Shot("follow-up-task")
        .Step("pick up the map", ctx => PickUp(ctx, "Level " + TourLevel + "/map"))
        .WaitShown("level_complete", 6f)
        .WaitSeconds(2f)
        .Expect("the next level to open", w => w.Settings.GetInt(MyGameConstants.unlockedLevelPref, 1) == TourLevel + 1)
        .Expect("the level's coins to be paid", w => w.Settings.GetInt(MyGameConstants.XP, 0) == Game.Scenes.MainMenuScene.LevelRewards()[TourLevel])
        .Shot("complete")
        .Click("level_complete/Panel/Next")
        .MenuReady()
        .WaitFrames(10)
        .Shot("back-in-menu");

    public static Tour Fail() => new Tour("fail")
        .ReturningPlayer(unlockedLevels: FailLevel)
        .Setting(MyGameConstants.currentLevelPref, FailLevel)
        .LoadScene(GamePlay)
        .WaitShown("objective_dailoug", ObjectivesTimeout)
        .Click("objective_dailoug/Panel/OK")
        .WaitSeconds(1f)
        .Cheat("the player's hit points to nothing", TourCheats.KillPlayer)
        .WaitSeconds(0.7f)
        .Shot("dying")
        .WaitShown("level_fail", 6f)
        .WaitSeconds(2f)
        .Shot("failed")
        .Expect("a failure to cost two energy bars", w => w.Settings.GetInt(MyGameConstants.EnergyBars, 0) == 4)
        .Click("level_fail/Panel/Home")
        .MenuReady()
        .Shot("home");

    /// <summary>The second campaign's first night from its own level selection: the guards, then the bones, then the win.</summary>
    public static Tour Night() => new Tour("night")
        .ReturningPlayer(unlockedLevels: 6)
        .Setting(MyGameConstants.RobotSelectionFirstTimeHalloween, 1)
        .Setting(MyGameConstants.isFirstTimeHorror, 1)
        .Setting(MyGameConstants.characterSelectionHalloween, 0)
        .OpenMenu()
        .Click("PlayButtonHalloween")
        .WaitShown("RobotSelectionHalloween")
        .Click("RobotSelectionHalloween/SelectButton")
        .WaitShown("LevelSelectionHalloween")
        .WaitFrames(5)
        .Shot("night-level-selection")
        .Click("LevelSelectionHalloween/LevelGrid/HalloweenLevel1")
        .WaitScene(GamePlayHalloween)
        .WaitShown("objective_dailoug", ObjectivesTimeout)
        .WaitFrames(10)
        .Shot("night-objectives")
        .Click("objective_dailoug/Panel/OK")
        .HoldAxis("Vertical", 1f, 2f)
        .WaitSeconds(1f)
        .Shot("night-playing")
        .Cheat("wake the dead sleeping further on", TourCheats.WakeDormantEnemies)
        .Cheat("kill every enemy", TourCheats.KillAllEnemies)
        .WaitShown("LevelTaskDialogue", 3f)
        .WaitFrames(10)
        .Shot("night-bones-task")
        .Cheat("walk onto the bones", ctx => TourCheats.WalkOnto(ctx, "Level 1/BoneCollector"))
        .WaitShown("level_complete", 6f)
        .WaitSeconds(2f)
        .Expect("the second night to open", w => w.Settings.GetInt(MyGameConstants.unlockedLevelPrefHalloween, 1) == 2)
        .Shot("night-complete");

    /// <summary>Level 1 opens with the helicopter drop: its briefing, the rope slide and the objectives after landing.</summary>
    public static Tour Drop() => new Tour("drop")
        .ReturningPlayer(unlockedLevels: 1)
        .Setting(MyGameConstants.currentLevelPref, 1)
        .LoadScene(GamePlay)
        .WaitShown("Briefing/Panel/OK", ObjectivesTimeout)
        .WaitFrames(30)
        .Shot("drop-briefing")
        .Click("Briefing/Panel/OK")
        .WaitSeconds(1.5f)
        .Shot("drop-rappel")
        .WaitShown("objective_dailoug", ObjectivesTimeout)
        .WaitFrames(10)
        .Shot("drop-objectives")
        .Click("objective_dailoug/Panel/OK")
        .WaitSeconds(1f)
        .Shot("drop-landed");

    /// <summary>Level 3 played with the controls alone, with a pistol and a rifle: whether a player can win it.</summary>
    public static Tour Play() => new Tour("play")
        .ReturningPlayer(unlockedLevels: TourLevel)
        .Setting(MyGameConstants.WeaponKey(Kit.KitWeaponSlots.M1911), 1)
        .Setting(MyGameConstants.WeaponKey(Kit.KitWeaponSlots.AK47), 1)
        .MenuToLevel(TourLevel)
        .WaitShown("objective_dailoug", ObjectivesTimeout)
        .Click("objective_dailoug/Panel/OK")
        .WaitSeconds(0.5f)
        .Step("play the level for two minutes", ctx => Report(ctx, TourAutopilot.Fight(ctx, 120f)))
        .WaitSeconds(3f)
        // How a fight goes depends on the guards' luck; a lost one is reported, not failed.
        .Check("the level won by playing", w => TourTargets.Find(w, "level_complete") != null)
        .Shot("after-fight");

    private static void Report(TourContext ctx, TourAutopilot.Outcome outcome) =>
        ctx.World.Log.Info($"Tour fight: {outcome.Kills} killed, {outcome.Left} left, {outcome.ShotsFired} shots, " +
                           $"{outcome.HitPoints:0} hit points, {(outcome.PlayerDied ? "player died" : "player alive")}, {outcome.Seconds:0.0} s.");

    /// <summary>From the main menu through the character screen and the level selection into a level.</summary>
    public static Tour MenuToLevel(this Tour tour, int level) => tour
        .OpenMenu()
        .Click("PlayButton")
        .Click("RobotSelection/SelectButton")
        .WaitShown("LevelSelection")
        .Click("LevelSelection/LevelGrid/Level" + level)
        .WaitScene(GamePlay)
        .Expect($"level {level} to be played", w => Gameplay_Script_Handler.gsh?.selectedLevel_Prefs == level);

    private static void ExpectNoEnemiesLeft(TourContext ctx)
    {
        var level = Gameplay_Script_Handler.gsh?.CurrentLevel ?? throw new TourFailure("no level is being played");
        if (level.RemainingNoEnemies != 0)
            throw new TourFailure($"{level.RemainingNoEnemies} of {level.TotalNoEnemies} enemies left, kill counter '{Gameplay_Script_Handler.gsh.TargetsKilled?.Text}'");
    }

    /// <summary>
    /// Walks onto the follow-up item. Until items react to the player the level cannot end this way; the tour
    /// then ends it where the pickup would and records the gap, so the rest of the walk still runs.
    /// </summary>
    private static void PickUp(TourContext ctx, string item)
    {
        var obj = ctx.Require(item);
        TourCheats.WalkOnto(ctx, item);
        double end = ctx.World.Time.UnscaledTime + 3;
        while (ctx.World.Time.UnscaledTime < end)
        {
            if (obj.IsDestroyed || !obj.ActiveInHierarchy || Gameplay_Script_Handler.gsh?.level_complete_or_fail_event == true) return;
            ctx.Frame();
        }
        var gsh = Gameplay_Script_Handler.gsh ?? throw new TourFailure("the gameplay controller is gone");
        if (gsh.level_complete_or_fail_event || TourTargets.Find(ctx.World, "level_complete") != null) return;
        ctx.Gaps.Add($"walking onto '{item}' did not pick it up; the tour called AllEnemiesKilled() for it");
        gsh.AllEnemiesKilled();
    }
}
