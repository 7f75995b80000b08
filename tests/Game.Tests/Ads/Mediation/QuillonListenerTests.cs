/*
 * Sends the listener the reports of several ad networks, mostly by operation name through
 * SendMessage, and checks which adapter changes state. The constructor puts a listener on the SDK
 * object and one stub per network behind a priority manager. The test framework builds a new
 * instance for each case, so every case starts with fresh stubs.
 */
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

public sealed class QuillonListenerTests : IDisposable
{
    private readonly SdkWorld _w = new();
    private readonly QuillonListener _listener;
    private readonly Dictionary<AdNetworkName, StubNetwork> _stubs;

    public QuillonListenerTests()
    {
        // The listener has to sit on the SDK's own object, because messages are sent to that
        // object and reach its components.
        _listener = _w.Sdk.Object.AddComponent<QuillonListener>();
        // Several entries differ only in format, so a report that reaches the wrong sibling shows
        // up as a wrong state.
        var networks = new[]
        {
            (AdNetworkName.QUILLON, AdFormat.INTERSTITIAL), (AdNetworkName.QUILLONREWARDEDVIDEO, AdFormat.REWARDED),
            (AdNetworkName.APPLOVININTERSTITIAL, AdFormat.INTERSTITIAL), (AdNetworkName.APPLOVINREWARDEDVIDEO, AdFormat.REWARDED),
            (AdNetworkName.STARTAPPINTERSTITIAL, AdFormat.INTERSTITIAL), (AdNetworkName.REVMOBFULLSCREEN, AdFormat.INTERSTITIAL),
            (AdNetworkName.REVMOBVIDEO, AdFormat.VIDEO), (AdNetworkName.REVMOBREWARDEDVIDEO, AdFormat.REWARDED),
        };
        _stubs = networks.ToDictionary(n => n.Item1, n => new StubNetwork(n.Item1, n.Item2));
        // The returned manager is not kept; building it connects the stubs to the SDK, which is
        // how the listener's reports reach them.
        Placements.Manager<PriorityMediationManager>(_w, new[] { Placements.Interstitial(PlaceholderName.MainMenu, new[] { 19 }) }, _stubs.Values.ToArray());
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Rows that expect Idle prove that a report is ignored: a failed banner load must not fail the
    /// interstitial, and "Video" must not complete the full-screen adapter.
    /// </summary>
    [Theory]
    [InlineData("onAppLovinEventReceived", "LOADEDINTER", AdNetworkName.APPLOVININTERSTITIAL, RequestState.Completed)]
    [InlineData("onAppLovinEventReceived", "LOADINTERFAILED", AdNetworkName.APPLOVININTERSTITIAL, RequestState.Failed)]
    [InlineData("onAppLovinEventReceived", "LOADEDREWARDED", AdNetworkName.APPLOVINREWARDEDVIDEO, RequestState.Completed)]
    [InlineData("onAppLovinEventReceived", "LOADREWARDEDFAILED", AdNetworkName.APPLOVINREWARDEDVIDEO, RequestState.Failed)]
    [InlineData("onAppLovinEventReceived", "LOADBANNERFAILED", AdNetworkName.APPLOVININTERSTITIAL, RequestState.Idle)]
    [InlineData("didLoadAd", null, AdNetworkName.STARTAPPINTERSTITIAL, RequestState.Completed)]
    [InlineData("failedLoadAd", "no fill", AdNetworkName.STARTAPPINTERSTITIAL, RequestState.Failed)]
    [InlineData("AdDidReceive", "Fullscreen", AdNetworkName.REVMOBFULLSCREEN, RequestState.Completed)]
    [InlineData("AdDidReceive", "Video", AdNetworkName.REVMOBFULLSCREEN, RequestState.Idle)]
    [InlineData("AdDidFail", "Fullscreen", AdNetworkName.REVMOBFULLSCREEN, RequestState.Failed)]
    [InlineData("VideoLoaded", null, AdNetworkName.REVMOBVIDEO, RequestState.Completed)]
    [InlineData("RewardedVideoNotCompletelyLoaded", null, AdNetworkName.REVMOBREWARDEDVIDEO, RequestState.Failed)]
    [InlineData("didSucceedToLoadRewardedVideoEvent", null, AdNetworkName.QUILLONREWARDEDVIDEO, RequestState.Completed)]
    public void Load_reports_set_the_named_network_s_state(string operation, string argument, AdNetworkName network, RequestState state)
    {
        Assert.True(_w.Sdk.Object.SendMessage(operation, argument));
        Assert.Equal(state, _stubs[network].isAdLoaded);
        // A report may touch only its own network. In the Idle rows this means no stub changes at
        // all.
        Assert.All(_stubs.Values.Where(s => s.networkName != network), s => Assert.Equal(RequestState.Idle, s.isAdLoaded));
    }

    /// <summary>
    /// Upper or lower case makes no difference to "true", and text that is neither true nor false,
    /// such as "yes", counts as false.
    /// </summary>
    [Theory]
    [InlineData("true", true)]
    [InlineData("True", true)]
    [InlineData("false", false)]
    [InlineData("yes", false)]
    public void The_house_network_s_start_up_report_reaches_both_house_adapters(string text, bool status)
    {
        // Starting from the opposite value makes sure the report itself, not the default, gives
        // the expected status.
        _stubs[AdNetworkName.QUILLON].isInitialized = !status;
        _listener.didInitializeEvent(text);
        Assert.Equal(status, _stubs[AdNetworkName.QUILLON].isInitialized);
        Assert.Equal(status, _stubs[AdNetworkName.QUILLONREWARDEDVIDEO].isInitialized);
    }

    /// <summary>
    /// The completion handler notes the scene index at the moment it runs. A close that was handled
    /// first would already have reset the index to -1, and the reward could no longer be tied to
    /// its placement.
    /// </summary>
    [Fact]
    public void A_closed_rewarded_video_completes_before_its_close_is_handled_and_a_bad_payload_still_completes()
    {
        var house = _stubs[AdNetworkName.QUILLONREWARDEDVIDEO];
        house.shownForSceneIndex = 0;
        var seen = new List<int>();
        void Completed() => seen.Add(house.shownForSceneIndex);
        // The event is static, so the handler must be removed in the finally block or it would
        // keep running in later tests.
        Quillon.onRewardedVideoAdCompletedEvent += Completed;
        try
        {
            _listener.didCloseRewardedVideoEvent();
            _listener.didCompleteRewardedVideoEvent("{\"reward\":\"lots\"}");
            _listener.didCompleteRewardedVideoEvent("not json");
        }
        finally
        {
            Quillon.onRewardedVideoAdCompletedEvent -= Completed;
        }
        // The 0 comes from the close, which raised completion before its reset. Both bad payloads
        // still raise the event, by then with -1, and log no error.
        Assert.Equal(new[] { 0, -1, -1 }, seen);
        Assert.Equal(0, _w.World.Log.ErrorCount);
    }

    /// <summary>
    /// SendMessage returns true only when something receives the operation, so these empty
    /// receivers must stay in place.
    /// </summary>
    [Fact]
    public void The_operations_without_use_have_a_receiver_and_change_nothing()
    {
        foreach (var op in new[] { "SessionIsStarted", "adNotDisplayed", "EulaAccepted", "didCacheInterstitial", "onAppItUpErrorEvent" })
            Assert.True(_w.Sdk.Object.SendMessage(op));
        Assert.All(_stubs.Values, s => Assert.Equal(RequestState.Idle, s.isAdLoaded));
        Assert.Equal(0, _w.World.Log.WarningCount);
    }
}
