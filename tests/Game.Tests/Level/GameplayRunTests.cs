/*
 * Plays levels headless from scene load to an ending or back to the menu, checking what the
 * controller and the level show at each stage. Simulated time drives the sequence of loading
 * screen, objectives and delayed result dialogs, so many checks come just before and just after a
 * deadline. Enemies die through the Kill helper, while pickups and landings are reported by
 * calling the controller or the level directly. Settings have to be stored before the scene loads,
 * because Start loads it and runs its first frame at once.
 */
using Game.Level;
using Kit;

namespace Game.Tests.Level;

public class GameplayRunTests
{
    [Fact]
    public void Regular_level_three_runs_from_its_start_to_the_completion_hook()
    {
        using var game = new GameplayWorld();
        // These two keys make the M1911 and the AK47 owned, and characterPrefs is used directly as
        // an index into the level's characters. The M4 has no stored key here and must stay
        // locked.
        game.Set("Weapons2", 1);
        game.Set("Weapons5", 1);
        game.Set("characterPrefs", 3);
        game.Start(3);

        var gsh = game.Controller;
        Assert.NotNull(gsh);
        Assert.False(gsh.HalloweenMode);
        Assert.Equal(3, gsh.selectedLevel_Prefs);
        // The whole filtered list is compared, so a missing, repeated or reordered start event
        // fails the test.
        Assert.Equal(new[] { "GamePlay_Screen_", "Level_Started_Firing_:3Started", "LevelStarted_Firing_3" },
            game.Events.Where(e => e.Contains("GamePlay") || e.Contains("Started")).ToArray());
        // Level numbers index totalLevels directly; the loop starts at 1 and leaves entry 0
        // unchecked.
        for (int n = 1; n < gsh.totalLevels.Count; n++) Assert.Equal(n == 3, gsh.totalLevels[n].ActiveSelf);

        // Set-up: the player stands at the start, owns what is stored, holds the preferred rifle, wears body 3.
        var level = game.Level;
        var start = level.playerPos.Transform.Position;
        var at = game.Player.Transform.Position;
        // Height is left out of the comparison; only X and Z must match the start point.
        Assert.True(MathF.Abs(start.X - at.X) < 0.01f && MathF.Abs(start.Z - at.Z) < 0.01f, $"player at {at}, start {start}");
        var set = game.Player.Weapons;
        Assert.True(set.Weapons[KitWeaponSlots.M1911].Owned && set.Weapons[KitWeaponSlots.AK47].Owned);
        Assert.False(set.Weapons[KitWeaponSlots.M4].Owned);
        Assert.Equal(KitWeaponSlots.AK47, set.CurrentIndex);
        Assert.Equal(new[] { false, false, false, true, false, false }, level.charachters.Select(c => c.ActiveSelf).ToArray());
        Assert.True(game.Shown("LoadingScreen"));
        Assert.Equal("0 / 8", gsh.TargetsKilled.Text);

        // After the two-second loading screen the objectives come up; the enemies wait for the OK.
        game.Seconds(2.05f);
        Assert.False(game.Shown("LoadingScreen"));
        Assert.True(game.Shown("objective_dailoug"));
        Assert.Equal("突袭村庄据点,消灭所有敌人", gsh.objectives.Text);
        // The picture list is zero-based, so level 3 uses entry 2.
        Assert.Equal(gsh.ImagePart2[2].Sprite, gsh.imageobj2.Sprite);
        Assert.False(level.Enemies.ActiveSelf);
        // The pickup is active at this point and is hidden by the OK click, so finding it active
        // after the last kill shows that the kill brought it back.
        Assert.True(level.PickupItemAfterKillingEnemies.ActiveSelf);

        game.Click("objective_dailoug", "Panel/OK");
        Assert.True(level.Enemies.ActiveSelf);
        Assert.True(gsh.MiniMap.ActiveSelf);
        Assert.False(level.PickupItemAfterKillingEnemies.ActiveSelf);

        // Every enemy dies through the kit's damage path; the last kill hands out the map.
        game.Frames(2);
        foreach (var enemy in game.Enemies()) game.Kill(enemy);
        Assert.Equal("8 / 8", gsh.TargetsKilled.Text);
        Assert.True(level.PickupItemAfterKillingEnemies.ActiveSelf);
        Assert.Equal("map", level.PickupItemAfterKillingEnemies.Name);
        // The text is set at once, while the dialogue itself is still hidden, hence the search
        // through inactive children. It appears about a second after the last kill: hidden at 0.9
        // s, shown at 1.1 s.
        Assert.Equal("现在收集地图", gsh.LevelTaskDialogue.GetComponentInChildren<Engine.UI.UiText>(true).Text);
        game.Seconds(0.9f);
        Assert.False(gsh.LevelTaskDialogue.ActiveSelf);
        game.Seconds(0.2f);
        Assert.True(gsh.LevelTaskDialogue.ActiveSelf);
        // The last kill does not complete this level, which waits for the map to be collected.
        Assert.False(gsh.level_complete.ActiveSelf);

        // Picking the map up reports to the controller; two seconds later the completion dialog opens.
        gsh.AllEnemiesKilled();
        game.Seconds(1.9f);
        Assert.False(gsh.level_complete.ActiveSelf);
        // The button groups are already gone during the wait, before the dialog is visible.
        Assert.False(gsh.gp_1.ActiveSelf || gsh.gp_2.ActiveSelf || gsh.gp_3.ActiveSelf);
        game.Seconds(0.2f);
        Assert.True(gsh.level_complete.ActiveSelf);
        Assert.True(gsh.level_complete_or_fail_event);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    [Theory]
    [InlineData(6, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    public void Killing_the_last_enemy_of_a_plain_level_completes_it(int number, bool halloween)
    {
        using var game = new GameplayWorld();
        game.StartPlaying(number, halloween);
        var enemies = game.Enemies();
        // One enemy is left alive, and the 2.5 s wait outlasts the two-second completion delay, so
        // an early completion would be visible by then.
        foreach (var enemy in enemies.Skip(1)) game.Kill(enemy);
        game.Seconds(2.5f);
        Assert.False(game.Controller.level_complete.ActiveSelf);

        game.Kill(enemies[0]);
        game.Seconds(2.1f);
        Assert.True(game.Controller.level_complete.ActiveSelf);
        // Unlike level 3, these levels have no follow-up task, so no task dialogue may appear.
        Assert.False(game.Controller.LevelTaskDialogue.ActiveSelf);
    }

    [Fact]
    public void The_kill_counter_reads_killed_slash_total()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(6);
        Assert.Equal("0 / 12", game.Controller.TargetsKilled.Text);
        var enemies = game.Enemies();
        for (int i = 0; i < 3; i++) game.Kill(enemies[i]);
        Assert.Equal("3 / 12", game.Controller.TargetsKilled.Text);

        // A second death report for a dead enemy changes nothing.
        game.Kill(enemies[0]);
        // Together with the repeated kill above, this direct report raises the count by exactly
        // one, from 3 to 4.
        game.Level.EnemiesKilled();
        Assert.Equal("4 / 12", game.Controller.TargetsKilled.Text);
        // Nine enemies are still alive here, so simple counting would give 4 + 9 = 13 and the
        // extra report 14; the label must stop at the total of 12.
        foreach (var enemy in enemies) game.Kill(enemy);
        game.Level.EnemiesKilled();
        Assert.Equal("12 / 12", game.Controller.TargetsKilled.Text);
    }

    [Fact]
    public void The_players_death_opens_the_failure_dialog_and_a_later_win_is_ignored()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(6);
        game.Player.ApplyDamage(1000f, game.Player.Transform.Position);
        // The kit fades out for 1.2 s before it reports; the controller waits 2 s more.
        game.Seconds(1.3f);
        // The death was reported at about 1.2 s, so this win arrives second. The failure dialog is
        // due at 1.2 + 2 = 3.2 s, which the checks at 3.1 s and 3.3 s bracket.
        game.Controller.AllEnemiesKilled();
        game.Seconds(1.8f);
        Assert.False(game.Controller.level_fail.ActiveSelf);
        game.Seconds(0.2f);
        Assert.True(game.Controller.level_fail.ActiveSelf);
        // Had the win been accepted at 1.3 s, its dialog would be open by 3.3 s; the check at 4.3
        // s leaves ample margin.
        game.Seconds(1f);
        Assert.False(game.Controller.level_complete.ActiveSelf);
        Assert.Contains(game.Controller.FailTextBox.Text, game.Controller.FailTexts);
    }

    [Fact]
    public void The_eighth_prop_completes_the_collection_level()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(2);
        var gsh = game.Controller;
        for (int i = 0; i < 7; i++)
        {
            // The count must be raised before TotalCountCheck is called, since that call judges
            // the current value. Seven props followed by a wait longer than the completion delay
            // must not end the level.
            gsh.Level2CollectionProps++;
            gsh.TotalCountCheck();
        }
        game.Seconds(2.5f);
        Assert.False(gsh.level_complete.ActiveSelf);
        gsh.Level2CollectionProps++;
        gsh.TotalCountCheck();
        game.Seconds(2.1f);
        Assert.True(gsh.level_complete.ActiveSelf);
        // Ties the number eight to the scene, which holds that many props.
        Assert.Equal(8, game.World.FindAny("Props").Transform.ChildCount);
    }

    [Fact]
    public void A_level_with_a_cutscene_shows_its_objectives_only_on_landing()
    {
        using var game = new GameplayWorld();
        game.Start(5);
        var level = game.Level;
        var cutscene = game.World.CreateObject("Drop-off");
        var landing = game.World.CreateObject("Landing");
        cutscene.SetActive(false);
        // The cutscene is attached after Start but before the two-second loading screen ends,
        // which is when the level decides between cutscene and objectives.
        level.hasCutScene = true;
        level.cutSceneObj = cutscene;
        level.LandSceneObj = landing;

        game.Seconds(2.1f);
        Assert.True(cutscene.ActiveSelf);
        Assert.False(game.Shown("objective_dailoug"));

        // Reports the landing directly, with no flight simulated; this is what hides the landing
        // object, opens the objectives and starts the fade.
        level.OnReachedGround();
        game.Frames(1);
        Assert.False(landing.ActiveSelf);
        Assert.True(game.Shown("objective_dailoug"));
        Assert.True(game.Controller.showingPrimaryObjectives);
        Assert.True(game.Player.Fade.IsFading);
    }

    [Fact]
    public void Secondary_objectives_replace_only_the_first_line()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(4);
        var gsh = game.Controller;
        string second = gsh.objectivesPart2.Text;
        // The argument is a direct index into objectiveTexts, not a level number: 2 picks the
        // third text even though level 4 is being played.
        gsh.showSecondaryObjectives(2);
        Assert.True(gsh.objective_dailoug.ActiveSelf);
        Assert.Equal(gsh.objectiveTexts[2], gsh.objectives.Text);
        Assert.Equal(second, gsh.objectivesPart2.Text);
    }

    [Fact]
    public void The_view_starts_along_the_start_points_yaw()
    {
        using var game = new GameplayWorld();
        game.Start(4);
        game.Frames(2);
        float yaw = game.Level.playerPos.Transform.EulerAngles.Y;
        // The controller's value must match to three decimals, the camera's own yaw to one.
        Assert.Equal(yaw, game.Controller.GetYRotation(), 3);
        Assert.Equal(yaw, game.Player.CameraObject.GetComponent<KitMouseLook>().Yaw, 1);
    }

    [Fact]
    public void The_back_key_pauses_and_test_switches_open_the_result_dialogs()
    {
        using var game = new GameplayWorld();
        game.StartPlaying(3);
        // The key is held for a single frame and then released, so later frames do not see it
        // pressed.
        game.World.Input.SetKey(Engine.Input.Key.Escape, true);
        game.Frames(1);
        game.World.Input.SetKey(Engine.Input.Key.Escape, false);
        Assert.True(game.Controller.pause_dailoug.ActiveSelf);
        Assert.Equal(game.Controller.objectiveTexts[2], game.Controller.PauseTextBox.Text);

        // The switch works once: the next frame opens the dialog and sets the field back to false.
        game.Controller.level_fail_test = true;
        game.Frames(1);
        Assert.False(game.Controller.level_fail_test);
        Assert.True(game.Controller.level_fail.ActiveSelf);
    }

    [Fact]
    public void The_menu_starts_the_chosen_level_and_home_goes_back_to_the_menu()
    {
        using var game = new GameplayWorld();
        game.Set("EnergyBars", 6);
        game.Set("FirstTimeMM", 1);
        game.Set("UnlockedLevelsPrefs", 3);
        game.World.Scenes.Load("MainMenu");
        game.Frames(2);
        Game.Frontend.Menus_Script_Handler.msh.levelCheck();
        Game.Frontend.Menus_Script_Handler.msh.PlayLevel(3);
        game.Frames(2);

        Assert.Equal("GamePlay", game.World.Scenes.ActiveName);
        Assert.Equal(3, game.Controller.selectedLevel_Prefs);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.NotNull(Game.State.SoundManager_Script._instance.Channel(0).Clip);

        game.Controller.home();
        game.Frames(2);
        Assert.Equal("MainMenu", game.World.Scenes.ActiveName);
        // Leaving the scene clears the static controller reference. The harness's Level and Player
        // go through it, so neither can be used from here on.
        Assert.Null(game.Controller);
        Assert.Equal(0, game.World.Log.ErrorCount);
    }

    [Fact]
    public void A_second_campaign_level_reads_its_own_keys_and_reports_as_devil()
    {
        using var game = new GameplayWorld();
        // A decoy: the Halloween scene must ignore this 7 and take the 2 that Start stores under
        // its own key.
        game.Set("SelectedLevelPrefs", 7);
        game.Set("UnlockedLevelsPrefsHalloween", 4);
        game.Start(2, halloween: true);
        Assert.True(game.Controller.HalloweenMode);
        Assert.Equal(2, game.Controller.selectedLevel_Prefs);
        Assert.Equal(4, game.Controller.unlockedLevel_Prefs);
        Assert.Contains("Level_Started_Devil_:2Started", game.Events);
        // The second event must come directly after the first. The Contains check above ensures
        // that IndexOf finds it and does not return -1.
        Assert.Equal("LevelStarted_Devil_2", game.Events[game.Events.IndexOf("Level_Started_Devil_:2Started") + 1]);
        Assert.Equal(1, game.Int("ChartBoastPart"));
    }
}
