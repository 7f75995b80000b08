/*
 * Drives the daily-reward dialog through real button clicks while the test sets the platform's
 * clock. The constructor creates a menu world on that clock, the helpers store an earlier claim
 * and open the dialog, and the tests then read the dialog, the saved settings and the reported
 * events. A claim falls due 24 hours after the last one, and too long a wait restarts the streak
 * at day one. Settings must be written before the menu is loaded, because the dialog works from
 * the stored state.
 */
using System.Globalization;
using Engine.Platform;
using Engine.UI;
using Game.Frontend;
using Game.Scenes;
using Game.Tests.Ads.Hooks;
using static Game.Frontend.DailyRewardUI.DailyRewardState;

namespace Game.Tests.Frontend;

/// <summary>The daily-reward dialog of the main menu, on the platform's clock moved by the test.</summary>
public class DailyRewardsTests : IDisposable
{
    /// <summary>
    /// A fixed moment makes countdown texts and stored times exactly predictable. The clock moves
    /// just when a test assigns a new Now.
    /// </summary>
    private static readonly DateTimeOffset Start = new(2026, 3, 10, 9, 30, 0, TimeSpan.FromHours(8));
    private readonly HeadlessPlatform _platform = new() { Now = Start };
    private readonly RecordingHost _host = new();
    private readonly MenuWorld _game;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no profile or clock change
    /// carries over to the next.
    /// </summary>
    public DailyRewardsTests()
    {
        _game = new MenuWorld(_platform);
        _game.World.Host = _host;
        _game.Set("FirstTimeMM", 1);
        _game.Set("EnergyBars", 6);
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looked up again on every use, since loading the menu a second time would leave a kept
    /// reference pointing at the old scene. Inactive objects are included because the dialog may be
    /// closed.
    /// </summary>
    private DailyRewardsInterface Dialog => _game.World.FindObjectOfType<DailyRewardsInterface>(includeInactive: true);
    private DailyRewards Days => Dialog.dailyRewards;
    private static string Body(string path) => "Panel/Body/" + path;
    private bool Shown(string path) => _game.Obj(DailyRewardsDialog.ObjectName, Body(path)).ActiveInHierarchy;
    private bool Press(string path) => _game.Click(DailyRewardsDialog.ObjectName, Body(path));
    private bool ClaimShown => Shown("ClaimButton");
    private string TimeDue => Dialog.textTimeDue.Text;

    /// <summary>A returning player whose last claim was the given day, some hours before now.</summary>
    private void ClaimedBefore(int day, double hoursAgo)
    {
        _game.Set("IsfirsttimeReward", 1);
        _game.Set("LastReward", day);
        _game.Set("LastRewardTime", Start.AddHours(-hoursAgo).ToString("O", CultureInfo.InvariantCulture));
    }

    private void OpenMenuAndDialog()
    {
        _game.Load("MainMenu");
        _game.Frames(2);
        // A new profile finds the dialog already open, a returning one has to press the button;
        // clicking is therefore conditional.
        if (!_game.Shown(DailyRewardsDialog.ObjectName)) Assert.True(_game.Click("DailyRewardsButton"));
        _game.Frames(1);
    }

    private void Claim()
    {
        Assert.True(Press(("ClaimButton")));
        _game.Frames(1);
    }

    /// <summary>
    /// The card for day n sits at index n - 1.
    /// </summary>
    private DailyRewardUI.DailyRewardState[] States => Dialog.dailyRewardsUI.Select(c => c.state).ToArray();

    [Fact]
    public void A_new_profile_sees_the_dialog_open_by_itself_once_with_day_one_to_claim()
    {
        _game.Load("MainMenu");
        _game.Frames(2);

        Assert.True(_game.Shown(DailyRewardsDialog.ObjectName));
        Assert.Equal(1, _game.Int("IsfirsttimeReward"));
        Assert.Equal(1, Days.availableReward);
        Assert.True(ClaimShown);
        // While a reward waits, the claim button takes the place of the close button in the
        // dialog's body.
        Assert.False(Shown("CloseButton"));
        Assert.Same(Dialog.Getit, Dialog.buttonClaim.GetComponent<UiImage>().Sprite);
        Assert.Equal("你可以去领取奖励!", TimeDue);
        Assert.Equal(new[] { UNCLAIMED_AVAILABLE, UNCLAIMED_UNAVAILABLE, UNCLAIMED_UNAVAILABLE, UNCLAIMED_UNAVAILABLE, UNCLAIMED_UNAVAILABLE }, States);
        var cards = Dialog.dailyRewardsUI;
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, cards.Select(c => c.day));
        Assert.Equal("第 1天", cards[0].textDay.Text);
        Assert.Equal("600 金币", cards[0].textReward.Text);
        Assert.Equal("新角色", cards[1].textReward.Text);

        // The first showing stored the flag, so a second load must leave the dialog closed.
        _game.Load("MainMenu");
        _game.Frames(2);
        Assert.False(_game.Shown(DailyRewardsDialog.ObjectName));
    }

    [Fact]
    public void Claiming_day_one_gives_600_coins_and_a_day_later_the_countdown_ends_in_day_two()
    {
        _game.Set("XP", 50);
        OpenMenuAndDialog();

        Claim();

        // The 600 coins are added to the 50 already owned, not written over them.
        Assert.Equal(650, _game.Int("XP"));
        Assert.Equal("650", _game.Menu.TotalCoinsText.Text);
        Assert.Contains("Reward_Given_1", _game.Events);
        Assert.True(Shown("RewardPanel"));
        Assert.Equal("你获得 600 金币!", Dialog.textReward.Text);
        Assert.Equal(1, _game.Int("LastReward"));
        Assert.Equal(Start.ToString("O", CultureInfo.InvariantCulture), _game.World.Settings.GetString("LastRewardTime", ""));
        Assert.False(ClaimShown);
        Assert.True(Shown("CloseButton"));
        Assert.Equal(CLAIMED, States[0]);

        Assert.True(Press(("RewardPanel/RewardOkButton")));
        Assert.False(Shown("RewardPanel"));
        Assert.True(_game.Shown(DailyRewardsDialog.ObjectName));

        // Moving the clock and running one frame is enough, since the open dialog refreshes
        // itself; 23 of 24 hours leave one hour on the countdown.
        _platform.Now = Start.AddHours(23);
        _game.Frames(1);
        Assert.Equal("01:00:00 后可以领取奖励", TimeDue);
        Assert.False(ClaimShown);

        // The limit is inclusive: at exactly 24 hours the next day can be claimed.
        _platform.Now = Start.AddHours(24);
        _game.Frames(1);
        Assert.Equal(2, Days.availableReward);
        Assert.True(ClaimShown);
        Assert.Equal("你可以去领取奖励!", TimeDue);
        Assert.Equal(new[] { CLAIMED, UNCLAIMED_AVAILABLE, UNCLAIMED_UNAVAILABLE, UNCLAIMED_UNAVAILABLE, UNCLAIMED_UNAVAILABLE }, States);
    }

    /// <summary>
    /// Under 24 hours nothing is due (23, 12). After that the next day follows, even at 47.9 hours,
    /// while 50 hours break the streak and lead back to day 1. Day 5 has no successor, so a claim
    /// in time also wraps to 1.
    /// </summary>
    [Theory]
    [InlineData(1, 23, 0)]
    [InlineData(3, 30, 4)]
    [InlineData(3, 50, 1)]
    [InlineData(5, 30, 1)]
    [InlineData(5, 12, 0)]
    [InlineData(2, 47.9, 3)]
    public void The_day_to_claim_follows_the_streak(int lastDay, double hoursAgo, int claimable)
    {
        ClaimedBefore(lastDay, hoursAgo);
        OpenMenuAndDialog();

        Assert.Equal(claimable, Days.availableReward);
        Assert.Equal(claimable > 0, ClaimShown);
        Assert.Equal(claimable == 0, Shown("CloseButton"));
        if (claimable == 0)
        {
            Assert.EndsWith(" 后可以领取奖励", TimeDue);
            Assert.Equal(CLAIMED, States[lastDay - 1]);
            return;
        }
        // Day four is paid for by watching a video, so its button carries a different picture.
        Assert.Equal(claimable == 4 ? Dialog.WatchVideo : Dialog.Getit, Dialog.buttonClaim.GetComponent<UiImage>().Sprite);
        // Days before the claimable one count as claimed and later ones as locked. When the streak
        // restarts at 1, all the other cards are locked again, whatever was claimed before.
        for (int day = 1; day <= 5; day++)
            Assert.Equal(day == claimable ? UNCLAIMED_AVAILABLE : day < claimable ? CLAIMED : UNCLAIMED_UNAVAILABLE, States[day - 1]);
    }

    [Theory]
    [InlineData(3, 1000)]
    [InlineData(5, 3000)]
    public void Coin_days_credit_their_coins(int day, int coins)
    {
        // 25 hours lie inside the window in which the streak goes on, so exactly the wanted day is
        // due.
        ClaimedBefore(day - 1, 25);
        OpenMenuAndDialog();

        Claim();

        Assert.Equal(coins, _game.Int("XP"));
        Assert.Equal($"你获得 {coins} 金币!", Dialog.textReward.Text);
        Assert.Contains("Reward_Given_" + day, _game.Events);
        Assert.Equal(day, _game.Int("LastReward"));
    }

    /// <summary>
    /// Characters unlock in number order: none owned gives robot1, two owned give robot3. With all
    /// five owned nothing changes, yet the message and the event still come.
    /// </summary>
    [Theory]
    [InlineData(0, "robot1")]
    [InlineData(2, "robot3")]
    [InlineData(5, null)]
    public void Day_two_unlocks_the_next_regular_character_and_reports_even_when_none_is_left(int unlocked, string expected)
    {
        for (int n = 1; n <= unlocked; n++) _game.Set("robot" + n, 1);
        ClaimedBefore(1, 25);
        OpenMenuAndDialog();

        Claim();

        Assert.Equal("你获得新角色!", Dialog.textReward.Text);
        Assert.Contains("Reward_Given_2", _game.Events);
        // Checks all five flags, so that unlocking a wrong or additional character is caught as
        // well.
        for (int n = 1; n <= 5; n++)
            Assert.Equal(n <= unlocked || "robot" + n == expected ? 1 : 0, _game.Int("robot" + n));
        Assert.Equal(0, _game.Int("XP"));
    }

    [Fact]
    public void Day_four_asks_for_a_video_and_the_character_comes_when_it_has_been_watched()
    {
        _game.Set("robot1", 1);
        ClaimedBefore(3, 30);
        OpenMenuAndDialog();

        Claim();

        // The event is reported at the claim, but the character is withheld until the host signals
        // that the video is complete.
        Assert.Contains("Reward_Given_4", _game.Events);
        Assert.Equal(0, _game.Int("robot2"));
        var listener = Assert.Single(_host.VideoListeners);
        listener.RewardedVideoComplete();
        Assert.Equal(1, _game.Int("robot2"));
    }

    [Fact]
    public void A_damaged_stored_time_counts_as_no_claim_and_is_written_anew_by_the_next_claim()
    {
        _game.Set("IsfirsttimeReward", 1);
        _game.Set("LastReward", 3);
        _game.Set("LastRewardTime", "yesterday-ish");
        OpenMenuAndDialog();

        // The stored day 3 is ignored together with the unreadable time, so the streak begins at
        // day 1; the problem is logged without counting as an error.
        Assert.Equal(1, Days.availableReward);
        Assert.True(ClaimShown);
        Assert.True(_game.World.Log.Contains("cannot be read"));
        Assert.Equal(0, _game.World.Log.ErrorCount);

        Claim();
        Assert.Equal(600, _game.Int("XP"));
        Assert.Equal(1, _game.Int("LastReward"));
        Assert.Equal(Start.ToString("O", CultureInfo.InvariantCulture), _game.World.Settings.GetString("LastRewardTime", ""));
    }

    [Fact]
    public void A_clock_set_back_claims_nothing_until_a_day_after_the_stored_claim()
    {
        // The last claim lies 30 hours ahead of the device's clock.
        ClaimedBefore(2, -30);
        OpenMenuAndDialog();

        Assert.Equal(0, Days.availableReward);
        Assert.False(ClaimShown);
        // The claim lies 30 hours ahead and 24 more must pass, which makes 54. The hours are not
        // wrapped into days.
        Assert.Equal("54:00:00 后可以领取奖励", TimeDue);
        // Called directly because the button is hidden; the claim logic itself must refuse and
        // leave day and coins unchanged.
        Days.ClaimPrize();
        Assert.True(_game.World.Log.Contains("Error! The player is trying to claim the same reward twice."));
        Assert.Equal(2, _game.Int("LastReward"));
        Assert.Equal(0, _game.Int("XP"));

        // The clock is now one hour past the stored claim, which is still too early; 54 hours is
        // the first moment when day 3 is due.
        _platform.Now = Start.AddHours(31);
        _game.Frames(1);
        Assert.Equal(0, Days.availableReward);

        _platform.Now = Start.AddHours(54);
        _game.Frames(1);
        Assert.Equal(3, Days.availableReward);
        Assert.True(ClaimShown);
    }

    [Fact]
    public void Escape_closes_the_reward_message_then_the_dialog()
    {
        OpenMenuAndDialog();
        _game.Seconds(5.1f);
        Claim();

        // The message lies over the dialog, so it takes the first press and the dialog stays for
        // the second.
        _game.PressBack();
        Assert.False(Shown("RewardPanel"));
        Assert.True(_game.Shown(DailyRewardsDialog.ObjectName));

        _game.PressBack();
        Assert.False(_game.Shown(DailyRewardsDialog.ObjectName));
        Assert.True(_game.Shown("MainMenuScreen"));
    }

    [Fact]
    public void The_close_buttons_hide_the_dialog()
    {
        // Two hours after a claim nothing is due, which is what makes the close button in the body
        // visible.
        ClaimedBefore(1, 2);
        OpenMenuAndDialog();

        Assert.True(Press(("CloseButton")));
        Assert.False(_game.Shown(DailyRewardsDialog.ObjectName));

        Assert.True(_game.Click("DailyRewardsButton"));
        // This is a second close button, directly under the panel, so the path is given without
        // the body prefix.
        Assert.True(_game.Click(DailyRewardsDialog.ObjectName, "Panel/CloseButton"));
        Assert.False(_game.Shown(DailyRewardsDialog.ObjectName));
    }
}
