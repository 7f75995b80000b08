/*
 * Checks what the main menu does on loading and what its buttons lead to. A test first stores the
 * settings that describe a profile or a return from a level, then loads the scene, because the
 * menu picks its opening screen, energy and locks at that point. Results are read from the
 * settings, the visible screens, the event list and the calls recorded by a host. Static state
 * such as MyGameConstants.HalloweenMode lies outside those settings and has to be set separately.
 */
using Engine.Platform;
using Engine.UI;
using Game.Ads.Hooks;
using Game.Frontend;
using Game.State;

namespace Game.Tests.Frontend;

public class MainMenuTests : IDisposable
{
    private readonly MenuWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// No key is stored beforehand, which is what makes this a first visit. The menu then sets
    /// FirstTimeMM to 1 itself, so that the six bars are granted once.
    /// </summary>
    [Fact]
    public void A_first_visit_shows_the_main_screen_grants_six_bars_and_locks_the_second_campaign()
    {
        _game.Load("MainMenu");

        Assert.True(_game.Shown("MainMenuScreen"));
        Assert.False(_game.Shown("LevelSelection"));
        Assert.False(_game.Shown("RobotSelection"));
        Assert.True(_game.Shown("MenuEnv"));
        Assert.True(_game.Shown("LoadingScreen"));
        Assert.Equal(6, _game.Int("EnergyBars"));
        Assert.Equal(1, _game.Int("FirstTimeMM"));
        Assert.Equal(1f, _game.Menu.EnergyFiller.FillAmount);
        Assert.True(_game.Shown("LockImageMode"));
        Assert.Contains("MainMenu_Screen_", _game.Events);

        _game.Click("LockImageMode");
        Assert.True(_game.Shown("ModeUnlockText"));
    }

    [Fact]
    public void Later_visits_keep_the_stored_energy_and_open_the_dialog_when_asked()
    {
        // With the visit marked as a later one, the 3 stored bars stay and fill 3 / 6 = 0.5 of the
        // meter. EnergyGetter is a request for one showing: the menu opens the dialog and sets it
        // back to 0.
        _game.Set("FirstTimeMM", 1);
        _game.Set("EnergyBars", 3);
        _game.Set("EnergyGetter", 1);
        _game.Load("MainMenu");

        Assert.Equal(3, _game.Int("EnergyBars"));
        Assert.Equal(0.5f, _game.Menu.EnergyFiller.FillAmount, 3);
        Assert.True(_game.Shown("EnergyDialog"));
        Assert.Equal(0, _game.Int("EnergyGetter"));
    }

    [Fact]
    public void The_loading_overlay_covers_the_first_five_seconds()
    {
        // The two checks lie on either side of the limit, at about 4.9 and 5.1 seconds, so a
        // change of the overlay's length by a few tenths fails here.
        _game.Load("MainMenu");
        _game.Seconds(4.9f);
        Assert.True(_game.Shown("LoadingScreen"));
        _game.Seconds(0.2f);
        Assert.False(_game.Shown("LoadingScreen"));
    }

    [Fact]
    public void With_regular_level_five_completed_the_second_campaign_opens()
    {
        // The stored number counts open levels, so 6 means that level five has been completed and
        // the sixth opened.
        _game.Set("UnlockedLevelsPrefs", 6);
        _game.Load("MainMenu");

        Assert.False(_game.Shown("LockImageMode"));
        // The lock picture is gone and can't be clicked, so its check is called directly to show
        // that it stays quiet.
        _game.Menu.HalloweenModeUnlockChecker();
        Assert.False(_game.Shown("ModeUnlockText"));
    }

    /// <summary>
    /// A character request of 1 leads to the character screen of its own campaign, otherwise the
    /// level selection opens. In the last row the request belongs to the regular campaign while the
    /// second is active, so it has no effect.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, "LevelSelection")]
    [InlineData(false, 1, 0, "RobotSelection")]
    [InlineData(true, 0, 0, "LevelSelectionHalloween")]
    [InlineData(true, 0, 1, "RobotSelectionHalloween")]
    [InlineData(true, 1, 0, "LevelSelectionHalloween")]
    public void Coming_back_from_a_level_opens_the_right_screen(bool halloween, int characterRequest, int halloweenCharacterRequest, string screen)
    {
        _game.Set("Coming_From_GP", "Yes");
        _game.Set("characterSelection", characterRequest);
        _game.Set("characterSelectionHalloween", halloweenCharacterRequest);
        _game.Set("isFirstTime", 1);
        _game.Set("isFirstTimeHorror", 1);
        // This is static, so each row sets it before the load instead of relying on what an
        // earlier test left.
        MyGameConstants.HalloweenMode = halloween;

        _game.Load("MainMenu");
        _game.Seconds(0.2f);

        Assert.True(_game.Shown(screen));
        Assert.False(_game.Shown("MainMenuScreen"));
        Assert.True(_game.Shown("LoadingScreen"));
        // Requests are used up when followed, but the regular one survives a return in Halloween
        // mode: the last row still reads 1.
        Assert.Equal(halloween ? characterRequest : 0, _game.Int("characterSelection"));
        Assert.Equal(0, _game.Int("characterSelectionHalloween"));
    }

    [Fact]
    public void The_return_marker_is_never_cleared()
    {
        _game.Set("Coming_From_GP", "Yes");
        _game.Set("isFirstTime", 1);
        // The second load shows that the marker still works: the level selection opens again
        // although no level was played in between.
        _game.Load("MainMenu");
        _game.Load("MainMenu");
        _game.Seconds(0.2f);

        Assert.Equal("Yes", _game.World.Settings.GetString("Coming_From_GP", ""));
        Assert.True(_game.Shown("LevelSelection"));
    }

    /// <summary>
    /// Writes a call with an argument as method:argument, the form that the expected values below
    /// use, such as ADShowAward:1200.
    /// </summary>
    private sealed class RecordingHost : IHostActivity
    {
        public List<string> Calls { get; } = new();
        public void Call(string method) => Calls.Add(method);
        public void Call(string method, string argument) => Calls.Add(method + ":" + argument);
    }

    [Theory]
    [InlineData("PlayButton", "ADShowNative")]
    [InlineData("FreeCoinsButton", "ADShowAward:1200")]
    [InlineData("StoreButton", "ADShowNative")]
    [InlineData("MoreGamesButton", "MoreExciting")]
    [InlineData("PrivacyButton", "YinSiZhengCe")]
    public void Menu_buttons_ask_the_host_for_their_page_or_ad(string button, string call)
    {
        var host = new RecordingHost();
        // Set before the load, so the exact comparison at the end also fails if merely opening the
        // menu calls the host.
        _game.World.Host = host;
        _game.Load("MainMenu");

        _game.Click(button);

        Assert.Equal(new[] { call }, host.Calls);
    }

    /// <summary>
    /// Assert.Single fails on none and on two, so an event sent both by the button and by the
    /// screen it opens would be caught.
    /// </summary>
    [Theory]
    [InlineData("StoreButton", "Store_Screen_")]
    [InlineData("RateButton", "Rated_from_MainMenu")]
    public void Store_and_rate_buttons_report_their_event_once(string button, string eventName)
    {
        _game.Load("MainMenu");

        _game.Click(button);

        Assert.Single(_game.Events, eventName);
    }

    /// <summary>
    /// Two awards on 50 coins give 50 + 1200 + 1200 = 2450, while totalCoinsEarned counts only the
    /// awarded 2400. The label keeps its old text until UpdateMMCoins is called, so code that pays
    /// coins must refresh it for the new sum to show.
    /// </summary>
    [Fact]
    public void The_coins_award_adds_1200_each_time_without_touching_the_main_label()
    {
        _game.Set("XP", 50);
        _game.Load("MainMenu");
        var label = _game.Menu.TotalCoinsText;
        Assert.Equal("50", label.Text);

        Assert.True(HostAwards.Report(_game.World, "1200"));
        Assert.True(HostAwards.Report(_game.World, "1200"));

        Assert.Equal(2450, _game.Int("XP"));
        Assert.Equal(2400, _game.Int("totalCoinsEarned"));
        Assert.Equal(2, _game.Events.Count(e => e == "ThousandCoin_Purchased"));
        Assert.Equal("50", label.Text);
        Assert.True(_game.World.Log.Contains("Adding Coins"));
        _game.Menu.UpdateMMCoins();
        Assert.Equal("2450", label.Text);
    }

    [Theory]
    [InlineData("StoreButton", "StoreScreen")]
    [InlineData("WeaponsButton", "WeaponScreen")]
    public void Side_screens_take_the_main_screens_place_until_their_back_button(string button, string screen)
    {
        _game.Load("MainMenu");

        _game.Click(button);
        Assert.True(_game.Shown(screen));
        Assert.False(_game.Shown("MainMenuScreen"));

        // The back button is looked up under its screen, as the name alone does not say which
        // screen is meant.
        _game.Click(screen, "BackButton");
        Assert.False(_game.Shown(screen));
        Assert.True(_game.Shown("MainMenuScreen"));
    }

    [Fact]
    public void Several_hundred_frames_of_menu_use_log_no_errors()
    {
        _game.Load("MainMenu");
        // The screens are opened one after another without closing any, so they also have to bear
        // being stacked. Click results are ignored: only logged errors count.
        foreach (var button in new[] { "StoreButton", "WeaponsButton", "DailyRewardsButton", "AboutButton", "SettingsButton" })
        {
            _game.Click(button);
            _game.Frames(20);
        }
        _game.OpenLevelSelection(halloween: false);
        _game.Seconds(12f);
        _game.Click("GameStory", "TapArea");
        _game.Frames(30);
        _game.PressBack();
        _game.Click("LockImageMode");
        _game.Frames(300);

        Assert.Equal(0, _game.World.Log.ErrorCount);
        // Guards against a quiet log that comes merely from an interface that is no longer there.
        Assert.True(_game.World.FindObjectsOfType<UiCanvas>().Count > 0);
    }
}
