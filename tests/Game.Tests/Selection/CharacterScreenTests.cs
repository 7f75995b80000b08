/*
 * Runs the regular and the Halloween character screen through the real menu, mostly with the same
 * test body for both. A test stores preferences first, then calls Open, which presses the matching
 * play button, and goes on with Press on paths below that screen's root. The two screens share the
 * coin balance under "XP" but keep separate keys for the first-visit guide, owned characters and
 * the chosen body. A screen reads the balance on opening to pick its character, so coins have to
 * be set before Open.
 */
using System.Numerics;
using Engine.Animation;
using Engine.UI;
using Game.Content;
using Game.Scenes;
using Game.Selection;
using Game.State;
using Game.Tests.Ads.Hooks;
using Game.Tests.Frontend;

namespace Game.Tests.Selection;

/// <summary>Both character screens as the main menu opens them, driven through their buttons.</summary>
public class CharacterScreenTests : IDisposable
{
    private readonly MenuWorld _game = new();

    /// <summary>
    /// Runs before each test and therefore before the menu is loaded, so the menu starts from these
    /// stored values.
    /// </summary>
    public CharacterScreenTests()
    {
        _game.Set("FirstTimeMM", 1);
        _game.Set("EnergyBars", 6);
        _game.Set("UnlockedLevelsPrefs", 6);
    }

    public void Dispose() => _game.Dispose();

    private static string Root(bool halloween) => halloween ? "RobotSelectionHalloween" : "RobotSelection";

    /// <summary>
    /// The static fields are filled by the loaded menu, so this is of use only after Open has
    /// loaded it.
    /// </summary>
    private static CharacterSelectionScreen Screen(bool halloween) =>
        halloween ? CharacterHalloweenSel.chs : RobotSelectionHandler.rsh;

    private static string FirstTimeKey(bool halloween) => halloween ? "RobotSelectionFirstTimeHalloween" : "RobotSelectionFirstTime";

    /// <summary>
    /// Position 2 gives "robot2" for the regular campaign and "robot2halloween" for the other.
    /// </summary>
    private static string OwnedKey(bool halloween, int index) => "robot" + index + (halloween ? "halloween" : "");

    /// <summary>
    /// Without this the guide would hold the screen on character 0 and lock its other buttons,
    /// whatever the balance is.
    /// </summary>
    private void SeenGuides()
    {
        _game.Set(FirstTimeKey(false), 1);
        _game.Set(FirstTimeKey(true), 1);
    }

    /// <summary>Loads the menu (once) and opens a character screen with its play button.</summary>
    private CharacterSelectionScreen Open(bool halloween)
    {
        // A second Open in the same test keeps the running menu and its state, which is what makes
        // it a return visit.
        if (Game.Frontend.Menus_Script_Handler.msh == null) _game.Load("MainMenu");
        Assert.True(_game.Click(halloween ? "PlayButtonHalloween" : "PlayButton"));
        _game.World.Step(MenuWorld.Frame);
        return Screen(halloween);
    }

    /// <summary>
    /// The result tells whether the click got through. A button that is hidden gives false, so
    /// tests also use it to show that something cannot be pressed.
    /// </summary>
    private bool Press(bool halloween, string path) => _game.Click(Root(halloween), path);

    private static bool CanPress(Engine.SceneObject obj) => obj.GetComponent<UiButton>().Interactable;

    private static bool Pulsing(Engine.SceneObject obj) => obj.GetComponent<Animation>().IsPlaying();

    /// <summary>
    /// A pulse changes the button's scale, so after it stops the scale has to be back at this value
    /// or the button would stay enlarged or shrunken.
    /// </summary>
    private static Vector3 Rest => new(CharacterSelectionScreen.PulseRestScale);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_first_visit_walks_through_a_free_unlock_and_the_second_shows_the_buy_texts(bool halloween)
    {
        // Far below the cheapest paid price of 2200, so the unlock can only succeed if it is free.
        // The balance has to read 100 to the end.
        _game.Set("XP", 100);
        var s = Open(halloween);

        Assert.True(s.isShowingTutorial);
        // Stored as soon as the screen opens and not when the guide ends, so a visit broken off
        // halfway is not guided again.
        Assert.Equal(1, _game.Int(FirstTimeKey(halloween)));
        Assert.Equal("你想解锁这个角色?", s.ConfirmationText.Text);
        Assert.Equal("角色解锁!", s.PurchaseText.Text);
        Assert.True(s.FreeOfCost.ActiveSelf);
        Assert.Same(s.UnlockSprite, s.buyButton.GetComponent<UiImage>().Sprite);
        Assert.False(s.selectButton.ActiveSelf);
        Assert.False(s.selectedImage.ActiveSelf);
        Assert.True(Pulsing(s.buyButton));
        // While the guide waits for the buy button, everything that could lead away from it is
        // locked. The name is passed along so that a failure tells which button was open.
        foreach (var locked in new[] { s.selectButton, s.backButton, s.rightArrow, s.leftArrow, s.noButton, s.watchVideoButton })
            Assert.False(CanPress(locked), locked.Name);

        Assert.True(Press(halloween, "BuyButton"));
        Assert.True(s.confirmationDialogue.ActiveSelf);
        Assert.False(Pulsing(s.buyButton));
        Assert.Equal(Rest, s.buyButton.Transform.LocalScale);
        // The pulse moves along with the guide: from buy to yes, then to ok, and each button left
        // behind returns to its rest scale.
        Assert.True(Pulsing(s.yesButton));

        Assert.True(Press(halloween, "ConfirmationDialogue/Panel/YesButton"));
        Assert.False(s.confirmationDialogue.ActiveSelf);
        Assert.True(s.purchaseSuccessfulDialogue.ActiveSelf);
        Assert.Equal(100, _game.Int("XP"));
        Assert.Equal(Rest, s.yesButton.Transform.LocalScale);
        Assert.True(Pulsing(s.okButton));

        Assert.True(Press(halloween, "PurchaseSuccessfulDialogue/Panel/OkButton"));
        Assert.False(s.purchaseSuccessfulDialogue.ActiveSelf);
        Assert.False(s.isShowingTutorial);
        Assert.Equal("你想买这个角色?", s.ConfirmationText.Text);
        Assert.Equal("角色购买！", s.PurchaseText.Text);
        Assert.False(s.FreeOfCost.ActiveSelf);
        Assert.Same(s.BuySprite, s.buyButton.GetComponent<UiImage>().Sprite);
        Assert.Equal(Rest, s.okButton.Transform.LocalScale);
        Assert.True(s.selectButton.ActiveSelf);
        Assert.True(CanPress(s.backButton));
        Assert.Equal(100, _game.Int("XP"));
        // The guided unlock is for show: it costs nothing and does not mark character 1 as owned.
        Assert.Equal(0, _game.Int(OwnedKey(halloween, 1)));

        Assert.True(Press(halloween, "BackButton"));
        Open(halloween);
        Assert.False(s.isShowingTutorial);
        Assert.Equal("你想买这个角色?", s.ConfirmationText.Text);
        Assert.True(s.selectButton.ActiveSelf);
        Assert.True(CanPress(s.watchVideoButton));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_rich_first_visit_keeps_the_free_unlock_on_character_0(bool halloween)
    {
        // With this balance an ordinary visit would open on character 5, so the guide has to
        // override that choice.
        _game.Set("XP", 7400);
        var s = Open(halloween);

        Assert.True(s.isShowingTutorial);
        Assert.Equal(0, s.currentRobot);
        Assert.True(s.robotSprites[0].ActiveSelf);

        Assert.True(Press(halloween, "BuyButton"));
        Assert.True(Press(halloween, "ConfirmationDialogue/Panel/YesButton"));
        Assert.True(Press(halloween, "PurchaseSuccessfulDialogue/Panel/OkButton"));
        Assert.True(s.selectButton.ActiveSelf);
        Assert.False(s.buyButton.ActiveSelf);
        Assert.Equal(7400, _game.Int("XP"));

        Assert.True(Press(halloween, "BackButton"));
        // Once the guide has been seen, the same untouched balance opens the screen on 5.
        Assert.Equal(5, Open(halloween).currentRobot);
    }

    [Fact]
    public void Each_screen_has_its_own_first_visit_guide()
    {
        // Only the regular guide is marked as seen, so the Halloween one must still appear.
        _game.Set(FirstTimeKey(false), 1);

        Assert.False(Open(halloween: false).isShowingTutorial);
        Assert.True(Press(false, "BackButton"));
        Assert.True(Open(halloween: true).isShowingTutorial);
        Assert.Equal(1, _game.Int(FirstTimeKey(true)));
    }

    /// <summary>
    /// The rows sit on the edges of the price steps 0, 2200, 3100, 5000, 6200 and 7400. For
    /// example, 2199 is one coin short of character 1 and stays on 0, while 6199 passes 5000 but
    /// not 6200 and gives 3.
    /// </summary>
    [Theory]
    [InlineData(false, 2199, 0)]
    [InlineData(false, 2200, 1)]
    [InlineData(false, 3100, 2)]
    [InlineData(false, 6199, 3)]
    [InlineData(false, 7400, 5)]
    [InlineData(true, 2200, 1)]
    [InlineData(true, 9000, 5)]
    public void The_screen_opens_on_the_character_the_balance_just_affords(bool halloween, int coins, int index)
    {
        SeenGuides();
        _game.Set("XP", coins);
        var s = Open(halloween);

        Assert.Equal(index, s.currentRobot);
        // Comparing the whole set of visible figures also catches a second one left switched on.
        Assert.Equal(new[] { index }, Enumerable.Range(0, 6).Where(i => s.robotSprites[i].ActiveSelf));
        Assert.Equal(s.costDetails[index].ToString(), s.cost.Text);
        // The right arrow is there only on 0 and 1. Characters 3 to 5 are therefore reached by
        // opening with enough coins, and from them only the left arrow leads on.
        Assert.Equal(index <= 1, s.rightArrow.ActiveSelf);
        Assert.Equal(index >= 1, s.leftArrow.ActiveSelf);
    }

    [Fact]
    public void The_right_arrow_stops_at_index_2_and_the_left_arrow_at_0()
    {
        SeenGuides();
        // No coins are stored, so the screen opens on character 0.
        var s = Open(halloween: false);
        Assert.False(s.leftArrow.ActiveSelf);

        Assert.True(Press(false, "RightArrow"));
        Assert.True(Press(false, "RightArrow"));
        Assert.Equal(2, s.currentRobot);
        Assert.False(s.rightArrow.ActiveSelf);
        Assert.True(s.leftArrow.ActiveSelf);
        Assert.False(Press(false, "RightArrow"));

        Assert.True(Press(false, "LeftArrow"));
        Assert.True(Press(false, "LeftArrow"));
        Assert.Equal(0, s.currentRobot);
        Assert.False(s.leftArrow.ActiveSelf);
        Assert.True(s.rightArrow.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_balance_equal_to_the_price_buys_the_character(bool halloween)
    {
        SeenGuides();
        // Exactly the price of character 2, so the screen opens there and the purchase leaves 0.
        _game.Set("XP", 3100);
        var s = Open(halloween);
        Assert.Equal(2, s.currentRobot);
        Assert.Equal("3100", s.cost.Text);
        Assert.True(s.buyButton.ActiveSelf);

        Assert.True(Press(halloween, "BuyButton"));
        Assert.True(Press(halloween, "ConfirmationDialogue/Panel/YesButton"));

        Assert.Equal(0, _game.Int("XP"));
        Assert.Equal(1, _game.Int(OwnedKey(halloween, 2)));
        // The other campaign's key must stay untouched, since ownership is not shared.
        Assert.Equal(0, _game.Int(OwnedKey(!halloween, 2)));
        Assert.True(s.purchaseSuccessfulDialogue.ActiveSelf);
        Assert.Equal("0", s.totalCoinsText.Text);
        Assert.True(s.selectButton.ActiveSelf);
        Assert.False(s.buyButton.ActiveSelf);
        // Buying does not choose: the badge stays off until the select button is pressed.
        Assert.False(s.selectedImage.ActiveSelf);
    }

    [Fact]
    public void Not_enough_coins_shows_its_dialog_and_stores_nothing()
    {
        SeenGuides();
        _game.Set("XP", 2200);
        var s = Open(halloween: false);
        // 2200 coins open the screen on character 1. One step to the right reaches character 2,
        // which is 900 coins out of reach.
        Assert.True(Press(false, "RightArrow"));
        Assert.Equal("3100", s.cost.Text);

        Assert.True(Press(false, "BuyButton"));
        Assert.True(Press(false, "ConfirmationDialogue/Panel/YesButton"));
        Assert.True(s.notEnoughCoinsDialogue.ActiveSelf);
        Assert.False(s.purchaseSuccessfulDialogue.ActiveSelf);
        Assert.Equal(2200, _game.Int("XP"));
        Assert.Equal(0, _game.Int("robot2"));

        Assert.True(Press(false, "NotEnoughCoinsDialogue/Panel/OkButton"));
        Assert.False(s.notEnoughCoinsDialogue.ActiveSelf);
        Assert.True(s.buyButton.ActiveSelf);
    }

    [Fact]
    public void No_closes_the_confirmation_without_buying()
    {
        SeenGuides();
        _game.Set("XP", 2500);
        var s = Open(halloween: false);

        Assert.True(Press(false, "BuyButton"));
        Assert.True(Press(false, "ConfirmationDialogue/Panel/NoButton"));
        Assert.False(s.confirmationDialogue.ActiveSelf);
        Assert.Equal(2500, _game.Int("XP"));
        Assert.Equal(0, _game.Int("robot1"));
    }

    /// <summary>
    /// The columns are campaign, screen position, coins and stored body. On the regular screen
    /// positions 0 and 1 are swapped, so position 0 stores body 1 and position 1 stores body 0; the
    /// Halloween screen stores the position as it is.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, 1)]
    [InlineData(false, 1, 2200, 0)]
    [InlineData(false, 4, 6200, 4)]
    [InlineData(true, 0, 0, 0)]
    [InlineData(true, 1, 2200, 1)]
    [InlineData(true, 4, 6200, 4)]
    public void Choosing_stores_the_body_index_and_starts_the_campaign(bool halloween, int index, int coins, int body)
    {
        SeenGuides();
        _game.Set("XP", coins);
        // Position 0 can be selected without a stored mark, the others have to be owned. The coins
        // serve only to open the screen on the wanted position.
        if (index > 0) _game.Set(OwnedKey(halloween, index), 1);
        var s = Open(halloween);
        Assert.Equal(index, s.currentRobot);
        // Set to the opposite first, so that the check below proves the button itself switched the
        // campaign.
        MyGameConstants.HalloweenMode = !halloween;

        Assert.True(Press(halloween, "SelectButton"));

        Assert.Equal(body, _game.Int(halloween ? "characterPrefsHalloween" : "characterPrefs", -1));
        // Body 0 is a valid choice, so -1 is used as the default to tell a missing key from a
        // stored 0.
        Assert.Equal(-1, _game.Int(halloween ? "characterPrefs" : "characterPrefsHalloween", -1));
        // This key holds the screen position, while the one above holds the body index. They
        // differ for regular positions 0 and 1.
        Assert.Equal(index, _game.Int(halloween ? "robothalloween" : "robot", -1));
        Assert.Equal(halloween, MyGameConstants.HalloweenMode);
        Assert.False(_game.Shown(Root(halloween)));
        Assert.Equal(halloween ? 0 : 1, _game.World.Log.Entries.Count(e => e.Message == "currentRobot+" + index));
        Assert.Equal(1, ((Engine.Platform.HeadlessPlatform)_game.World.Platform).UnloadCount);
    }

    [Fact]
    public void The_last_chosen_character_wears_the_badge_on_the_next_visit()
    {
        SeenGuides();
        // Owned beforehand, so that position 1 offers the select button without a purchase.
        _game.Set("robot1", 1);
        var s = Open(halloween: false);
        // With nothing chosen yet, the badge belongs to position 0.
        Assert.True(s.selectedImage.ActiveSelf);
        Assert.True(Press(false, "RightArrow"));
        Assert.False(s.selectedImage.ActiveSelf);
        Assert.True(Press(false, "SelectButton"));
        // Gives the level selection time to come up before its back button is pressed.
        _game.Seconds(1.5f);

        Assert.True(_game.Click("LevelSelection", "BackButton"));
        Open(halloween: false);
        // Without coins the screen opens on 0 again and not on the chosen character, so the badge
        // shows only after a step to the right.
        Assert.False(s.selectedImage.ActiveSelf);
        Assert.True(Press(false, "RightArrow"));
        Assert.True(s.selectedImage.ActiveSelf);
    }

    [Fact]
    public void Ownership_is_kept_per_campaign_while_the_coins_are_shared()
    {
        SeenGuides();
        _game.Set("XP", 2600);
        var halloween = Open(halloween: true);
        Assert.True(Press(true, "BuyButton"));
        Assert.True(Press(true, "ConfirmationDialogue/Panel/YesButton"));
        Assert.Equal(1, _game.Int("robot1halloween"));
        // 2600 minus the price of 2200.
        Assert.Equal(400, _game.Int("XP"));
        Assert.True(Press(true, "PurchaseSuccessfulDialogue/Panel/OkButton"));
        Assert.True(Press(true, "BackButton"));

        // Raised to the price again, so the regular screen also opens on character 1 and can show
        // that it is still for sale there.
        _game.Set("XP", 2200);
        var regular = Open(halloween: false);
        Assert.Equal(1, regular.currentRobot);
        Assert.True(regular.buyButton.ActiveSelf);
        Assert.Equal(0, _game.Int("robot1"));
        Assert.Equal("2200", regular.totalCoinsText.Text);
        Assert.True(halloween.robotSprites.All(r => !r.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_watched_video_adds_400_to_the_coins_and_to_the_total_earned(bool halloween)
    {
        // The host keeps the listener it is given and plays no video, so the test decides when the
        // video counts as watched. It is put in place before the screen opens.
        var host = new RecordingHost();
        _game.World.Host = host;
        SeenGuides();
        _game.Set("XP", 50);
        _game.Set("totalCoinsEarned", 1000);
        var s = Open(halloween);

        Assert.True(Press(halloween, "WatchVideoButton"));
        Assert.Same(s, Assert.Single(host.VideoListeners));
        // Reports the finished video by hand: 50 + 400 gives 450 coins, and 1000 + 400 gives 1400
        // earned in total.
        host.VideoListeners[0].RewardedVideoComplete();

        Assert.Equal(450, _game.Int("XP"));
        Assert.Equal(1400, _game.Int("totalCoinsEarned"));
        Assert.Equal(450, s.totalCoins);
        Assert.Contains("Adding Coins", _game.World.Log.Entries.Select(e => e.Message));
        // The regular screen has five coin labels that must agree after a reward, the Halloween
        // screen one.
        var labels = halloween ? new[] { s.totalCoinsText }
            : new[] { s.totalCoinsText, RobotSelectionHandler.rsh.totalCoinsText2, RobotSelectionHandler.rsh.totalCoinsText3,
                RobotSelectionHandler.rsh.totalCoinsText4, RobotSelectionHandler.rsh.totalCoinsText5 };
        Assert.All(labels, l => Assert.Equal("450", l.Text));
    }

    [Fact]
    public void Back_returns_to_the_main_screen()
    {
        SeenGuides();
        var s = Open(halloween: false);

        Assert.True(Press(false, "BackButton"));
        Assert.True(_game.Shown("MainMenuScreen"));
        Assert.False(_game.Shown("RobotSelection"));
        // Checks each figure's own flag, since a hidden screen root would make them look hidden
        // anyway.
        Assert.All(s.robotSprites, r => Assert.False(r.ActiveSelf));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_screen_position_shows_the_body_its_choice_stores_at_the_price_of_its_balance_step(bool halloween)
    {
        var s = Open(halloween);
        int[] steps = { 0, 2200, 3100, 5000, 6200, 7400 };
        for (int i = 0; i < 6; i++)
        {
            // ChangeRobot turns a regular screen position into the body index that a choice
            // stores; on the Halloween screen both are the same. If the figures were reordered
            // without it, players would get a body other than the one shown.
            int stored = halloween ? i : RobotSelectionHandler.rsh.ChangeRobot(i);
            // Only the current position's figure is switched on, so the others are found only with
            // inactive objects included.
            Assert.Equal(stored, s.robotSprites[i].GetComponentInChildren<CharacterFigure>(includeInactive: true).Index);
            Assert.Equal(steps[i], s.costDetails[i]);
        }
    }
}
