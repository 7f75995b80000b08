/*
 * Covers the ways out of a running level: pause and resume, the back key, restart, and leaving for
 * the menu. Each test starts a GameplayWorld, acts through the back key, dialog buttons or the
 * controller, and then checks dialogs, time scale, stored values and the active scene. Timing
 * matters throughout: a pause stops the enemies at once but slows the time scale only 1.2 s later,
 * so tests wait 1.3 s when they need a frozen scene. Scene changes take effect on the next step,
 * which is why a step follows those clicks.
 */
using Engine.Input;
using Game.Level;
using Game.Scenes;
using Kit;

namespace Game.Tests.Level;

public class PauseAndExitTests : IDisposable
{
    private const string PauseAdLine = "Interstitial Call Sent Now Show Ad = Pause Interstitial";
    private readonly GameplayWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Fetched anew on each use, because a restart replaces the controller; keep a reference only
    /// to compare before and after.
    /// </summary>
    private Gameplay_Script_Handler Gsh => _game.Controller;
    /// <summary>The enemies out in the level (a level may hold some back until the player comes near).</summary>
    private List<KitEnemy> Enemies => Gsh.CurrentLevel.Enemies.GetComponentsInChildren<KitEnemy>();
    private int PauseAds => _game.World.Log.Entries.Count(e => e.Message == PauseAdLine);

    /// <summary>
    /// Holds Escape down for exactly one frame. The release is set without a step of its own and is
    /// in place for the next frame.
    /// </summary>
    private void PressBack()
    {
        _game.World.Input.SetKey(Key.Escape, true);
        _game.World.Step(GameplayWorld.Frame);
        _game.World.Input.SetKey(Key.Escape, false);
    }

    [Fact]
    public void Pausing_stops_the_enemies_at_once_and_freezes_the_scene_after_1_2_seconds()
    {
        _game.StartPlaying(6);
        // Taken before the pause, so that the comparison after resuming proves the enemies were
        // switched back on without being spawned again.
        var spawns = Enemies.Select(e => e.SpawnCount).ToList();

        PressBack();
        Assert.True(_game.Shown("pause_dailoug"));
        Assert.All(Enemies, e => Assert.False(e.Enabled));
        Assert.False(_game.Shown("gp_1"));
        // The text lists start at 0, so level 6 is entry 5.
        Assert.Equal(Gsh.objectiveTexts[5], Gsh.PauseTextBox.Text);
        Assert.Equal(Gsh.objectiveTextsPart2[5], Gsh.PauseTextPart2.Text);
        Assert.Same(Gsh.ImagePart2[5].Sprite, Gsh.ImageObjPause.Sprite);
        Assert.Contains("Pause_screen", _game.Events);

        // At 1.1 s the scene still runs at full speed; 0.2 s more passes the 1.2 s mark. The
        // frozen scale is a tiny positive number, not zero, so compare with 1e-7 when checking for
        // a freeze.
        _game.Seconds(1.1f);
        Assert.Equal(1f, _game.World.Time.TimeScale);
        _game.Seconds(0.2f);
        Assert.Equal(1e-7f, _game.World.Time.TimeScale);
        Assert.Equal(1, PauseAds);

        Assert.True(_game.Click("pause_dailoug", "Panel/Resume"));
        _game.World.Step(GameplayWorld.Frame);
        Assert.Equal(1f, _game.World.Time.TimeScale);
        Assert.False(_game.Shown("pause_dailoug"));
        Assert.True(_game.Shown("gp_1") && _game.Shown("gp_2") && _game.Shown("gp_3"));
        Assert.All(Enemies, e => Assert.True(e.Enabled && e.Placed));
        Assert.Equal(spawns, Enemies.Select(e => e.SpawnCount).ToList());
    }

    [Fact]
    public void Resuming_within_1_2_seconds_never_freezes_but_the_interstitial_is_still_asked_for()
    {
        _game.StartPlaying(6);
        PressBack();
        _game.Seconds(0.5f);
        Assert.True(_game.Click("pause_dailoug", "Panel/Resume"));

        // Brings the total to 1.5 s after the pause, past the moment when the freeze would have
        // come.
        _game.Seconds(1f);

        Assert.Equal(1f, _game.World.Time.TimeScale);
        Assert.Equal(1, PauseAds);
    }

    [Fact]
    public void Enemies_not_yet_released_are_left_alone_by_pause_and_resume()
    {
        _game.Start(6);
        _game.Seconds(2.1f);   // the objectives dialog is open; the enemies are still held back
        // Called directly, because with the objectives dialog open the back key would close that
        // dialog instead of pausing.
        Gsh.pause_game_play();
        Gsh.resume_game_play();

        Assert.False(Gsh.CurrentLevel.Enemies.ActiveSelf);
        var held = Gsh.CurrentLevel.Enemies.GetComponentsInChildren<KitEnemy>(includeInactive: true);
        Assert.NotEmpty(held);
        Assert.All(held, e => Assert.True(e.Enabled && !e.Placed));
    }

    [Fact]
    public void A_pause_over_a_result_dialog_resumes_with_the_dialog_still_open()
    {
        _game.StartPlaying(6);
        Gsh.level_complete_test = true;
        _game.Seconds(2f);
        // The result has already frozen the scene, so the pause here begins from a frozen state
        // and the resume must still bring the scale back to 1.
        Assert.Equal(1e-7f, _game.World.Time.TimeScale);

        Gsh.pause_game_play();
        _game.World.Step(GameplayWorld.Frame);
        Assert.True(_game.Shown("pause_dailoug"));
        Assert.True(_game.Click("pause_dailoug", "Panel/Resume"));
        _game.World.Step(GameplayWorld.Frame);

        Assert.Equal(1f, _game.World.Time.TimeScale);
        Assert.True(_game.Shown("level_complete"));
        Assert.True(_game.Shown("gp_1") && _game.Shown("gp_2"));
        Assert.False(_game.Shown("gp_3"));   // the level is switched off under the result
    }

    [Fact]
    public void The_back_key_under_the_loading_screen_does_not_lock_the_level()
    {
        _game.Start(3);
        _game.Seconds(0.5f);
        PressBack();
        _game.Seconds(6f);

        Assert.False(_game.Shown("pause_dailoug"));
        Assert.Equal(1f, _game.World.Time.TimeScale);
        Assert.True(_game.Shown("objective_dailoug"));

        // Escape first closes the objectives, then pauses the level.
        PressBack();
        Assert.False(_game.Shown("objective_dailoug"));
        Assert.False(_game.Shown("pause_dailoug"));
        _game.Seconds(0.6f);
        PressBack();
        Assert.True(_game.Shown("pause_dailoug"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void Restart_needs_two_bars(int bars, bool reloads)
    {
        _game.Set("EnergyBars", bars);
        _game.StartPlaying(4);
        var before = Gsh;
        PressBack();
        // Waits for the freeze, so the checks below can tell a reload, which restores normal time,
        // from a refusal, which leaves the scene frozen.
        _game.Seconds(1.3f);

        Assert.True(_game.Click("pause_dailoug", "Panel/Restart"));
        _game.World.Step(GameplayWorld.Frame);

        // The active scene has the same name in both cases; only a new controller object reveals
        // the reload.
        Assert.Equal(reloads, !ReferenceEquals(before, Gsh));
        Assert.Equal(GamePlayScene.Name, _game.World.Scenes.ActiveName);
        if (reloads)
        {
            Assert.Equal(1f, _game.World.Time.TimeScale);
            Assert.Equal(4, Gsh.selectedLevel_Prefs);
        }
        else
        {
            Assert.True(_game.Shown("GoToHomeDialogue"));
            Assert.Equal(1e-7f, _game.World.Time.TimeScale);
        }
    }

    [Fact]
    public void Failing_with_three_bars_refuses_the_restart_and_the_energy_exit_opens_the_menus_energy_dialog()
    {
        _game.Set("FirstTimeMM", 1);
        _game.Set("EnergyBars", 3);
        _game.StartPlaying(4);
        Gsh.level_fail_test = true;
        _game.Seconds(2f);
        // Failing takes two of the three bars. The one left is below the two that a restart needs.
        Assert.Equal(1, _game.Int("EnergyBars"));

        Assert.True(_game.Click("level_fail", "Panel/Restart"));
        Assert.True(_game.Shown("GoToHomeDialogue"));
        Assert.True(_game.Click("GoToHomeDialogue", "Panel/GetEnergy"));
        // The exit leaves this flag for the menu. It is read before the step, because once the
        // menu is active its energy dialog is open and the flag is back at 0.
        Assert.Equal(1, _game.Int("EnergyGetter"));
        Assert.Equal(1f, _game.World.Time.TimeScale);
        _game.World.Step(GameplayWorld.Frame);

        Assert.Equal(MainMenuScene.Name, _game.World.Scenes.ActiveName);
        Assert.True(_game.Shown("EnergyDialog"));
        Assert.Equal(0, _game.Int("EnergyGetter"));
    }

    [Fact]
    public void Home_unfreezes_and_goes_to_the_menu_without_charging_energy()
    {
        _game.Set("FirstTimeMM", 1);
        _game.Set("EnergyBars", 4);
        _game.StartPlaying(4);
        PressBack();
        _game.Seconds(1.3f);

        Assert.True(_game.Click("pause_dailoug", "Panel/Home"));
        Assert.Equal(1f, _game.World.Time.TimeScale);
        _game.World.Step(GameplayWorld.Frame);

        Assert.Equal(MainMenuScene.Name, _game.World.Scenes.ActiveName);
        // Leaving from the pause keeps all four bars, whereas a failure costs two.
        Assert.Equal(4, _game.Int("EnergyBars"));
    }
}
