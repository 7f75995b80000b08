/*
 * Compares stored settings, labels and dialogs after each press of a store button. The constructor
 * seeds the settings before a scene is loaded, a test then sets its balance with HaveCash, and
 * Open loads the main menu if there is none and returns the store's handler. Video requests end in
 * a RecordingHost, so the test itself decides when a video counts as watched. The last two tests
 * leave the store through EnterLevelOne and check that the purchase has reached the player.
 */
using Engine;
using Game.Scenes;
using Game.Selection;
using Game.Tests.Ads.Hooks;
using Game.Tests.Frontend;
using Kit;

namespace Game.Tests.Selection;

/// <summary>The store as the main menu opens it, driven through its buttons, and what it sells seen in a level.</summary>
public class StoreTests : IDisposable
{
    private readonly MenuWorld _game = new();
    private readonly RecordingHost _host = new();

    public StoreTests()
    {
        _game.Set("FirstTimeMM", 1);
        _game.Set("EnergyBars", 6);
        _game.Set("IsfirsttimeReward", 1);
        _game.World.Host = _host;
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Searched for again on each use, so it finds the store of the scene now loaded, and inactive
    /// objects are included so that a closed store is found too.
    /// </summary>
    private StoreHandlerScript Store => _game.World.FindObjectOfType<StoreHandlerScript>(includeInactive: true);
    private SceneObject HealthButton => _game.Obj(StoreScreen.ObjectName, "DoubleHealthCard/DoubleHealthButton");
    private string Message => Store.WarningText.Text;

    private void HaveCash(int cash)
    {
        // Marks the starting grant as already given; otherwise the first cash operation would
        // bring in its ten cash and upset the exact balances checked here.
        _game.Set("DefaultCash", 1);
        _game.Set("cashEarned", cash);
    }

    private StoreHandlerScript Open()
    {
        // A running menu is kept, so a second Open in one test goes on with the same scene and
        // reaches the same store object.
        if (Game.Frontend.Menus_Script_Handler.msh == null) _game.Load("MainMenu");
        Assert.True(_game.Click("StoreButton"));
        _game.World.Step(MenuWorld.Frame);
        Assert.True(_game.Shown(StoreScreen.ObjectName));
        return Store;
    }

    /// <summary>
    /// The card name fills both steps of the path: "Grenades" gives "GrenadesCard/GrenadesButton".
    /// </summary>
    private bool Press(string card) => _game.Click(StoreScreen.ObjectName, card + "Card/" + card + "Button");

    private void CloseMessage()
    {
        Assert.True(_game.Click("StoreResultDialog", "Panel/Body/OkButton"));
        Assert.False(_game.Shown("StoreResultDialog"));
    }

    [Fact]
    public void The_shipped_store_asks_for_real_videos_and_shows_the_balances()
    {
        HaveCash(1234);
        _game.Set("GernadesGiven", 5);
        var s = Open();

        Assert.False(s.testing);
        Assert.Equal("1234", s.cashText.Text);
        Assert.Equal("5", s.gernadeText.Text);
        Assert.True(HealthButton.ActiveInHierarchy);
        Assert.False(_game.Shown("StoreResultDialog"));
    }

    [Theory]
    [InlineData("DoubleHealth", StoreScreen.HealthPrice, "Double health")]
    [InlineData("Grenades", StoreScreen.GrenadePackPrice, "3 Gernades")]
    public void A_balance_equal_to_the_price_is_not_enough_and_one_more_buys_leaving_1(string item, int price, string what)
    {
        HaveCash(price);
        var s = Open();

        Assert.True(Press(item));
        Assert.Equal("Dont have Enough Cash: " + price, Message);
        Assert.True(_game.Shown("StoreResultDialog"));
        Assert.Equal(price, _game.Int("cashEarned"));
        // The key may never have been stored, so the default of 1 is what a refused purchase must
        // leave to be read.
        Assert.Equal(1, _game.Int("HealthmultiplyFactor", 1));
        Assert.Equal(0, _game.Int("GernadesGiven"));
        CloseMessage();

        // The balance changes in the settings while the store stays open, so the next press has to
        // work from the stored cash and not from the amount seen when the store opened.
        HaveCash(price + 1);
        Assert.True(Press(item));
        Assert.Equal($"You have successfully bought {what} for Cash: {price}", Message);
        Assert.Equal(1, _game.Int("cashEarned"));
        Assert.Equal("1", s.cashText.Text);
        Assert.True(_game.Shown("StoreResultDialog"));
    }

    [Fact]
    public void Double_health_is_bought_once_its_button_goes_at_once_and_stays_gone()
    {
        HaveCash(10000);
        Open();

        Assert.True(Press("DoubleHealth"));
        Assert.Equal(2, _game.Int("HealthmultiplyFactor", 1));
        Assert.Equal(10000 - StoreScreen.HealthPrice, _game.Int("cashEarned"));
        Assert.False(HealthButton.ActiveSelf);
        CloseMessage();

        Assert.True(_game.Click(StoreScreen.ObjectName, "BackButton"));
        Open();
        Assert.False(HealthButton.ActiveInHierarchy);

        // Loading the scene again gives a new store, so its button can be hidden only because of
        // what the purchase stored.
        _game.Load("MainMenu");
        Open();
        Assert.False(HealthButton.ActiveInHierarchy);
        // The badge lies under the same card as the button, so its being active shows that the
        // card is visible and just the button has gone.
        Assert.True(_game.Obj(StoreScreen.ObjectName, "DoubleHealthCard/OwnedBadge").ActiveInHierarchy);
    }

    [Fact]
    public void Two_grenade_packs_add_six_and_take_the_price_twice()
    {
        HaveCash(5000);
        var s = Open();

        Press("Grenades");
        CloseMessage();
        Press("Grenades");

        Assert.Equal(6, _game.Int("GernadesGiven"));
        Assert.Equal("6", s.gernadeText.Text);
        Assert.Equal(5000 - 2 * StoreScreen.GrenadePackPrice, _game.Int("cashEarned"));
    }

    /// <summary>
    /// Each row has a zero for the balance its video must leave alone, so a reward paid into the
    /// wrong one fails.
    /// </summary>
    [Theory]
    [InlineData("VideoCash", 200, 0)]
    [InlineData("VideoGrenade", 0, 1)]
    public void A_watched_video_gives_exactly_its_reward_and_each_further_report_gives_it_again(string card, int cash, int grenades)
    {
        HaveCash(50);
        var s = Open();

        Assert.True(Press(card));
        // Pressing the button only asks for the video; nothing is paid before completion is
        // reported.
        Assert.Equal(50, _game.Int("cashEarned"));
        var listener = Assert.Single(_host.VideoListeners);
        Assert.Same(s, listener);

        listener.RewardedVideoComplete();
        Assert.Equal(50 + cash, _game.Int("cashEarned"));
        Assert.Equal(grenades, _game.Int("GernadesGiven"));
        Assert.Equal((50 + cash).ToString(), s.cashText.Text);
        Assert.Equal(grenades.ToString(), s.gernadeText.Text);

        // Reports completion again without another press. The cash row goes from 50 to 250 and
        // then 450, the grenade row from 0 to 1 and then 2.
        listener.RewardedVideoComplete();
        Assert.Equal(50 + 2 * cash, _game.Int("cashEarned"));
        Assert.Equal(2 * grenades, _game.Int("GernadesGiven"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_closes_the_message_first_then_the_store(bool fromWeaponScreen)
    {
        HaveCash(10);
        _game.Load("MainMenu");
        _game.Seconds(5.1f);
        if (fromWeaponScreen)
        {
            _game.Click("WeaponsButton");
            _game.Click(WeaponScreen.ObjectName, "WeaponPanel/StoreButton");
        }
        else _game.Click("StoreButton");
        _game.Frames(1);
        Press("Grenades");
        _game.Frames(1);

        _game.PressBack();
        Assert.False(_game.Shown("StoreResultDialog"));
        Assert.True(_game.Shown(StoreScreen.ObjectName));

        _game.PressBack();
        Assert.False(_game.Shown(StoreScreen.ObjectName));
        // Closing the store leads back to the screen it was opened from: the main screen in the
        // first case, the weapon panel in the second.
        Assert.Equal(!fromWeaponScreen, _game.Shown("MainMenuScreen"));
        Assert.Equal(fromWeaponScreen, _game.Obj(WeaponScreen.ObjectName, "WeaponPanel").ActiveInHierarchy);
    }

    /// <summary>Buys in the store, then plays regular level 1 from the same menu.</summary>
    private KitPlayer EnterLevelOne()
    {
        Assert.True(_game.Click(StoreScreen.ObjectName, "BackButton"));
        _game.OpenLevelSelection(halloween: false);
        Assert.True(_game.Click("Level1"));
        _game.Seconds(0.5f);
        Assert.Equal("GamePlay", _game.World.Scenes.ActiveName);
        return _game.World.FindObjectOfType<KitPlayer>();
    }

    [Fact]
    public void Double_health_bought_in_the_store_doubles_the_players_health_in_the_next_level()
    {
        HaveCash(StoreScreen.HealthPrice + 1);
        Open();
        Press("DoubleHealth");

        var player = EnterLevelOne();

        Assert.Equal(200f, player.MaximumHitPoints);
        var level = _game.World.FindObjectOfType<Game.Level.LevelModel>();
        // The starting health is read from the level, so this holds for whatever value the level
        // sets, while the maximum above is a fixed 200.
        Assert.Equal(level.initialHealth * 2, player.HitPoints);
    }

    [Fact]
    public void Bought_grenades_are_in_the_pocket_and_only_those_thrown_beyond_the_levels_own_are_used_up()
    {
        HaveCash(StoreScreen.GrenadePackPrice + 1);
        Open();
        Press("Grenades");
        Assert.Equal(3, _game.Int("GernadesGiven"));

        var player = EnterLevelOne();
        var weapons = player.Weapons;
        const int own = 3; // the grenade weapon's own stock
        Assert.Equal(own + 3, weapons.GrenadeWeapon.ammo);

        for (int thrown = 1; thrown <= own + 2; thrown++)
        {
            Assert.True(weapons.ThrowGrenade(), $"throw {thrown}");
            _game.Seconds(1.1f);
            // The level's own grenades go first. With 3 own and 3 bought, throws 1 to 3 leave the
            // stored count at 3, throw 4 makes it 2 and throw 5 makes it 1.
            Assert.Equal(Math.Min(3, own + 3 - thrown), _game.Int("GernadesGiven"));
        }
        Assert.Equal(1, weapons.GrenadeWeapon.ammo);

        // Restarting the level brings the level's own grenades back, but only the one bought grenade left.
        _game.World.Scenes.Load("GamePlay");
        _game.Seconds(0.5f);
        Assert.Equal(own + 1, _game.World.FindObjectOfType<KitPlayer>().Weapons.GrenadeWeapon.ammo);
    }
}
