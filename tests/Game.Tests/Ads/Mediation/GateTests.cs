/*
 * Checks AdmobMediationManager, the gate between the game and the SDK's interstitials. Gate builds
 * one with a fixed clock and a chosen first-launch day, and initilaizeAds then decides whether ads
 * may be shown. Requests pass on to the SDK only when the gate is initialised and its switch
 * credential is set, which a StubNetwork makes visible by counting its show calls. AdCount is
 * static, so it is reset before and after each test.
 */
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

public sealed class GateTests : IDisposable
{
    private readonly SdkWorld _w = new();

    public GateTests() => AdmobMediationManager.AdCount = 1;

    public void Dispose()
    {
        AdmobMediationManager.AdCount = 1;
        _w.Dispose();
    }

    /// <summary>
    /// The first-launch day is stored before the component exists, and null leaves the key absent
    /// as on a new installation. The clock is fixed, so the result does not depend on when the test
    /// runs.
    /// </summary>
    private AdmobMediationManager Gate(int delayDays, DateTime now, string firstLaunch = null)
    {
        if (firstLaunch != null) _w.World.Settings.SetString(AdmobMediationManager.AppLaunchDateKey, firstLaunch);
        return _w.World.CreateObject("Gate").AddComponent<AdmobMediationManager>(g =>
        {
            g.adDelayInDays = delayDays;
            g.Clock = () => now;
        });
    }

    /// <summary>
    /// Calendar days are counted, not spans of 24 hours. With a delay of 2 and a first launch on
    /// 12/22, the gate is still shut at 23:59:59 on 12/23 and opens with 12/24.
    /// </summary>
    [Theory]
    [InlineData(0, null, "12/24/2026 00:00:01", true)]            // first launch today, no delay
    [InlineData(2, null, "12/24/2026 23:59:59", false)]
    [InlineData(2, "12/23/2026", "12/24/2026 00:00:01", false)]   // yesterday, just after midnight
    [InlineData(2, "12/22/2026", "12/24/2026 00:00:01", true)]    // two days ago, just after midnight
    [InlineData(2, "12/22/2026", "12/23/2026 23:59:59", false)]   // a second before the second day
    [InlineData(1, "12/31/2026", "01/01/2027 00:00:00", true)]    // over the turn of the year
    [InlineData(3, "garbage", "12/24/2026 12:00:00", false)]      // unreadable: today becomes the first day
    public void Interstitials_open_a_whole_number_of_days_after_the_first_launch(int delay, string firstLaunch, string now, bool allowed)
    {
        var clock = DateTime.ParseExact(now, "MM/dd/yyyy HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);
        var gate = Gate(delay, clock, firstLaunch);
        gate.initilaizeAds(true);

        Assert.Equal(allowed, gate.canAdBeShown);
        Assert.True(gate.is_initialized);
        // A missing or unreadable day is replaced by today's, which restarts the delay; a readable
        // one must remain as it was stored.
        Assert.Equal(firstLaunch is null or "garbage" ? AdmobMediationManager.FormatDay(clock) : firstLaunch,
            _w.World.Settings.GetString(AdmobMediationManager.AppLaunchDateKey, ""));
    }

    [Fact]
    public void With_the_switch_on_every_call_of_the_cycle_reaches_the_sdk_and_an_exit_ad_never_does()
    {
        var gate = Gate(0, DateTime.Now);
        gate.initilaizeAds(true);
        // The value "-1" in this field is the switch that lets requests through; the next test
        // shows that other values do not.
        _w.Sdk.adIDList.gpApplovinID = "-1";
        var house = new StubNetwork(AdNetworkName.QUILLON);
        var m = Placements.Manager<RRMediationManager>(_w, new[] { Placements.Interstitial(PlaceholderName.MainMenu, new[] { 19 }) }, house);
        _w.Sdk.isInitialized = true;
        _w.World.Platform = new Engine.Platform.HeadlessPlatform { InternetReachable = true };

        // AdCount is noted after each call: starting at 1 it becomes 2, then 3, then returns to 1.
        // The SDK is asked on all three calls, not just at one point of the cycle.
        var counts = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            gate.showInterstitialAd(false);
            counts.Add(AdmobMediationManager.AdCount);
        }
        // True marks an exit ad. It must add neither a show call nor a log line, so both totals
        // below stay at 3.
        gate.showInterstitialAd(true);

        Assert.Equal(new[] { 2, 3, 1 }, counts);
        Assert.Equal(3, house.ShowCalls);
        Assert.Equal(3, _w.World.Log.Entries.Count(e => e.Message == "AdmobMediationManager::" + AdmobMediationManager.NotLoaded));
    }

    /// <summary>
    /// Absent, blank and ordinary keys all leave the switch off. AdCount staying at 1 shows that a
    /// blocked request does not advance the cycle either.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("applovin-key")]
    public void Without_the_switch_credential_nothing_reaches_the_sdk(string credential)
    {
        var gate = Gate(0, DateTime.Now);
        gate.initilaizeAds(false);
        _w.Sdk.adIDList.gpApplovinID = credential;
        var house = new StubNetwork(AdNetworkName.QUILLON);
        Placements.Manager<RRMediationManager>(_w, new[] { Placements.Interstitial(PlaceholderName.MainMenu, new[] { 19 }) }, house);
        _w.Sdk.isInitialized = true;

        gate.showInterstitialAd(false);
        Assert.Equal(0, house.ShowCalls);
        Assert.Equal(1, AdmobMediationManager.AdCount);
        Assert.False(gate.m_consent);
    }

    /// <summary>
    /// A banner asked for too early is remembered in a flag, which initialising clears again;
    /// quitting takes the gate back to uninitialised.
    /// </summary>
    [Fact]
    public void Before_initialisation_the_gate_only_logs_and_remembers_a_banner()
    {
        var gate = Gate(0, DateTime.Now);
        gate.showBanner();
        gate.showInterstitialAd(false);
        Assert.True(gate.banner_is_called_before_init);
        Assert.True(_w.World.Log.Contains(AdmobMediationManager.CantShow));

        gate.initilaizeAds(true);
        Assert.False(gate.banner_is_called_before_init);
        gate.onApplicationQuit();
        Assert.False(gate.is_initialized);
    }

    /// <summary>
    /// The listener is paid inside the call, without an ad being shown. Other arguments also get
    /// true but replace nothing: the remembered listener is still the first one.
    /// </summary>
    [Fact]
    public void A_rewarded_request_pays_a_listener_at_once_and_answers_true_for_anything_else()
    {
        var gate = Gate(0, DateTime.Now);
        var listener = new Listener();
        Assert.True(gate.showRewardedAd(listener));
        Assert.True(gate.showRewardedAd("not a listener"));
        Assert.True(gate.showRewardedAd(null));
        Assert.Equal(1, listener.Completed);
        Assert.Same(listener, gate.RewardedcallbackObj);
    }

    [Fact]
    public void A_second_gate_removes_itself()
    {
        var first = Gate(0, DateTime.Now);
        var second = Gate(0, DateTime.Now);
        // The duplicate is checked after a step, once the world has run the new component. The
        // first gate stays the instance and is kept across scene loads.
        _w.World.Step(0.016f);
        Assert.True(second.Object.IsDestroyed);
        Assert.Same(first, AdmobMediationManager.Instance);
        Assert.True(first.Object.KeptAcrossLoads);
    }

    private sealed class Listener : Game.Ads.Hooks.RewardedVideoListenrer
    {
        public int Completed;
        public void RewardedVideoComplete() => Completed++;
    }
}
