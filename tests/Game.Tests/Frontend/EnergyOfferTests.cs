/*
 * Runs the main menu's energy offers against a real menu scene: bars bought with coins, bars
 * earned by a video, and the messages that follow. Each test stores a profile through
 * OpenMenuWith, which loads the menu and opens the filler dialogue, then clicks by button name and
 * reads back settings, labels and visibility. Time moves only when a test steps it, so popups are
 * checked at chosen moments.
 */
using Game.Ads.Hooks;
using Game.Tests.Ads.Hooks;

namespace Game.Tests.Frontend;

public class EnergyOfferTests : IDisposable
{
    private readonly MenuWorld _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The settings go in before the load because the menu reads them as it starts. FirstTimeMM
    /// must be 1, or the first-visit grant of six bars would replace the given number.
    /// </summary>
    private void OpenMenuWith(int bars, int coins)
    {
        _game.Set("FirstTimeMM", 1);
        _game.Set("EnergyBars", bars);
        _game.Set("XP", coins);
        _game.Load("MainMenu");
        _game.Menu.EnergyFillerDialogue.SetActive(true);
        _game.World.Step(MenuWorld.Frame);
    }

    /// <summary>
    /// The rows sit on the price edges: 100 coins buy two bars and 99 buy none; 250 coins less 200
    /// leave 50 for four bars. Bars are not capped at six, so 6 + 6 gives 12.
    /// </summary>
    [Theory]
    [InlineData("Get2EnergyBarsButton", 0, 100, 2, 0)]
    [InlineData("Get2EnergyBarsButton", 0, 99, 0, 99)]
    [InlineData("Get4EnergyBarsButton", 1, 250, 5, 50)]
    [InlineData("Get6EnergyBarsButton", 6, 300, 12, 0)]
    [InlineData("Get6EnergyBarsButton", 3, 299, 3, 299)]
    public void A_coin_offer_adds_its_bars_only_when_the_coins_cover_it(string button, int bars, int coins, int barsAfter, int coinsAfter)
    {
        OpenMenuWith(bars, coins);
        bool refused = barsAfter == bars;

        Assert.True(_game.Click(button));

        Assert.Equal(barsAfter, _game.Int("EnergyBars"));
        Assert.Equal(coinsAfter, _game.Int("XP"));
        Assert.Equal(refused, _game.Shown("GetsomeCoins"));
        // The meter is a share of six bars and stops at full: 5 bars give 0.833, 12 give 1.
        Assert.Equal(Math.Min(1f, barsAfter / 6f), _game.Menu.EnergyFiller.FillAmount, 3);
        Assert.Equal(coinsAfter.ToString(), _game.Menu.TotalCoinsText.Text);
        Assert.Contains(_game.World.Log.Entries, e => e.Message == "ADShowNative");
    }

    [Fact]
    public void A_purchase_is_confirmed_for_a_moment_and_shown_in_the_dialog()
    {
        OpenMenuWith(bars: 0, coins: 1000);
        _game.Click("Get2EnergyBarsButton");
        _game.Seconds(0.1f);
        Assert.False(_game.Shown("EnergyFilledPopup"));
        _game.Seconds(0.2f);
        Assert.True(_game.Shown("EnergyFilledPopup"));
        Assert.Equal("2 / 6", _game.Obj("EnergyDialog", "Panel/Body/Status/BarsText").GetComponent<Engine.UI.UiText>().Text);
        Assert.Equal("900", _game.Obj("EnergyDialog", "Panel/Body/Status/CoinPill/CoinLabel").GetComponent<Engine.UI.UiText>().Text);
        _game.Seconds(2.3f);
        Assert.False(_game.Shown("EnergyFilledPopup"));
    }

    /// <summary>
    /// Four bars still have room for two more; at five the reward is refused whole rather than cut
    /// to one.
    /// </summary>
    [Theory]
    [InlineData(4, 6, false)]
    [InlineData(5, 5, true)]
    [InlineData(0, 2, false)]
    public void The_energy_video_gives_two_bars_unless_the_meter_is_nearly_full(int bars, int barsAfter, bool full)
    {
        var host = new RecordingHost();
        _game.World.Host = host;
        OpenMenuWith(bars, coins: 0);

        Assert.True(_game.Click("EnergyVideoButton"));
        Assert.Equal(new[] { "ADShowAward(2)" }, host.Calls);
        // The test plays the host's part here by reporting the watched video under the same code,
        // "2", that the click sent out.
        Assert.True(HostAwards.Report(_game.World, "2"));

        Assert.Equal(barsAfter, _game.Int("EnergyBars"));
        Assert.Equal(full, _game.Shown("EnergyFull"));
        Assert.Equal(barsAfter / 6f, _game.Menu.EnergyFiller.FillAmount, 3);
    }

    [Fact]
    public void The_refusal_messages_go_away_by_themselves()
    {
        OpenMenuWith(bars: 0, coins: 0);
        _game.Click("Get4EnergyBarsButton");
        Assert.True(_game.Shown("GetsomeCoins"));
        _game.Seconds(3f);
        Assert.False(_game.Shown("GetsomeCoins"));
    }
}
