/*
 * Checks how the RTB manager fetches the network order of each placement from a development server
 * and applies it. A test starts the SDK, waits for the two start-up orders, changes the server's
 * answer and then triggers a show or load. What was sent is read from the server's request list,
 * and what was taken over from scenesArray and RTBManager's load states. The last two tests call
 * the answer parser directly.
 */
using System.Text.Json;
using Game.Ads.Mediation;
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

/// <summary>Real-time ordering against the development server's order endpoint.</summary>
[Collection(MeasuredAlone.Name)]
public sealed class RealTimeOrderTests : IDisposable
{
    private readonly SdkStartupWorld _s = new();

    /// <summary>
    /// Must be set before StartUp, when the kind of mediation manager is chosen.
    /// </summary>
    public RealTimeOrderTests() => _s.Sdk.isRTB = true;

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Filtered again on each read, so it includes requests that arrived since.
    /// </summary>
    private ReceivedRequest[] Orders => _s.Server.Requests.Where(r => r.Operation == "loadAutoMediation").ToArray();

    /// <summary>
    /// The count runs from the start of the test, so the first order after start-up is number 3.
    /// The server records a request before the client has handled the answer, hence the second
    /// condition: no placement may still be waiting.
    /// </summary>
    private void WaitForOrders(int count) => _s.RunUntil(() => Orders.Length >= count && RTBManager.Instance.sceneList.All(
        s => s.interstitialLoadState != RequestState.Requested && s.rewardedLoadState != RequestState.Requested));

    [Fact]
    public void Start_up_asks_every_placement_for_its_order_with_the_members_in_order_and_takes_the_answer()
    {
        _s.Server.Options.RtbInterstitialOrder = new[] { 5, -1, 19 };
        _s.StartUp();
        WaitForOrders(2);

        Assert.IsType<RTBMediationManager>(_s.Sdk.mediationManager);
        // The table holds every network with an adapter, whatever the placements list.
        Assert.NotNull(_s.Sdk.getFromAdNetworkList(AdNetworkName.QUILLON));
        var requests = Orders.Select(r => JsonDocument.Parse(r.AppJson).RootElement).ToArray();
        Assert.All(requests, r => Assert.Equal(new[] { "package", "sdkVersion", "region", "store", "sceneID", "adType" },
            r.EnumerateObject().Select(m => m.Name)));
        // The two requests may arrive in either order, so the IDs are sorted. They are not array
        // indexes, which would be 0 and 1.
        Assert.Equal(new[] { 1, 4 }, requests.Select(r => r.GetProperty("sceneID").GetInt32()).OrderBy(n => n));
        Assert.All(requests, r => Assert.Equal((1, "91", "local", 41), (r.GetProperty("adType").GetInt32(),
            r.GetProperty("sdkVersion").GetString(), r.GetProperty("region").GetString(), r.GetProperty("store").GetInt32())));

        // The answer 5, -1, 19 becomes CHARTBOOST, EMPTY, QUILLON: empty slots are kept in their
        // place.
        var details = _s.Sdk.scenesArray[1].interstitialAndVideoDetails;
        Assert.Equal(new[] { AdNetworkNameInterstitial.CHARTBOOST, AdNetworkNameInterstitial.EMPTY, AdNetworkNameInterstitial.QUILLON }, details.networkList);
        Assert.Equal(AdNetworkNameInterstitial.QUILLON, details.failOver);   // from the configuration, kept
    }

    /// <summary>
    /// The show uses the list already held and then orders the next one, so the empty answer takes
    /// effect only from the second show.
    /// </summary>
    [Fact]
    public void A_show_asks_for_a_fresh_order_at_once_and_an_empty_order_empties_the_list()
    {
        _s.StartUp();
        WaitForOrders(2);
        _s.Server.Options.RtbInterstitialOrder = Array.Empty<int>();

        _s.Sdk.ShowInterstitial(0);
        Assert.Equal(1, _s.Native.Shown);
        WaitForOrders(3);
        Assert.Empty(_s.Sdk.scenesArray[0].interstitialAndVideoDetails.networkList);

        _s.Sdk.ShowInterstitial(0);
        _s.World.RunFrames(3, 0.004f);
        Assert.Equal(1, _s.Native.Shown);
        Assert.Equal(3, Orders.Length);   // an empty list shows nothing and asks for nothing
    }

    /// <summary>
    /// The first load marks the placement as Requested, and while that lasts a second load sends
    /// nothing.
    /// </summary>
    [Fact]
    public void Two_rewarded_loads_in_quick_succession_send_one_request()
    {
        _s.StartUp();
        WaitForOrders(2);
        _s.Sdk.LoadRewarded(0);
        _s.Sdk.LoadRewarded(0);
        WaitForOrders(3);
        // Extra frames give an unwanted second request time to appear before the count.
        _s.World.RunFrames(5, 0.004f);

        // adType 3 is a rewarded order; the start-up orders carry 1.
        var rewarded = Orders.Where(r => JsonDocument.Parse(r.AppJson).RootElement.GetProperty("adType").GetInt32() == 3).ToArray();
        Assert.Single(rewarded);
        Assert.Equal(RequestState.Completed, RTBManager.Instance.sceneList[0].rewardedLoadState);
    }

    [Theory]
    [InlineData(AnswerMode.Garbage)]
    [InlineData(AnswerMode.NotCompleted)]
    [InlineData(AnswerMode.Error)]
    public void A_failed_order_keeps_the_old_list_and_marks_the_request_failed(AnswerMode mode)
    {
        _s.StartUp();
        WaitForOrders(2);
        var before = _s.Sdk.scenesArray[0].interstitialAndVideoDetails.networkList;
        // Changed only after start-up, so there is a good list to keep.
        _s.Server.Options.Mode = mode;

        _s.Sdk.ShowInterstitial(0);
        WaitForOrders(3);

        // The state must leave Requested even on failure, or WaitForOrders would run into its
        // timeout.
        Assert.Equal(RequestState.Failed, RTBManager.Instance.sceneList[0].interstitialLoadState);
        Assert.Equal(before, _s.Sdk.scenesArray[0].interstitialAndVideoDetails.networkList);
    }

    /// <summary>
    /// The rows cover an adID given as text, an empty and a missing sequences member, and a message
    /// other than "completed". Each gives null rather than an empty scene, which would wipe the
    /// list.
    /// </summary>
    [Theory]
    [InlineData("{\"message\":\"completed\",\"sequences\":[{\"interstitialAndVideo\":[{\"adID\":\"19\"}]}]}")]
    [InlineData("{\"message\":\"completed\",\"sequences\":[]}")]
    [InlineData("{\"message\":\"completed\"}")]
    [InlineData("{\"message\":\"failed\",\"sequences\":[{\"interstitialAndVideo\":[]}]}")]
    public void An_answer_whose_order_cannot_be_read_gives_no_scene(string answer)
    {
        using var doc = JsonDocument.Parse(answer);
        Assert.Null(RTBNetworkManager.convertResponseToScene(doc.RootElement, AdFormat.INTERSTITIAL));
    }

    /// <summary>
    /// The answer holds both formats, but only the rewarded list, 35 and -1, is taken. The
    /// interstitial entry 5 is ignored and that list stays empty, not null.
    /// </summary>
    [Fact]
    public void The_order_is_read_for_the_requested_format_only()
    {
        using var doc = JsonDocument.Parse("{\"message\":\"completed\",\"sequences\":[{\"interstitialAndVideo\":[{\"adID\":5}],\"rewardedVideo\":[{\"adID\":35},{\"adID\":-1}]}]}");
        var scene = RTBNetworkManager.convertResponseToScene(doc.RootElement, AdFormat.REWARDED);
        Assert.Equal(new[] { AdNetworkNameRewardedVideo.QUILLONREWARDEDVIDEO, AdNetworkNameRewardedVideo.EMPTY }, scene.rewardedVideoDetails.networkList);
        Assert.Empty(scene.interstitialAndVideoDetails.networkList);
    }
}
