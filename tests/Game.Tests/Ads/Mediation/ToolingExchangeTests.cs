/*
 * Calls ServerConfig against a LocalSdkServer and checks both directions of the exchange: the
 * request the server recorded and the value handed back to the caller. Each test calls through
 * ServerConfig.Instance with s.Sdk as the settings, then reads s.Server.Requests, whose AppJson
 * holds the payload. The second test changes the server's answer between calls, so the order of
 * its steps matters.
 */
using System.Text.Json;
using Game.Ads.Mediation;
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

public class ToolingExchangeTests
{
    [Fact]
    public void configureServer_publishes_the_local_configuration_and_returns_the_message()
    {
        using var s = new LocalSdkServer();
        s.Sdk.productName = "Shadow Strike";
        s.Sdk.ShowLog = true;
        var scene = new QLScene { placeholderName = PlaceholderName.OnSuccess };
        // Place in the array becomes adOrder, counted from 1, and an EMPTY place is still sent, as
        // adID -1: this list gives 19 at order 1 and -1 at order 2.
        scene.interstitialAndVideoDetails.networkList = new[] { AdNetworkNameInterstitial.QUILLON, AdNetworkNameInterstitial.EMPTY };
        scene.interstitialAndVideoDetails.skipFirst = true;
        // A raw 0 in the list, like the 0 in failOver below, goes out as -1.
        scene.rewardedVideoDetails.networkList = new[] { (AdNetworkNameRewardedVideo)0, AdNetworkNameRewardedVideo.QUILLONREWARDEDVIDEO };
        scene.rewardedVideoDetails.failOver = 0;
        s.Sdk.scenesArray = new[] { scene };
        // CHARTBOOST comes back through exiled, and only QUILLON is left for appAdnetwork, as adID
        // 19.
        var networks = QLAdnetworkUtils.getIntegratedAdNetworksList(new[] { AdNetworkName.CHARTBOOST, AdNetworkName.QUILLON }, out var exiled);

        Assert.Equal("completed", ServerConfig.Instance.configureServer(s.Sdk, networks));

        var request = Assert.Single(s.Server.Requests);
        Assert.Equal("syncApp", request.Operation);
        Assert.True(request.SignatureValid);
        using var doc = JsonDocument.Parse(request.AppJson);
        var root = doc.RootElement;
        // EnumerateObject yields properties in document order, so a moved name fails here as well
        // as a missing or extra one.
        Assert.Equal(new[] { "package", "title", "orvdkVersion", "sdkVersionID", "sdkVersion", "userSignature", "totalSequences", "gpRateUsURL",
                "asRateUsURL", "isHideAds", "mediationLog", "childDirected", "analytics", "store", "sequences", "appAdnetwork" },
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("1", root.GetProperty("totalSequences").GetString());
        Assert.Equal("https://play.google.com/store/apps/details?id=com.example.shooter", root.GetProperty("gpRateUsURL").GetString());
        Assert.Equal("""[{"adID":19,"isAdavailable":1}]""", root.GetProperty("appAdnetwork").GetRawText());
        // Compared as raw text, so spacing, order and types all count: the skip flags are strings,
        // while enabled is a JSON boolean.
        const string sequence =
            """{"seqTitleID":4,"isFirstSkip":"True","isFirstSkipRewardedVideo":"False","failOverAdID":-1,"failOverAdIDRewardedVideo":-1,"interstitialAndVideo":[{"adID":19,"adOrder":1},{"adID":-1,"adOrder":2}],"rewardedVideo":[{"adID":-1,"adOrder":1},{"adID":35,"adOrder":2}],"native":{"enabled":false,"adID":27,"width":0,"height":0,"position":0},"banner":{"enabled":false,"adID":-1,"size":5,"position":0}}""";
        Assert.Equal(sequence, root.GetProperty("sequences")[0].GetRawText());
        Assert.Equal(new[] { AdNetworkName.CHARTBOOST }, exiled);
    }

    [Fact]
    public void checkForUpdates_answers_only_a_patch_list()
    {
        using var s = new LocalSdkServer();
        var answer = ServerConfig.Instance.checkForUpdates(s.Sdk);
        Assert.NotNull(answer);
        Assert.Equal("getPluginPatch", s.Server.Requests[0].Operation);
        Assert.Equal("""{"sdkVersion":"91"}""", s.Server.Requests[0].AppJson);

        // A successful answer that carries a message but no patch list gives null.
        s.Server.Responder = _ => DevAnswer.Json("""{"message":"completed"}""");
        Assert.Null(ServerConfig.Instance.checkForUpdates(s.Sdk));

        s.Server.Responder = null;
        s.Server.Options.Mode = AnswerMode.Error;
        Assert.Null(ServerConfig.Instance.checkForUpdates(s.Sdk));
        Assert.Null(ServerConfig.Instance.configureServer(s.Sdk, null));
        Assert.True(s.World.Log.Contains("ServerConfig(checkForUpdates): HTTP/1.1 500"));
        Assert.True(s.World.Log.Contains("ServerConfig(configureServer): HTTP/1.1 500"));
    }
}
