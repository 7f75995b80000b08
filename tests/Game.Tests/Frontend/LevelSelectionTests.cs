/*
 * Follows a player from the main screen into the level selection of either campaign and on to a
 * level scene, a refusal or a rewarded unlock. OpenMenu stores the profile and loads the menu,
 * MenuWorld.OpenLevelSelection walks through the character screen, and the tests then click level
 * buttons by name. The two campaigns keep separate unlock and selection keys, so many checks exist
 * once for each. Scene changes show only after a further frame, which is why clicks are followed
 * by Frames(1).
 */
using Engine.Audio;
using Game.Ads.Hooks;
using Game.State;

namespace Game.Tests.Frontend;

public class LevelSelectionTests : IDisposable
{
    private readonly MenuWorld _game = new();

    // The daily rewards open over the menu on a profile's first start; these tests are about what lies under them.
    public LevelSelectionTests() => _game.Set("IsfirsttimeReward", 1);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Stores the profile before loading, since the menu reads it at its start; FirstTimeMM keeps
    /// the given energy from being replaced by the first-visit grant. A null unlockedHalloween
    /// leaves that key unset, so the game's default applies. The silent click clip is put in after
    /// the load and is long enough to be found still playing right after a click.
    /// </summary>
    private void OpenMenu(int unlockedRegular = 1, int? unlockedHalloween = null, int energy = 6)
    {
        _game.Set("FirstTimeMM", 1);
        _game.Set("EnergyBars", energy);
        _game.Set("UnlockedLevelsPrefs", unlockedRegular);
        if (unlockedHalloween.HasValue) _game.Set("UnlockedLevelsPrefsHalloween", unlockedHalloween.Value);
        _game.Load("MainMenu");
        _game.Sound.buttonClick = new AudioClip("click", new float[44100]);
    }

    /// <summary>
    /// The lock picture is the first child of a level button, so another child placed before it
    /// would make this read the wrong object.
    /// </summary>
    private bool Locked(string button) => _game.Obj(button).Transform.GetChild(0).Object.ActiveSelf;

    /// <summary>
    /// The open count is the stored count held between zero and the number of buttons: -3 opens
    /// none, 40 opens all 12 regular levels, and 11 opens all 10 of the second campaign.
    /// </summary>
    [Theory]
    [InlineData(false, -3, 0)]
    [InlineData(false, 0, 0)]
    [InlineData(false, 1, 1)]
    [InlineData(false, 5, 5)]
    [InlineData(false, 6, 6)]
    [InlineData(false, 12, 12)]
    [InlineData(false, 40, 12)]
    [InlineData(true, 0, 0)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 6, 6)]
    [InlineData(true, 10, 10)]
    [InlineData(true, 11, 10)]
    public void The_first_unlocked_count_levels_show_no_lock(bool halloween, int unlocked, int open)
    {
        if (halloween) OpenMenu(unlockedRegular: 6, unlockedHalloween: unlocked);
        else OpenMenu(unlockedRegular: unlocked);

        _game.OpenLevelSelection(halloween);

        var buttons = halloween ? _game.Menu.levelHalloween : _game.Menu.level;
        string prefix = halloween ? "HalloweenLevel" : "Level";
        // Buttons are numbered from 1, so with 5 unlocked level 5 must be open and level 6 locked.
        for (int n = 1; n <= buttons.Length; n++)
            Assert.True(Locked(prefix + n) == n > open, $"level {n} with {unlocked} unlocked");
        // The unlock video is offered only while a level is left to unlock; at 12 of 12 its button
        // is gone.
        Assert.Equal(unlocked < buttons.Length, _game.Obj(halloween ? "RewardedAdsButtonHalloween" : "RewardedAdsButton").ActiveSelf);
        // The menu keeps the stored count as it is, even -3 or 40; only the display is limited.
        Assert.Equal(unlocked, _game.Menu.playerPrefUnlockValue);
    }

    /// <summary>
    /// Loads without OpenMenu so that no unlock key exists and the defaults for both campaigns are
    /// what is seen.
    /// </summary>
    [Fact]
    public void A_fresh_installation_opens_level_one_of_each_campaign_only()
    {
        _game.Load("MainMenu");
        _game.OpenLevelSelection(halloween: false);
        Assert.False(Locked("Level1"));
        Assert.True(Locked("Level2"));

        _game.PressBack();
        _game.OpenLevelSelection(halloween: true);
        Assert.False(Locked("HalloweenLevel1"));
        Assert.True(Locked("HalloweenLevel2"));
    }

    [Fact]
    public void Starting_an_unlocked_level_stores_it_and_loads_the_level_scene()
    {
        OpenMenu(unlockedRegular: 3);
        _game.OpenLevelSelection(halloween: false);

        Assert.True(_game.Click("Level3"));
        Assert.True(_game.Sound.Channel(2).IsPlaying);
        Assert.True(_game.Shown("LoadingScreen"));
        Assert.Equal(3, _game.Int("SelectedLevelPrefs"));
        // The selected level is already stored when the scene changes, one frame after the click.
        _game.Frames(1);
        Assert.Equal("GamePlay", _game.World.Scenes.ActiveName);
    }

    [Fact]
    public void Starting_a_second_campaign_level_uses_its_own_key_and_scene()
    {
        OpenMenu(unlockedRegular: 6, unlockedHalloween: 2);
        _game.OpenLevelSelection(halloween: true);

        _game.Click("HalloweenLevel2");
        _game.Frames(1);
        Assert.Equal(2, _game.Int("SelectedLevelPrefsHalloween"));
        Assert.Equal(0, _game.Int("SelectedLevelPrefs"));
        Assert.Equal("GamePlay Halloween", _game.World.Scenes.ActiveName);
    }

    [Fact]
    public void With_one_energy_bar_a_level_start_opens_the_energy_dialog_instead()
    {
        OpenMenu(unlockedRegular: 3, energy: 1);
        _game.OpenLevelSelection(halloween: false);
        // Opening the selection clicks buttons too; waiting lets those sounds end, so channel 2
        // can show whether the level click made one.
        _game.Seconds(5f);
        Assert.False(_game.Shown("EnergyDialog"));

        _game.Click("Level1");
        _game.Frames(1);

        Assert.True(_game.Shown("EnergyDialog"));
        Assert.False(_game.Sound.Channel(2).IsPlaying);
        // HasKey tells a level that was never stored from one stored as 0, which Int could not.
        Assert.False(_game.World.Settings.HasKey("SelectedLevelPrefs"));
        Assert.Equal("MainMenu", _game.World.Scenes.ActiveName);
    }

    [Fact]
    public void A_locked_level_does_nothing_and_plays_no_click()
    {
        OpenMenu(unlockedRegular: 2);
        _game.OpenLevelSelection(halloween: false);
        // Five more seconds outlast both the earlier click sounds and the menu's opening overlay;
        // without them the two checks below would see leftovers.
        _game.Seconds(5f);

        _game.Click("Level3");
        _game.Frames(1);

        Assert.False(_game.Sound.Channel(2).IsPlaying);
        Assert.False(_game.Shown("LoadingScreen"));
        Assert.False(_game.World.Settings.HasKey("SelectedLevelPrefs"));
        Assert.Equal("MainMenu", _game.World.Scenes.ActiveName);
    }

    /// <summary>
    /// The unlocked count of 100 rules out a lock as the reason for refusing, leaving only the
    /// range check. 13 is one past the last regular button, and int.MaxValue would expose index
    /// arithmetic that overflows. A refusal must also be silent in the error log.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(13)]
    [InlineData(int.MaxValue)]
    public void Level_numbers_outside_the_buttons_start_nothing(int levelNumber)
    {
        OpenMenu(unlockedRegular: 100);
        _game.OpenLevelSelection(halloween: false);

        _game.Menu.PlayLevel(levelNumber);
        _game.Menu.PlayLevelHalloween(levelNumber);
        _game.Frames(1);

        Assert.Equal("MainMenu", _game.World.Scenes.ActiveName);
        Assert.False(_game.World.Settings.HasKey("SelectedLevelPrefs"));
        Assert.Equal(0, _game.World.Log.ErrorCount);
    }

    /// <summary>
    /// The same key acts by state: within the selection it only goes back, and on the main screen
    /// it asks for the exit ad. The log is checked between the two presses to show that the first
    /// one did not ask already.
    /// </summary>
    [Fact]
    public void The_back_key_leaves_the_level_selection_and_then_asks_for_the_exit_ad()
    {
        OpenMenu();
        _game.OpenLevelSelection(halloween: false);
        Assert.True(_game.Menu.inLevelSelection);

        _game.PressBack();
        Assert.True(_game.Shown("MainMenuScreen"));
        Assert.False(_game.Shown("LevelSelection"));
        Assert.False(_game.Menu.inLevelSelection);
        Assert.False(_game.World.Log.Contains("AppExit Interstitial"));

        _game.PressBack();
        Assert.True(_game.Shown("MainMenuScreen"));
        Assert.True(_game.World.Log.Contains("Interstitial Call Sent Now Show Ad = AppExit Interstitial"));
    }

    [Fact]
    public void The_back_key_also_leaves_the_second_campaign_selection()
    {
        OpenMenu(unlockedRegular: 6);
        _game.OpenLevelSelection(halloween: true);
        Assert.True(_game.Menu.inLevelSelectionHalloween);

        _game.PressBack();
        Assert.True(_game.Shown("MainMenuScreen"));
        Assert.False(_game.Shown("LevelSelectionHalloween"));
        Assert.False(_game.Menu.inLevelSelectionHalloween);
    }

    [Fact]
    public void A_rewarded_unlock_opens_the_next_level_and_reports_the_new_count()
    {
        OpenMenu(unlockedRegular: 1);
        _game.OpenLevelSelection(halloween: false);

        _game.Click("RewardedAdsButton");
        Assert.True(_game.World.Log.Contains("ADShowAward:2"));
        // Code "2" also pays energy bars when the energy video asked for it, so the button clicked
        // beforehand matters. Here the count goes from 1 to 2, and the event carries the new
        // count.
        Assert.True(HostAwards.Report(_game.World, "2"));

        Assert.Equal(2, _game.Int("UnlockedLevelsPrefs"));
        Assert.False(Locked("Level2"));
        Assert.True(Locked("Level3"));
        Assert.Contains("Unlock_Firing_Lev_2_RewardAd", _game.Events);
    }

    [Fact]
    public void A_rewarded_unlock_of_the_last_second_campaign_level_hides_its_video_button()
    {
        OpenMenu(unlockedRegular: 6, unlockedHalloween: 9);
        _game.OpenLevelSelection(halloween: true);
        Assert.True(_game.Obj("RewardedAdsButtonHalloween").ActiveSelf);

        _game.Click("RewardedAdsButtonHalloween");
        // Calls the completion directly instead of reporting through HostAwards. The count goes
        // from 9 to 10, the number of buttons, so nothing is left to unlock and the video button
        // must vanish.
        _game.Menu.RewardedVideoComplete();

        Assert.Equal(10, _game.Int("UnlockedLevelsPrefsHalloween"));
        Assert.False(Locked("HalloweenLevel10"));
        Assert.False(_game.Obj("RewardedAdsButtonHalloween").ActiveSelf);
        Assert.Contains("Unlock_Halloween_Lev_10_RewardAd", _game.Events);
    }

    [Fact]
    public void Level_rewards_rise_with_the_level_and_outlive_the_menu_scene()
    {
        _game.Load("MainMenu");
        var rewards = _game.Menu.LevelCompleteReward;
        // Rewards are indexed by level number, starting at 1, so the array needs one entry more
        // than the longer campaign has levels: at least 13 for 12.
        Assert.True(rewards.Length > Math.Max(_game.Menu.level.Length, _game.Menu.levelHalloween.Length));
        for (int n = 2; n < rewards.Length; n++) Assert.True(rewards[n] > rewards[n - 1]);
        Assert.True(rewards[1] > 0);

        var menu = _game.Menu;
        // Loading another scene must leave the same menu object reachable, because the reward
        // table is read from it after the menu scene is gone.
        _game.Load("Showcase");
        Assert.Same(menu, _game.Menu);
        Assert.Equal(rewards[5], _game.Menu.LevelCompleteReward[5]);
    }
}
