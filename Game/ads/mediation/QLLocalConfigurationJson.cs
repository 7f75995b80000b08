/*
 * Turns the settings held on the SDK object into one JSON tree. Build writes the app-wide members
 * first, then one entry per scene through Sequence, which in turn uses Order to number the network
 * lists. Missing scenes, details and lists are replaced by defaults, so gaps in the configuration
 * still give a complete shape. The network table comes from the caller and is copied in, and the
 * SDK object is only read.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace Game.Ads.Mediation;

/// <summary>The SDK object's own configuration in the form the server's "syncApp" takes it.</summary>
internal static class QLLocalConfigurationJson
{
    public static JsonObject Build(Quillon sdk, JsonObject allAdNetworks)
    {
        var scenes = sdk.scenesArray ?? Array.Empty<QLScene>();
        // The bundle identifier is appended only when the URL is exactly the bare details address;
        // any other URL, null included, goes out unchanged.
        string rateUs = sdk.gpRateUsURL == Quillon.GooglePlayDetailsAddress ? sdk.gpRateUsURL + sdk.bundleIdentifier : sdk.gpRateUsURL;
        var json = new JsonObject
        {
            ["package"] = sdk.bundleIdentifier,
            ["title"] = sdk.productName,
            ["orvdkVersion"] = QLConstants.QuillonVersion,
            ["sdkVersionID"] = QLConstants.sdkVersionID,
            ["sdkVersion"] = QLConstants.sdkVersionID,
            ["userSignature"] = sdk.userSignature,
            ["totalSequences"] = scenes.Length.ToString(CultureInfo.InvariantCulture),
            ["gpRateUsURL"] = rateUs,
            ["asRateUsURL"] = sdk.asRateUsURL,
            ["isHideAds"] = sdk.isHideAds ? 1 : 0,
        };
        // This member is left out entirely when logging is off, unlike childDirected, which is
        // written as 0 or 1 in both cases.
        if (sdk.ShowLog) json["mediationLog"] = 1;
        json["childDirected"] = sdk.ChildDirected ? 1 : 0;
        var analytics = new JsonArray();
        for (int id = 1; id <= 3; id++) analytics.Add(new JsonObject { ["an_id"] = id, ["an_value"] = false });
        json["analytics"] = analytics;
        json["store"] = (int)sdk.platform;
        var sequences = new JsonArray();
        // A null scene becomes a default one instead of being dropped, so positions still match
        // scene indexes and the count still equals totalSequences.
        foreach (var scene in scenes) sequences.Add(Sequence(scene ?? new QLScene()));
        json["sequences"] = sequences;
        // A JsonNode can have only one parent, so attaching the caller's node without cloning
        // would throw. With no table or no such member, null is written.
        json["appAdnetwork"] = allAdNetworks?["appAdnetwork"]?.DeepClone();
        return json;
    }

    private static JsonObject Sequence(QLScene s)
    {
        var inter = s.interstitialAndVideoDetails ?? new QLInterstitialMediationDetails();
        var rewarded = s.rewardedVideoDetails ?? new QLRewardedVideoMediationDetails();
        var native = s.nativeDetails ?? new QLNativeMediationDetails();
        var banner = s.bannerDetails ?? new QLBannerMediationDetails();
        // 0 is an interstitial network, never a rewarded one: there it means "none".
        int rewardedFailOver = (int)rewarded.failOver == 0 ? -1 : (int)rewarded.failOver;
        return new JsonObject
        {
            ["seqTitleID"] = (int)s.placeholderName,
            ["isFirstSkip"] = inter.skipFirst ? "True" : "False",
            ["isFirstSkipRewardedVideo"] = rewarded.skipFirst ? "True" : "False",
            ["failOverAdID"] = (int)inter.failOver,
            ["failOverAdIDRewardedVideo"] = rewardedFailOver,
            ["interstitialAndVideo"] = Order((inter.networkList ?? Array.Empty<AdNetworkNameInterstitial>()).Select(n => (int)n)),
            ["rewardedVideo"] = Order((rewarded.networkList ?? Array.Empty<AdNetworkNameRewardedVideo>()).Select(n => n == 0 ? -1 : (int)n)),
            ["native"] = new JsonObject
            {
                ["enabled"] = native.enabled, ["adID"] = (int)native.adType, ["width"] = native.width,
                ["height"] = native.height, ["position"] = (int)native.position,
            },
            ["banner"] = new JsonObject
            {
                ["enabled"] = banner.enabled, ["adID"] = (int)banner.adType, ["size"] = (int)banner.size, ["position"] = (int)banner.position,
            },
        };
    }

    /// <summary>
    /// Numbers the networks from 1 in list order: ids 7 and 3 give adOrder 1 and 2. An empty list
    /// gives an empty array.
    /// </summary>
    private static JsonArray Order(IEnumerable<int> ids)
    {
        var array = new JsonArray();
        int order = 1;
        foreach (int id in ids) array.Add(new JsonObject { ["adID"] = id, ["adOrder"] = order++ });
        return array;
    }
}
