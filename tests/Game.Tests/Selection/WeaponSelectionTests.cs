/*
 * Checks browsing, buying, equipping and leaving the weapon screen, with the stored settings and
 * the visible objects compared after each press. Open loads the menu if there is none, clicks
 * through to the screen and returns its handler, whose fields the tests read directly. PressPanel
 * silences the click channel before it presses, so ClickPlaying tells about that one press. Some
 * tests go on into the store or the level scene to see that cash and the equipped weapon carry
 * over.
 */
using Engine;
using Engine.Audio;
using Game.Scenes;
using Game.Selection;
using Game.Tests.Frontend;
using Kit;

namespace Game.Tests.Selection;

/// <summary>The weapon screen as the main menu opens it, driven through its buttons.</summary>
public class WeaponSelectionTests : IDisposable
{
    private readonly MenuWorld _game = new();

    public WeaponSelectionTests()
    {
        _game.Set("FirstTimeMM", 1);
        _game.Set("EnergyBars", 6);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Inactive objects are included because the screen exists in the menu scene before it is
    /// opened.
    /// </summary>
    private WeaponSelectionScript Screen => _game.World.FindObjectOfType<WeaponSelectionScript>(includeInactive: true);
    private SceneObject Stage => _game.Obj(WeaponScreen.ObjectName, "WeaponStage");
    private SceneObject Panel => _game.Obj(WeaponScreen.ObjectName, "WeaponPanel");
    private bool ClickPlaying => _game.Sound.Channel(2).IsPlaying;

    private void LoadMenu()
    {
        _game.Load("MainMenu");
        _game.Seconds(5.1f);
        // Gives the button sound a silent clip of 44100 samples, so that a press has something to
        // play on channel 2. It is set after the load, once the menu is running.
        _game.Sound.buttonClick = new AudioClip("click", new float[44100]);
    }

    private WeaponSelectionScript Open()
    {
        if (Game.Frontend.Menus_Script_Handler.msh == null) LoadMenu();
        Assert.True(_game.Click("WeaponsButton"));
        _game.World.Step(MenuWorld.Frame);
        return Screen;
    }

    private bool Press(string path) => _game.Click(WeaponScreen.ObjectName, path);

    private bool PressPanel(string button)
    {
        // A click left over from an earlier press would make ClickPlaying true, so the channel is
        // stopped first.
        _game.Sound.Channel(2).Stop();
        return Press("WeaponPanel/" + button);
    }

    /// <summary>A balance as a player who has already been granted the starting cash would have it.</summary>
    private void HaveCash(int cash)
    {
        _game.Set("DefaultCash", 1);
        _game.Set("cashEarned", cash);
    }

    private static void AssertShowing(WeaponSelectionScript s, int weapon)
    {
        Assert.Equal(weapon, s._currentWeapon);
        // Goes through all the weapons, not just the expected one, so a model or name left visible
        // from the weapon shown before also fails.
        for (int i = 0; i < s.maxWeapons; i++)
        {
            Assert.Equal(i == weapon, s._weapons[i].ActiveInHierarchy);
            Assert.Equal(i == weapon, s._weaponNames[i].ActiveInHierarchy);
        }
    }

    private static void AssertOwnedLook(WeaponSelectionScript s, bool owned)
    {
        // An owned weapon shows the select image alone; one not owned shows the buy and locked
        // images together.
        Assert.Equal(owned, s._selectImage.ActiveSelf);
        Assert.Equal(!owned, s._buyImage.ActiveSelf);
        Assert.Equal(!owned, s._lockedImage.ActiveSelf);
    }

    [Fact]
    public void Screen_weapon_w_is_the_arsenal_offer_of_slot_w_plus_the_first_slot()
    {
        // The slot also names the setting that records ownership, which is why the tests below
        // find weapon 1 under Weapons3 and weapon 3 under Weapons5.
        Assert.All(WeaponScreen.Roster.Select((w, i) => (w, i)),
            e => Assert.Equal(e.i + WeaponSelectionScript.FirstSlot, e.w.Slot));
    }

    [Fact]
    public void The_menu_scene_owns_the_first_weapon_for_nothing_and_the_screen_shows_the_starting_cash()
    {
        LoadMenu();
        // Checked before the screen is opened, which shows that the menu scene grants the first
        // weapon and not the screen.
        Assert.Equal(1, _game.Int("Weapons2"));
        Assert.False(_game.Shown(WeaponScreen.ObjectName));

        var s = Open();

        Assert.Equal(1, _game.Int("Weapons2"));
        Assert.Equal(6, s.maxWeapons);
        Assert.Equal(new[] { 0, 2500, 4750, 8000, 12000, 15000 }, s._prices);
        AssertShowing(s, 0);
        AssertOwnedLook(s, owned: true);
        Assert.True(Stage.ActiveInHierarchy);
        Assert.True(s._dialogue.ActiveInHierarchy);
        Assert.False(s._notEnoughCoins.ActiveSelf);
        Assert.Equal("0", s.PriceText.Text);
        // No balance is set in this test, so the 10 is the starting grant.
        Assert.Equal("10", s.TotalCashText.Text);
        Assert.Equal(10, _game.Int("cashEarned"));
    }

    /// <summary>
    /// Cash equal to the price is enough here, unlike in the store: 2500 buys and leaves 0, 3100
    /// leaves 600, and 2499 opens the dialog with the balance untouched.
    /// </summary>
    [Theory]
    [InlineData(2500, true)]
    [InlineData(3100, true)]
    [InlineData(2499, false)]
    public void Buying_weapon_one_takes_its_price_or_opens_the_dialog_and_stores_nothing(int cash, bool bought)
    {
        HaveCash(cash);
        var s = Open();
        Assert.True(PressPanel("RightButton"));
        Assert.Equal("2500", s.PriceText.Text);
        AssertOwnedLook(s, owned: false);

        Assert.True(PressPanel("BuyButton"));

        // Buying plays no click, whether it succeeds or not; PressPanel has stopped the channel,
        // so silence here belongs to this press.
        Assert.False(ClickPlaying);
        Assert.Equal(bought ? 1 : 0, _game.Int("Weapons3"));
        Assert.Equal(bought ? cash - 2500 : cash, _game.Int("cashEarned"));
        Assert.Equal(!bought, s._notEnoughCoins.ActiveSelf);
        // The dialog takes the place of the panel and the weapon stage, and both must come back
        // when it is closed.
        Assert.Equal(bought, Panel.ActiveSelf);
        Assert.Equal(bought, Stage.ActiveSelf);
        if (bought)
        {
            AssertOwnedLook(s, owned: true);
            Assert.Equal("", s.PriceText.Text);
            Assert.Equal((cash - 2500).ToString(), s.TotalCashText.Text);
            return;
        }
        Assert.Equal(cash.ToString(), s.TotalCashText.Text);
        Assert.True(Press("NotEnoughCashDialog/Panel/CloseButton"));
        Assert.False(s._notEnoughCoins.ActiveSelf);
        Assert.True(Panel.ActiveSelf);
        Assert.True(Stage.ActiveSelf);
        AssertShowing(s, 1);
    }

    /// <summary>
    /// Six weapons are numbered 0 to 5, so one step left from 0 gives 5, and six steps either way
    /// come back to 0.
    /// </summary>
    [Theory]
    [InlineData("L", 5)]
    [InlineData("LL", 4)]
    [InlineData("RRRRR", 5)]
    [InlineData("RRRRRR", 0)]
    [InlineData("LR", 0)]
    [InlineData("LLLLLL", 0)]
    public void Browsing_wraps_round_both_ways_with_a_click_each_step(string presses, int shown)
    {
        var s = Open();
        foreach (char p in presses)
        {
            Assert.True(PressPanel(p == 'L' ? "LeftButton" : "RightButton"));
            Assert.True(ClickPlaying);
        }

        AssertShowing(s, shown);
        AssertOwnedLook(s, owned: shown == 0);
        // Browsing to an owned weapon clears the price, whereas opening the screen on one shows
        // it, as the "0" and "8000" checks in the neighbouring tests require.
        Assert.Equal(shown == 0 ? "" : s._prices[shown].ToString(), s.PriceText.Text);
        // Looking at a weapon must not equip it; only the select button stores a choice.
        Assert.Equal(0, _game.Int("equippedWeapon"));
    }

    [Fact]
    public void Equipping_weapon_three_stores_it_starts_the_level_scene_and_is_shown_first_next_time()
    {
        HaveCash(8000);
        var s = Open();
        for (int i = 0; i < 3; i++) PressPanel("RightButton");
        // The balance equals the price of weapon 3, so the purchase leaves exactly 0.
        PressPanel("BuyButton");
        Assert.Equal(1, _game.Int("Weapons5"));
        Assert.Equal(0, _game.Int("cashEarned"));

        Assert.True(PressPanel("SelectButton"));

        Assert.True(ClickPlaying);
        Assert.Equal(3, _game.Int("equippedWeapon"));
        Assert.True(s._loadingObject.ActiveInHierarchy);
        Assert.False(Stage.ActiveSelf);
        // The loading object is checked before this frame runs, and the new scene only after it.
        _game.Frames(1);
        Assert.Equal(2, _game.World.Scenes.ActiveIndex);
        Assert.Equal("GamePlay", _game.World.Scenes.ActiveName);

        LoadMenu();
        // The handler is fetched again because the earlier one belongs to the menu scene that was
        // left.
        s = Open();
        AssertShowing(s, 3);
        AssertOwnedLook(s, owned: true);
        Assert.Equal("8000", s.PriceText.Text);
    }

    [Fact]
    public void A_stored_choice_the_screen_cannot_show_falls_back_to_the_first_weapon()
    {
        // The screen has weapons 0 to 5, so 9 lies outside its range.
        _game.Set("equippedWeapon", 9);
        AssertShowing(Open(), 0);
    }

    [Fact]
    public void The_store_opens_over_the_screen_and_closing_it_brings_the_weapon_back()
    {
        var s = Open();
        PressPanel("RightButton");
        var store = _game.Obj(StoreScreen.ObjectName);
        // The weapon screen refers to the same store object that the tests find by name, not to a
        // copy of its own.
        Assert.Same(store, s._storeDialogue);

        Assert.True(PressPanel("StoreButton"));
        Assert.True(ClickPlaying);
        Assert.True(store.ActiveInHierarchy);
        Assert.False(Panel.ActiveSelf);
        Assert.False(Stage.ActiveSelf);

        // Press does not silence the channel as PressPanel does, so the click from opening the
        // store is stopped by hand.
        _game.Sound.Channel(2).Stop();
        Assert.True(Press("StoreBackButton"));
        Assert.True(ClickPlaying);
        Assert.False(store.ActiveSelf);
        Assert.True(Panel.ActiveInHierarchy);
        Assert.True(Stage.ActiveInHierarchy);
        Assert.False(_game.Shown("StoreBackButton"));
        // Weapon 1 was chosen before the store opened and must still be the one shown.
        AssertShowing(s, 1);
    }

    [Fact]
    public void The_back_button_returns_to_the_main_screen()
    {
        Open();
        Assert.True(Press("BackButton"));
        Assert.False(_game.Shown(WeaponScreen.ObjectName));
        Assert.True(_game.Shown("MainMenuScreen"));
    }

    /// <summary>
    /// Both paths must end the same, so a mere visit to the weapon screen may not change what the
    /// player starts with.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_player_enters_level_one_with_the_pistol_whether_or_not_the_weapon_screen_was_opened(bool openedWeapons)
    {
        LoadMenu();
        if (openedWeapons)
        {
            Open();
            Press("BackButton");
        }
        _game.OpenLevelSelection(halloween: false);
        Assert.True(_game.Click("Level1"));
        _game.Seconds(0.5f);

        Assert.Equal("GamePlay", _game.World.Scenes.ActiveName);
        var weapons = _game.World.FindObjectOfType<KitWeaponSet>(includeInactive: true);
        Assert.True(weapons.Weapons[KitWeaponSlots.M1911].Owned);
        Assert.False(weapons.Weapons[KitWeaponSlots.Shotgun].Owned);
        Assert.Equal(KitWeaponSlots.M1911, weapons.FirstWeaponIndex);
        Assert.Equal(KitWeaponSlots.M1911, weapons.CurrentIndex);
    }

    [Fact]
    public void Cash_spent_in_the_store_shows_on_the_weapon_screen_opened_afterwards()
    {
        HaveCash(5000);
        LoadMenu();
        _game.Click("StoreButton");
        _game.Click(StoreScreen.ObjectName, "GrenadesCard/GrenadesButton");
        _game.Click(StoreScreen.ObjectName, "BackButton");

        // The menu is already running, so Open does not reload it; the weapon screen must pick up
        // the new balance when it opens within the same scene.
        var s = Open();

        Assert.Equal((5000 - StoreScreen.GrenadePackPrice).ToString(), s.TotalCashText.Text);
    }
}
