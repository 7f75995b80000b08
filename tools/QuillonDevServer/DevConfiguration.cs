/*
 * Builds the JSON configuration that DevServerOptions starts with and DevServer copies into its
 * answer to syncUserDevice. Default puts together the whole object and uses Sequence for its two
 * placements, 1 and 4. Each call builds a new tree, so one caller can change its configuration
 * without touching another's.
 */
using System.Text.Json.Nodes;

namespace QuillonDevServer;

/// <summary>The configuration the server hands out unless given another one: two placements on the house network.</summary>
public static class DevConfiguration
{
    public static JsonObject Default() => new()
    {
        ["mediationMode"] = "test",
        ["childDirected"] = 0,
        ["isRtb"] = 0,
        ["supportURL"] = "support@example.com",
        ["gpMoreAppsURL"] = "https://play.google.com/store/apps/dev?id=0",
        ["asMoreAppsURL"] = "",
        ["gpRateUsURL"] = "https://play.google.com/store/apps/details?id=com.example.shooter",
        ["asRateUsURL"] = "",
        ["deviceID"] = "dev-device-1",
        ["appID"] = "dev-app-1",
        ["region"] = "local",
        ["adsQueueType"] = "roundrobin",
        ["isHideAds"] = 0,
        ["sequences"] = new JsonArray(
            Sequence(1, interstitial: new[] { 19 }, rewarded: new[] { 35 }),
            Sequence(4, interstitial: new[] { -1, 19 }, rewarded: new[] { 35 })),
        ["adIDs"] = new JsonArray(
            new JsonObject { ["adValueType"] = 16, ["OS"] = 41, ["adValue"] = "dev-house-key" },
            new JsonObject { ["adValueType"] = 14, ["OS"] = 41, ["adValue"] = "-1" }),
        ["analytics"] = new JsonArray(new JsonObject { ["an_id"] = 1, ["an_value"] = false }),
    };

    /// <summary>
    /// Turns each id into an object of its own and keeps the order given: { -1, 19 } becomes
    /// [{"adID":-1},{"adID":19}], and an empty array gives an empty list. The other members are the
    /// same for each placement, so a caller that needs different ones must change the returned
    /// object.
    /// </summary>
    public static JsonObject Sequence(int placement, int[] interstitial, int[] rewarded) => new()
    {
        ["seqTitleID"] = placement,
        ["isFirstSkip"] = 0,
        ["isFirstSkipRewardedVideo"] = 0,
        ["failOverAdID"] = 19,
        ["failOverAdIDRewardedVideo"] = -1,
        ["interstitialAndVideo"] = new JsonArray(interstitial.Select(id => (JsonNode)new JsonObject { ["adID"] = id }).ToArray()),
        ["rewardedVideo"] = new JsonArray(rewarded.Select(id => (JsonNode)new JsonObject { ["adID"] = id }).ToArray()),
        ["banner"] = new JsonObject { ["adID"] = 28, ["enabled"] = false, ["size"] = 5, ["position"] = 1 },
    };
}
