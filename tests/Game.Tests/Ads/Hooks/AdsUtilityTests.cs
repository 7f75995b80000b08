/*
 * Exercises the static ad hooks of AdsUtility against a test world. The hooks take no world
 * argument, yet act on the one made by GameTestWorld.Create, so a test creates that first and then
 * reads its log. Banner and interstitial calls go to an IAdGate component in the scene, played by
 * GateStandIn, while rewarded videos go to the world's Host if it is a video source. Missing
 * receivers must be harmless, and a throwing one must end as a single warning.
 */
using Engine;
using Engine.Logging;
using Game.Ads.Hooks;

namespace Game.Tests.Ads.Hooks;

public class AdsUtilityTests
{
    /// <summary>
    /// Escapes are uppercase hex of the UTF-8 bytes, so one Chinese character becomes three of
    /// them. A literal plus turns into %2B and cannot be mistaken for a space; null stays null.
    /// </summary>
    [Theory]
    [InlineData("hello world", "hello%20world")]
    [InlineData("  two  ", "%20%20two%20%20")]
    [InlineData("a+b", "a%2Bb")]
    [InlineData("x=1&y=2", "x%3D1%26y%3D2")]
    [InlineData("https://example.org/a b?q=c d", "https%3A%2F%2Fexample.org%2Fa%20b%3Fq%3Dc%20d")]
    [InlineData("现在", "%E7%8E%B0%E5%9C%A8")]
    [InlineData("", "")]
    [InlineData(null, null)]
    public void MyEscapeURL_form_encodes_with_percent_twenty_for_spaces(string url, string expected)
    {
        Assert.Equal(expected, AdsUtility.MyEscapeURL(url));
    }

    [Fact]
    public void HideBanner_logs_and_reaches_the_gate_when_there_is_one()
    {
        using var world = GameTestWorld.Create();
        AdsUtility.hideBanner();
        Assert.Equal(new[] { "Hiding Banner in Utils." }, world.Log.Entries.Select(e => e.Message));

        var gate = world.CreateObject("Gate").AddComponent<GateStandIn>();
        // The gate must be found even while its object is inactive.
        gate.Object.SetActive(false);
        AdsUtility.hideBanner();
        Assert.Equal(1, gate.HideCount);

        gate.Throw = true;
        AdsUtility.hideBanner();
        Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void ShowAd_asks_the_gate_for_an_interstitial_when_there_is_one()
    {
        using var world = GameTestWorld.Create();
        AdsUtility.showAd(false);
        var gate = world.CreateObject("Gate").AddComponent<GateStandIn>();
        AdsUtility.showAd(false);
        // Only the second call is recorded; the first ran before a gate existed and must pass
        // silently.
        Assert.Equal(new[] { false }, gate.Interstitials);
        Assert.Empty(world.Log.Entries);
    }

    [Fact]
    public void Without_a_video_source_a_rewarded_video_never_calls_back()
    {
        // Declared outside the using block because the last call below is made after the world is
        // disposed.
        var listener = new Listener();
        using (var world = GameTestWorld.Create())
        {
            AdsUtility.showRewardedVideo(listener);
            world.Host = new CallOnlyHost();
            AdsUtility.showRewardedVideo(listener);
            // Gives a delayed completion ten simulated seconds to show up before the log and the
            // count are checked.
            world.RunSeconds(10);
            Assert.Empty(world.Log.Entries);
        }
        AdsUtility.showRewardedVideo(listener);
        Assert.Equal(0, listener.Completed);
    }

    [Fact]
    public void A_video_source_gets_the_listener_and_its_failure_is_contained()
    {
        using var world = GameTestWorld.Create();
        var host = new RecordingHost();
        world.Host = host;
        var listener = new Listener();

        AdsUtility.showRewardedVideo(listener);
        Assert.Same(listener, Assert.Single(host.VideoListeners));

        // From here the host throws; the exception must stop inside showRewardedVideo, or this
        // test would fail at the call.
        host.Throw = true;
        AdsUtility.showRewardedVideo(listener);
        Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void The_empty_hooks_do_nothing_visible()
    {
        using var world = GameTestWorld.Create();
        var host = new RecordingHost();
        world.Host = host;

        // hideBanner is absent from this list because it does write a log line.
        AdsUtility.showExitAd();
        AdsUtility.showAd(false);
        AdsUtility.showBigBanner(BigBannerPosition.Left);
        AdsUtility.showBanner();
        AdsUtility.hideBigBanner();
        AdsUtility.openRateApp();
        AdsUtility.sendFeedbackEmail("support@example.org");
        world.CreateObject("Dialog").AddComponent<HideBigbanner>();

        Assert.Empty(host.Calls);
        Assert.Empty(world.Log.Entries);
    }

    private sealed class Listener : RewardedVideoListenrer
    {
        public int Completed;
        public void RewardedVideoComplete() => Completed++;
    }

    private sealed class GateStandIn : Component, IAdGate
    {
        public int HideCount;
        public bool Throw;
        public List<bool> Interstitials { get; } = new();

        public void showInterstitialAd(bool isExitAd) => Interstitials.Add(isExitAd);

        public void hideBanner()
        {
            // Throws before counting, so HideCount holds successful calls only.
            if (Throw) throw new InvalidOperationException("gate broke");
            HideCount++;
        }
    }
}
