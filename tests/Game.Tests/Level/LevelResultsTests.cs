/*
 * Checks what follows the end of a level: unlocking, XP rewards, the energy cost, frozen time,
 * host awards and the way back to the menu. xUnit creates a new instance of the class for each
 * case, so _game is not shared between cases and Dispose releases it. OpenCompletion and
 * OpenFailure set a switch on the controller and step one frame, which opens a result dialog
 * without any fighting. Settings are stored before the scene loads, and tests that depend on the
 * reward amount enter through StartFromMenu.
 */
using Engine.UI;
using Game.Ads.Hooks;
using Game.Frontend;
using Game.Level;
using Game.Scenes;

namespace Game.Tests.Level;

public class LevelResultsTests : IDisposable
{
    private readonly GameplayWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up on every access, so after a scene load it gives that scene's controller and not
    /// the previous one.
    /// </summary>
    private Gameplay_Script_Handler Gsh => _game.Controller;

    /// <summary>Passes through the menu first, as a player does, so the level rewards come from its table.</summary>
    private void StartFromMenu(int level, bool halloween = false, int reward = 100)
    {
        _game.Set("FirstTimeMM", 1);
        _game.World.Scenes.Load(MainMenuScene.Name);
        _game.World.Step(GameplayWorld.Frame);
        // The table belongs to the menu handler, so the menu has to be loaded and stepped first,
        // and the entry must be written before Start replaces the scene. It is indexed by level
        // number.
        Menus_Script_Handler.msh.LevelCompleteReward[level] = reward;
        _game.Start(level, halloween);
    }

    private void OpenCompletion()
    {
        Gsh.level_complete_test = true;
        _game.World.Step(GameplayWorld.Frame);
    }

    private void OpenFailure()
    {
        Gsh.level_fail_test = true;
        _game.World.Step(GameplayWorld.Frame);
    }

    private string Text(UiText label) => label.Text;

    /// <summary>
    /// Finishing level 3 with 3 unlocked gives 4, whereas replaying level 2 with 4 unlocked leaves
    /// 4.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 3, 4)]
    [InlineData(false, 2, 4, 4)]
    [InlineData(false, 12, 12, 13)]
    [InlineData(true, 10, 10, 11)]
    [InlineData(true, 1, 3, 3)]
    public void Completing_unlocks_the_next_level_only_from_the_latest_one(bool halloween, int level, int unlocked, int expected)
    {
        string key = halloween ? "UnlockedLevelsPrefsHalloween" : "UnlockedLevelsPrefs";
        _game.Set(key, unlocked);
        _game.Start(level, halloween);

        OpenCompletion();

        Assert.Equal(expected, _game.Int(key));
        Assert.Equal(expected, Gsh.unlockedLevel_Prefs);
        // The other campaign's key is read with the unlocked value as its fallback, so the check
        // passes when completion never touched that key.
        Assert.Equal(unlocked, _game.Int(halloween ? "UnlockedLevelsPrefs" : "UnlockedLevelsPrefsHalloween", unlocked));
        Assert.True(_game.Shown("level_complete"));
        Assert.False(Gsh.totalLevels[level].ActiveSelf);
        Assert.False(_game.Shown("gp_1"));
        string name = (halloween ? "Level_Completed_Devil_" : "Level_Completed_Firing_") + level;
        Assert.Single(_game.Events, e => e == name);
    }

    [Fact]
    public void The_reward_comes_a_moment_after_the_dialog_and_the_double_award_adds_twice_more()
    {
        _game.Set("XP", 500);
        _game.Set("EnergyBars", 3);
        StartFromMenu(3, reward: 100);

        OpenCompletion();
        Assert.Equal(0.5f, Gsh.LevelCompleteEnergyBar.FillAmount, 3);
        Assert.Equal(3, Gsh.LevelCompletevalue);
        // Steps of 0.01 s place the award between 0.03 s and 0.06 s after the dialog opens; until
        // then the balance is unchanged and the label empty.
        _game.World.RunSeconds(0.03f, 0.01f);
        Assert.Equal(500, _game.Int("XP"));
        Assert.Equal("", Text(Gsh.Xptext));
        _game.World.RunSeconds(0.03f, 0.01f);
        Assert.Equal(" 600", Text(Gsh.Xptext));
        Assert.Equal(" 100", Text(Gsh.XpNewText));
        Assert.Equal(600, _game.Int("XP"));

        _game.Seconds(2f);   // frozen under the dialog by now
        // The base reward made 500 + 100 = 600; this award adds 2 × 100 for 800. The second label
        // shows the latest gain, 200, and not the total of 300.
        Assert.True(HostAwards.Report(_game.World, HostAwards.DoubleCoins));
        Assert.Equal(" 800", Text(Gsh.Xptext));
        Assert.Equal(" 200", Text(Gsh.XpNewText));
        Assert.Equal(800, _game.Int("XP"));
        Assert.False(Gsh.DoubleReawad.ActiveSelf);

        // The visible figures count up to the exact ones, also while the scene is frozen.
        _game.Seconds(1.2f);
        Assert.Equal(" 800", _game.Obj("XptextShown").GetComponent<UiText>().Text);
        Assert.Equal(" 200", _game.Obj("XpNewTextShown").GetComponent<UiText>().Text);
    }

    [Fact]
    public void The_double_coins_button_asks_the_host_for_award_3()
    {
        var host = new Ads.Hooks.RecordingHost();
        _game.World.Host = host;
        _game.Start(3);
        OpenCompletion();
        // Drops the calls made while the level started and the dialog opened, so the list holds
        // only what the click causes.
        host.Calls.Clear();

        Assert.True(_game.Click("level_complete", "Panel/DoubleReawad"));

        Assert.Equal(new[] { "ADShowAward(3)" }, host.Calls);
    }

    [Fact]
    public void Both_dialogs_freeze_the_scene_after_1_7_seconds_with_one_interstitial_request()
    {
        _game.Start(3);
        OpenCompletion();
        _game.Seconds(1.65f);
        Assert.Equal(1f, _game.World.Time.TimeScale);

        _game.Seconds(0.1f);
        // Time is slowed to a tiny non-zero scale rather than set to zero, so the comparison is
        // with 1e-7.
        Assert.Equal(1e-7f, _game.World.Time.TimeScale);
        Assert.Equal(1, _game.Int("ChartBoastPart"));

        // A second freeze in the same scene (back key, resume, freeze again) asks for no second interstitial.
        Gsh.resume_game_play();
        // The delay is started by hand after resuming, so the scene freezes a second time; the log
        // must still hold a single request.
        Gsh.StartRoutine(Gsh.delayedTimeScaler_CompleteFail());
        _game.Seconds(2f);
        Assert.Equal(1e-7f, _game.World.Time.TimeScale);
        Assert.Single(_game.World.Log.Entries, e => e.Message == "Interstitial Call Sent Now Show Ad = Gameplay(Fail/Complete) Interstitial");
    }

    /// <summary>
    /// The rows sit on either side of a price: 2199 is too little for the first character and 2200
    /// is enough, as are 3099 and 3100 for the second Halloween one. With all five owned, 9000
    /// gives no hint. Owning the regular five does not count in Halloween, where 2200 still does.
    /// </summary>
    [Theory]
    [InlineData(false, 2199, "", 0)]
    [InlineData(false, 2200, "", 1)]
    [InlineData(false, 4999, "robot1,robot2", 0)]
    [InlineData(false, 7400, "robot1,robot2,robot3,robot4", 1)]
    [InlineData(false, 9000, "robot1,robot2,robot3,robot4,robot5", 0)]
    [InlineData(true, 2200, "robot1,robot2,robot3,robot4,robot5", 1)]
    [InlineData(true, 3100, "robot1halloween", 1)]
    [InlineData(true, 3099, "robot1halloween", 0)]
    public void Next_asks_for_the_character_screen_when_a_locked_character_is_affordable(bool halloween, int balance, string owned, int hint)
    {
        foreach (var key in owned.Split(',', StringSplitOptions.RemoveEmptyEntries)) _game.Set(key, 1);
        // The reward supplies the last 100: for 2200 the stored balance is 2100, and the 0.1 s
        // wait below lets the award arrive before Next judges it.
        _game.Set("XP", balance - 100);
        StartFromMenu(2, halloween, reward: 100);
        OpenCompletion();
        _game.Seconds(0.1f);

        Assert.True(_game.Click("level_complete", "Panel/Next"));

        Assert.Equal(hint, _game.Int(halloween ? "characterSelectionHalloween" : "characterSelection"));
        Assert.Equal(0, _game.Int(halloween ? "characterSelection" : "characterSelectionHalloween"));
        Assert.Equal("Yes", _game.World.Settings.GetString("Coming_From_GP", ""));
        // The fallback of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, _game.Int("ChartBoastPart", -1));
        _game.World.Step(GameplayWorld.Frame);
        Assert.Equal(MainMenuScene.Name, _game.World.Scenes.ActiveName);
    }

    [Fact]
    public void Next_before_the_award_judges_the_balance_without_the_reward_and_the_reward_is_lost()
    {
        // With the reward the balance would be 2299, enough for the 2200 character. Clicking Next
        // before the award is paid leaves 2199, and leaving the scene drops the pending payment.
        _game.Set("XP", 2199);
        StartFromMenu(2, reward: 100);
        OpenCompletion();

        Assert.True(_game.Click("level_complete", "Panel/Next"));
        _game.World.Step(GameplayWorld.Frame);

        Assert.Equal(0, _game.Int("characterSelection"));
        Assert.Equal(2199, _game.Int("XP"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_end_events_open_only_the_first_dialog(bool winFirst)
    {
        _game.Set("EnergyBars", 6);
        _game.StartPlaying(6);

        // Both events arrive with no frame between them, before either dialog's two-second delay
        // has run. The first one wins, and only a failure takes bars: 6 - 2 = 4.
        if (winFirst) { Gsh.AllEnemiesKilled(); Gsh.PlayerDied(); }
        else { Gsh.PlayerDied(); Gsh.AllEnemiesKilled(); }
        _game.Seconds(2.1f);

        Assert.Equal(winFirst, _game.Shown("level_complete"));
        Assert.Equal(!winFirst, _game.Shown("level_fail"));
        Assert.Equal(winFirst ? 6 : 4, _game.Int("EnergyBars"));
    }

    /// <summary>
    /// The cost stops at zero, so 1 bar becomes 0 and not -1; 3 bars leave 1, a fill of one sixth.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(2, 0, 0f)]
    [InlineData(3, 1, 1f / 6)]
    [InlineData(6, 4, 4f / 6)]
    public void Failing_costs_two_bars_and_shows_one_of_the_failure_messages(int bars, int after, float fill)
    {
        _game.Set("EnergyBars", bars);
        _game.Start(5);

        OpenFailure();
        // A repeated call must not charge again: 6 bars stay at 4 instead of dropping to 2.
        Gsh.level_fail_dailoug();   // the timer's later calls change nothing

        Assert.Equal(after, _game.Int("EnergyBars"));
        Assert.Equal(after, Gsh.EnergyLevelBar);
        Assert.Equal(fill, Gsh.LevelFailEnergyBar.FillAmount, 3);
        Assert.True(_game.Shown("level_fail"));
        Assert.Contains(Gsh.FailTextBox.Text, Gsh.FailTexts.Take(5));
        Assert.False(Gsh.totalLevels[5].ActiveSelf);
        Assert.Single(_game.Events, e => e == "Failed_Level_Firing_5");
    }

    /// <summary>
    /// The first balance is 47 below int.MaxValue, so adding 350 would overflow and is capped
    /// instead. The second is negative and counts as zero, giving 350 where plain addition would
    /// stay far below zero.
    /// </summary>
    [Theory]
    [InlineData(2_147_483_600, 350, int.MaxValue)]
    [InlineData(-2_147_483_346, 350, 350)]
    public void The_level_reward_stops_at_the_largest_balance_and_never_shows_a_negative_one(int balance, int reward, int expected)
    {
        _game.Set("XP", balance);
        StartFromMenu(3, reward: reward);
        OpenCompletion();
        _game.World.RunSeconds(0.1f, 0.01f);
        Assert.Equal(expected, _game.Int("XP"));
        Assert.Equal(" " + expected, Text(Gsh.Xptext));
        Gsh.call_back();
        // The double award adds twice the reward to the first payment: 350 + 700 = 1050, or 3 ×
        // 350. A balance already at the maximum stays there.
        Assert.Equal(expected == int.MaxValue ? int.MaxValue : 3 * reward, _game.Int("XP"));
        Assert.DoesNotContain("-", Text(Gsh.Xptext));
    }

    [Fact]
    public void The_failure_messages_are_drawn_from_all_five()
    {
        var seen = new HashSet<string>();
        // Each round uses its own world and seed and the loop stops once five different texts were
        // seen. The fixed seeds 0 to 39 make the outcome repeatable and bound the search.
        for (int i = 0; i < 40 && seen.Count < 5; i++)
        {
            using var game = new GameplayWorld();
            game.World.Random.Reseed(i);
            game.Start(1);
            game.Controller.level_fail_dailoug();
            seen.Add(game.Controller.FailTextBox.Text);
        }
        Assert.Equal(5, seen.Count);
    }

    [Fact]
    public void The_thirty_rounds_video_fills_the_weapon_in_hand_when_it_has_been_watched()
    {
        var host = new Ads.Hooks.RecordingHost();
        _game.World.Host = host;
        _game.StartPlaying(6);
        var weapon = _game.Player.WeaponInHand;
        int before = weapon.ammo;
        Gsh.pause_game_play();
        _game.Seconds(1.3f);

        Assert.True(_game.Click("pause_dailoug", "Panel/RewardedAmmoButton"));
        // The click only marks the request as pending and registers the controller as listener;
        // the rounds come with the completion report, which also clears the mark. That is why the
        // second report adds nothing.
        Assert.True(Gsh.give30ammos);
        Assert.Same(Gsh, Assert.Single(host.VideoListeners));
        host.VideoListeners[0].RewardedVideoComplete();
        host.VideoListeners[0].RewardedVideoComplete();   // a second report gives nothing more

        Assert.Equal(before + 30, weapon.ammo);
        Assert.False(Gsh.give30ammos);
        // The reward also ends the pause, so time runs at normal speed again.
        Assert.Equal(1f, _game.World.Time.TimeScale);
    }

    [Fact]
    public void Rate_us_opens_from_the_completion_dialog_and_not_now_returns_to_it()
    {
        _game.Start(3);
        OpenCompletion();

        Assert.True(_game.Click("level_complete", "Panel/RateButton"));
        Assert.True(_game.Shown("rate_us_dialoug"));
        Assert.False(_game.Shown("level_complete"));
        // Rating logs the event but leaves the dialog open, so NotNow can still be clicked
        // afterwards and leads back to the completion dialog.
        Assert.True(_game.Click("rate_us_dialoug", "Panel/Rate"));
        Assert.Contains("User_Rated_from_Gameplay", _game.Events);

        Assert.True(_game.Click("rate_us_dialoug", "Panel/NotNow"));
        Assert.False(_game.Shown("rate_us_dialoug"));
        Assert.True(_game.Shown("level_complete"));
    }
}
