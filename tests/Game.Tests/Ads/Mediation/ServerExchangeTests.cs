/*
 * Runs configuration fetches and statistics deliveries against a local development server and
 * checks both ends: the request the server recorded, and the settings, counters and SDK fields
 * left after the answer. Each test creates its own LocalSdkServer and sets the answer's options
 * before the exchange starts. Fetch and Deliver run an exchange through, while StartFetch and
 * StartDelivery leave it running so that the test can step the world and change counters
 * meanwhile. Counts saved through QLAdnetworkUtils lie in the settings store, go out with an
 * exchange and are subtracted only once a completed answer confirms them.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Game.Ads.Mediation;
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

public class ServerExchangeTests
{
    /// <summary>
    /// Key of the counter that one saved QUILLON impression at OnSuccess raises: network 19, scene
    /// 4, SS_1 from the true passed when saving, and FO_0 for no failover.
    /// </summary>
    private const string HouseImpression = "Imp_AdNetworkType_19_SceneType_4_SS_1_FO_0";

    [Fact]
    public void Fetch_is_a_form_post_signed_over_operation_and_date()
    {
        using var s = new LocalSdkServer();
        s.Fetch();

        var request = Assert.Single(s.Server.Requests);
        Assert.Equal("syncUserDevice", request.Operation);
        Assert.True(request.SignatureValid);
        string date = request.Headers["DATE"];
        // The day may have one or two digits, and the zone must carry a numeric offset such as
        // GMT+02:00 instead of a bare GMT.
        Assert.Matches(new Regex(@"^[A-Z][a-z]{2}, \d{1,2} [A-Z][a-z]{2} \d{4} \d{2}:\d{2}:\d{2} GMT[+-]\d{2}:\d{2}$"), date);
        Assert.Equal(s.Layer.date_value, date);

        // The signature is worked out again here from the date that was actually sent. Lower-case
        // "post", the single line feed and the space after each colon are all part of the signed
        // text, so changing any of them on the client breaks this check.
        var mac = HMACSHA256.HashData(Encoding.UTF8.GetBytes(LocalSdkServer.Key),
            Encoding.UTF8.GetBytes("(request-target): post /syncUserDevice\ndate: " + date));
        Assert.Equal($"keyId=\"pda\",algorithm=\"hmac-sha256\",headers=\"(request-target) date\",signature=\"{Convert.ToBase64String(mac)}\"",
            request.Headers["SIGNATURE"]);
        Assert.Equal("application/gzip", request.Headers["Accept-Encoding"]);
        Assert.Equal("application/gzip", request.Headers["Content-Encoding"]);
        Assert.StartsWith("application/x-www-form-urlencoded", request.ContentType);
        Assert.True(s.World.Log.Contains("into server"));
    }

    [Fact]
    public void Request_carries_the_identifiers_and_queued_statistics_in_order_and_a_confirmation_applies_the_answer()
    {
        using var s = new LocalSdkServer();
        // An application ID and an old token are stored but no device ID, so the request must
        // carry the first two as they are and an empty string for the third.
        s.World.Settings.SetString("Quillon_AppID", "app-7");
        s.World.Settings.SetString("sessionToken", "old-token");
        QLAdnetworkUtils.saveAdNetworkImpression(LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.OnSuccess), true);

        s.Fetch();

        using var body = JsonDocument.Parse(s.Server.Requests[0].AppJson);
        var root = body.RootElement;
        // EnumerateObject yields properties in document order, so this fixes the order of the
        // names as well as the set.
        Assert.Equal(new[] { "package", "store", "uniqueDeviceID", "orvdkVersion", "sdkVersionID", "sdkVersion", "appID", "deviceID", "region", "sessionToken", "adsQueueEventStats" },
            root.EnumerateObject().Select(p => p.Name));
        Assert.Equal("com.example.shooter", root.GetProperty("package").GetString());
        Assert.Equal(41, root.GetProperty("store").GetInt32());
        Assert.Equal("ad-id-1", root.GetProperty("uniqueDeviceID").GetString());
        Assert.Equal("3.3.21", root.GetProperty("orvdkVersion").GetString());
        Assert.Equal("91", root.GetProperty("sdkVersion").GetString());
        Assert.Equal("app-7", root.GetProperty("appID").GetString());
        Assert.Equal("", root.GetProperty("deviceID").GetString());
        Assert.Equal("old-token", root.GetProperty("sessionToken").GetString());
        // Comparing raw text also fixes the record's field order and number format. The one
        // impression saved with true gives impression 1 and scenesession 1, while the counts that
        // never happened are written as 0 and not left out.
        Assert.Equal("""[{"adID":19,"sceneID":4,"request":0,"impression":1,"click":0,"scenesession":1,"failover":0}]""",
            root.GetProperty("adsQueueEventStats").GetRawText());

        // From here on the effects of the answer are checked: the one impression sent is
        // subtracted (1 - 1 = 0), and the stored token and identifiers now hold the server's
        // values.
        Assert.Equal(0, s.W.Counter(HouseImpression));
        Assert.Equal(s.Server.SessionToken, s.World.Settings.GetString("sessionToken"));
        Assert.Equal("dev-app-1", s.World.Settings.GetString("Quillon_AppID"));
        Assert.Equal("dev-device-1", s.World.Settings.GetString("Quillon_DeviceID"));
        Assert.Equal("local", s.World.Settings.GetString("Quillon_Region"));
        Assert.Equal(new[] { PlaceholderName.MainMenu, PlaceholderName.OnSuccess }, s.Sdk.scenesArray.Select(x => x.placeholderName));
        Assert.Equal(new[] { AdNetworkNameInterstitial.EMPTY, AdNetworkNameInterstitial.QUILLON }, s.Sdk.scenesArray[1].interstitialAndVideoDetails.networkList);
        Assert.Equal("dev-house-key", s.Sdk.adIDList.gpQuillonAppKey);
        Assert.Equal("-1", s.Sdk.adIDList.gpApplovinID);
        Assert.Equal("support@example.com", s.Sdk.supportEmail);
        Assert.Equal(1, s.PostFetchCount);
        // The old token was sent in the request, yet must not show up in any log entry.
        Assert.DoesNotContain(s.World.Log.Entries, e => e.Message.Contains("old-token"));
    }

    [Fact]
    public void An_answer_that_never_arrives_fails_after_three_seconds_even_while_the_game_is_frozen()
    {
        using var s = new LocalSdkServer();
        // Ten times the client's limit, so the answer cannot arrive before the client gives up.
        s.Server.Options.Delay = TimeSpan.FromSeconds(30);
        QLAdnetworkUtils.saveAdNetworkImpression(LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.OnSuccess), true);
        var before = SdkState.Capture(s.Sdk);
        // At this scale the steps below add up to well under a microsecond of scaled game time, so
        // a timeout counted in scaled time would never come.
        s.World.Time.TimeScale = 1e-7f;

        var fetch = s.StartFetch();
        // 0.25 has an exact binary form, so twelve steps sum to 3.0 without rounding and the check
        // can sit right on the limit.
        for (int i = 0; i < 12; i++) s.World.Step(0.25f);
        Assert.True(fetch.IsRunning);                      // exactly 3.0 s have passed: not yet over
        // The first of these steps passes the limit at 3.25 s; the second leaves the routine a
        // further frame to finish in.
        s.World.Step(0.25f);
        s.World.Step(0.25f);

        Assert.False(fetch.IsRunning);
        Assert.True(s.World.Log.Contains("ServerConfig(): From FetchMediation , Request timed out"));
        Assert.True(s.World.Log.Contains("Mediation stays as set on the Quillon object"));
        Assert.Equal(1, s.PostFetchCount);
        // The captured text includes every stored setting, so counters, token and identifiers are
        // covered along with the SDK's own fields.
        Assert.Equal(before, SdkState.Capture(s.Sdk));
        Assert.Equal(1, s.W.Counter(HouseImpression));
        Assert.Contains("eventStats", QLAdnetworkUtils.getQueueEventStats().ToJsonString());  // queued again, not held back
    }

    /// <summary>
    /// Each row pairs an answer mode with whether it counts as confirmation. Only the normal answer
    /// does; the other three must leave the SDK and its settings exactly as they were.
    /// </summary>
    [Theory]
    [InlineData(AnswerMode.Normal, true)]
    [InlineData(AnswerMode.NotCompleted, false)]
    [InlineData(AnswerMode.Garbage, false)]
    [InlineData(AnswerMode.Error, false)]
    public void Only_a_completed_answer_subtracts_statistics_and_stores_the_token(AnswerMode mode, bool confirmed)
    {
        using var s = new LocalSdkServer();
        s.Server.Options.Mode = mode;
        s.World.Settings.SetString("sessionToken", "old-token");
        QLAdnetworkUtils.saveAdNetworkImpression(LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.OnSuccess), true);
        // Taken after the token and the impression are stored, so that the comparison below would
        // notice the loss of either.
        var before = SdkState.Capture(s.Sdk);

        s.Deliver();

        Assert.Equal("saveNetworkStats", Assert.Single(s.Server.Requests).Operation);
        if (confirmed)
        {
            Assert.Equal(0, s.W.Counter(HouseImpression));
            Assert.Equal(s.Server.SessionToken, s.World.Settings.GetString("sessionToken"));
            Assert.Empty(s.Sdk.scenesArray);                 // a statistics answer never configures
        }
        else
        {
            Assert.Equal(before, SdkState.Capture(s.Sdk));
        }
    }

    [Fact]
    public void Each_count_is_delivered_and_subtracted_exactly_once_while_later_counts_survive()
    {
        using var s = new LocalSdkServer();
        // Holds each answer back long enough for the second delivery to start before the first is
        // confirmed.
        s.Server.Options.Delay = TimeSpan.FromMilliseconds(250);
        var house = LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.OnPause);
        for (int i = 0; i < 3; i++) QLAdnetworkUtils.saveAdNetworkImpression(house, false);

        // The first delivery takes 3 counts and the second must take only the 2 saved since. Were
        // the counts in flight sent again, the second would carry 5 and the server would total 8
        // instead of 5.
        var first = s.StartDelivery();
        s.World.Step(0.004f);
        for (int i = 0; i < 2; i++) QLAdnetworkUtils.saveAdNetworkImpression(house, false);
        var second = s.StartDelivery();                    // goes out while the first is in flight
        // Saved after both deliveries have taken their counts, so it belongs to neither: 6 saved
        // less 5 confirmed leaves 1 in the store.
        QLAdnetworkUtils.saveAdNetworkImpression(house, false);
        s.RunToEnd(first, second);

        // The key names network 19 and scene 6, with the session and failover flags both 0, which
        // matches the false passed when saving.
        var total = s.Server.Statistics.Snapshot()[new DevStatistics.Key(19, 6, 0, 0)];
        Assert.Equal(5, total.Impression);
        Assert.Equal(1, s.W.Counter("Imp_AdNetworkType_19_SceneType_6_SS_0_FO_0"));

        // The remaining count goes out now, bringing the server to 5 + 1 = 6 and the local counter
        // to 0.
        s.Deliver();
        Assert.Equal(6, s.Server.Statistics.Snapshot()[new DevStatistics.Key(19, 6, 0, 0)].Impression);
        Assert.Equal(0, s.W.Counter("Imp_AdNetworkType_19_SceneType_6_SS_0_FO_0"));
    }

    [Fact]
    public void Counters_reset_while_a_delivery_is_in_flight_never_go_out_negative()
    {
        using var s = new LocalSdkServer();
        s.Server.Options.Delay = TimeSpan.FromMilliseconds(250);
        var house = LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.OnPause);
        for (int i = 0; i < 3; i++) QLAdnetworkUtils.saveAdNetworkImpression(house, false);
        var first = s.StartDelivery();
        s.World.Step(0.004f);

        // The 3 impressions in flight are still held back when the reset empties the store. With
        // one new impression the plain difference would be 1 - 3 = -2, and the queue must report 0
        // instead.
        QLAdnetworkUtils.resetAllQueueEventStats();
        QLAdnetworkUtils.saveAdNetworkImpression(house, false);
        // A request was never in flight, so its count of 1 must come through in full, and it makes
        // sure there is a record to look at.
        QLAdnetworkUtils.saveAdNetworkRequest(house, false);

        var record = QLAdnetworkUtils.getQueueEventStats()["eventStats"]!.AsArray().Single()!;
        Assert.Equal(1, (int)record["request"]!);
        Assert.Equal(0, (int)record["impression"]!);
        // Lets the pending delivery end before the server and the world are disposed.
        s.RunToEnd(first);
    }

    [Fact]
    public void With_an_empty_queue_a_delivery_sends_nothing_but_a_fetch_still_goes_out()
    {
        using var s = new LocalSdkServer();
        // The routine must be over without a single world step, as there is nothing to wait for.
        var delivery = s.StartDelivery();
        Assert.False(delivery.IsRunning);

        s.Fetch();
        // Counts requests of both operations, so it also shows that the delivery above sent none.
        var request = Assert.Single(s.Server.Requests);
        Assert.Equal("syncUserDevice", request.Operation);
        // With nothing queued the property is left out altogether, not sent as an empty array.
        Assert.DoesNotContain("adsQueueEventStats", request.AppJson);
    }

    /// <summary>
    /// The rows differ only in how the answer is packed and labelled, including a header in upper
    /// case; the decoded configuration must be the same.
    /// </summary>
    [Theory]
    [InlineData(AnswerEncoding.Gzip)]
    [InlineData(AnswerEncoding.GzipUpperCaseHeader)]
    [InlineData(AnswerEncoding.BinaryOctetStream)]
    public void Compressed_answers_are_decoded_by_their_header(AnswerEncoding encoding)
    {
        using var s = new LocalSdkServer();
        s.Server.Options.Encoding = encoding;
        s.Fetch();
        // Two placements and the house key can only come from an answer that was unpacked and
        // parsed.
        Assert.Equal(2, s.Sdk.scenesArray.Length);
        Assert.Equal("dev-house-key", s.Sdk.adIDList.gpQuillonAppKey);
    }

    /// <summary>
    /// The first row shows that isRtb 0 and "roundrobin" do not switch off what is already on. The
    /// last two differ only in case: "priority" selects Priority, while "Priority" is not
    /// recognised and leaves RoundRobin, so the comparison is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(0, "roundrobin", true, QuillonShowAdMechanism.Priority, true, QuillonShowAdMechanism.Priority)]
    [InlineData(0, "roundrobin", false, QuillonShowAdMechanism.RoundRobin, false, QuillonShowAdMechanism.RoundRobin)]
    [InlineData(1, "priority", false, QuillonShowAdMechanism.RoundRobin, true, QuillonShowAdMechanism.Priority)]
    [InlineData(1, "Priority", false, QuillonShowAdMechanism.RoundRobin, true, QuillonShowAdMechanism.RoundRobin)]
    public void Real_time_ordering_and_priority_are_only_ever_switched_on(int isRtb, string queueType,
        bool rtbBefore, QuillonShowAdMechanism mechanismBefore, bool rtbAfter, QuillonShowAdMechanism mechanismAfter)
    {
        using var s = new LocalSdkServer();
        s.Sdk.isRTB = rtbBefore;
        s.Sdk.showAdMechanism = mechanismBefore;
        s.Server.Options.Configuration = new JsonObject { ["isRtb"] = isRtb, ["adsQueueType"] = queueType };
        s.Fetch();
        Assert.Equal(rtbAfter, s.Sdk.isRTB);
        Assert.Equal(mechanismAfter, s.Sdk.showAdMechanism);
    }

    [Fact]
    public void Credentials_follow_the_store_and_the_Amazon_rule()
    {
        using var s = new LocalSdkServer();
        // A value set beforehand, to show that the Vungle entry for Amazon in the answer does not
        // overwrite it.
        s.Sdk.adIDList.amVungleID = "editor-amazon-vungle";
        // OS picks the store prefix of the field (41 gp, 42 as, 43 am) and adValueType picks the
        // network, so type 20 with OS 41 lands in gpVungleID. OS 44 matches no store.
        JsonObject Id(int type, int os, string value) => new() { ["adValueType"] = type, ["OS"] = os, ["adValue"] = value };
        s.Server.Options.Configuration = new JsonObject
        {
            ["adIDs"] = new JsonArray(
                Id(20, 43, "amazon-vungle"), Id(20, 41, "google-vungle"), Id(14, 43, "amazon-applovin"),
                Id(36, 42, "apple-fb-banner"), Id(12, 41, "analytics"), Id(50, 41, "beyond"), Id(18, 44, "no-store")),
        };
        var before = s.Sdk.adIDList;
        s.Fetch();

        var ids = s.Sdk.adIDList;
        // The answer is written into the existing object, so a reference taken before the fetch
        // sees the new values.
        Assert.Same(before, ids);
        Assert.Equal("editor-amazon-vungle", ids.amVungleID);
        Assert.Equal("google-vungle", ids.gpVungleID);
        // Amazon entries are not refused as such: the Applovin one is applied, and only the Vungle
        // one is passed over.
        Assert.Equal("amazon-applovin", ids.amApplovinID);
        Assert.Equal("apple-fb-banner", ids.asFacebookBannerId);
        Assert.Null(ids.gpAdmobAppID);
        // Counts every public string field that is set. The four are those checked above, which
        // proves that types 12 and 50 and the entry for OS 44 were written nowhere.
        var all = typeof(QLInspectorAdNetworkIDs).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance).Select(f => f.GetValue(ids) as string).Where(v => v != null).ToArray();
        Assert.Equal(4, all.Length);
    }

    [Fact]
    public void An_answer_without_sequences_keeps_the_placement_records_and_their_cursors()
    {
        using var s = new LocalSdkServer();
        var scene = new QLScene { placeholderName = PlaceholderName.OnPause };
        scene.interstitialAndVideoDetails.networkList = new[] { AdNetworkNameInterstitial.QUILLON };
        scene.interstitialAndVideoDetails.Count = 2;
        // Reading IsFirst clears it, so this discarded read marks the record as already used. A
        // rebuilt record would report true again below.
        _ = scene.interstitialAndVideoDetails.IsFirst;
        var scenes = new[] { scene };
        s.Sdk.scenesArray = scenes;
        // The title gives the fetch something to apply, which proves that the answer was processed
        // even though the placements stay.
        s.Server.Options.Configuration = new JsonObject { ["title"] = "Shadow Strike" };

        s.Fetch();

        Assert.Equal("Shadow Strike", s.Sdk.productName);
        // The same array instance means the records were not rebuilt, so the position in the
        // network list and the used mark survive.
        Assert.Same(scenes, s.Sdk.scenesArray);
        Assert.Equal(2, scene.interstitialAndVideoDetails.Count);
        Assert.False(scene.interstitialAndVideoDetails.IsFirst);
    }

    [Fact]
    public void Sequences_replace_the_records_with_fresh_ones()
    {
        using var s = new LocalSdkServer();
        // Scene 6 is OnPause, the first list holds interstitial networks 19 and 0, and the second
        // holds rewarded network 35.
        var seq = DevConfiguration.Sequence(6, new[] { 19, 0 }, new[] { 35 });
        // Applies to the interstitial record only; skipFirst of the rewarded record is expected to
        // stay false.
        seq["isFirstSkip"] = 1;
        seq["failOverAdIDRewardedVideo"] = 35;
        seq["native"] = new JsonObject { ["adID"] = 44, ["enabled"] = true, ["width"] = 300, ["height"] = 250, ["position"] = 6 };
        seq["banner"] = new JsonObject { ["adID"] = 42, ["enabled"] = true, ["size"] = 2, ["position"] = 1 };
        // The second sequence carries nothing but its scene number, to show what a record holds
        // when all else is missing.
        s.Server.Options.Configuration = new JsonObject { ["sequences"] = new JsonArray(seq, new JsonObject { ["seqTitleID"] = 15 }) };

        s.Fetch();

        var (a, b) = (s.Sdk.scenesArray[0], s.Sdk.scenesArray[1]);
        Assert.Equal(PlaceholderName.OnPause, a.placeholderName);
        Assert.True(a.interstitialAndVideoDetails.skipFirst);
        Assert.False(a.rewardedVideoDetails.skipFirst);
        Assert.Equal(new[] { AdNetworkNameInterstitial.QUILLON, AdNetworkNameInterstitial.ADMOBINTERSTITIAL }, a.interstitialAndVideoDetails.networkList);
        Assert.Equal(AdNetworkNameInterstitial.QUILLON, a.interstitialAndVideoDetails.failOver);
        Assert.Equal(AdNetworkNameRewardedVideo.QUILLONREWARDEDVIDEO, a.rewardedVideoDetails.failOver);
        Assert.True(a.nativeDetails.enabled);
        // Shows how the numbers map: ad 44 becomes FACEBOOKNATIVE and position 6 becomes Center.
        // Below, ad 42 becomes APPLOVINBANNER, size 2 MediumRectangle and position 1 Bottom.
        Assert.Equal((AdNetworkNameNative.FACEBOOKNATIVE, 300, 250, NativeAdPosition.Center),
            (a.nativeDetails.adType, a.nativeDetails.width, a.nativeDetails.height, a.nativeDetails.position));
        Assert.Equal((true, AdNetworkNameBanner.APPLOVINBANNER, BannerSize.MediumRectangle, BannerPosition.Bottom),
            (a.bannerDetails.enabled, a.bannerDetails.adType, a.bannerDetails.size, a.bannerDetails.position));
        // Must be the first read of this record, because reading clears the mark.
        Assert.True(a.interstitialAndVideoDetails.IsFirst);

        Assert.Equal(PlaceholderName.onReward, b.placeholderName);
        // A missing network list becomes an empty array, not null, so it can be walked without a
        // check.
        Assert.Empty(b.interstitialAndVideoDetails.networkList);
        Assert.False(b.bannerDetails.enabled);
        Assert.False(b.nativeDetails.enabled);
    }

    [Fact]
    public void Hide_ads_is_worked_out_afresh_from_each_answer_and_the_stored_flag()
    {
        using var s = new LocalSdkServer();
        // Set on the field only, with no stored flag behind it, so an answer that does not mention
        // hiding must turn it off again.
        s.Sdk.isHideAds = true;
        s.Server.Options.Configuration = new JsonObject();
        s.Fetch();
        Assert.False(s.Sdk.isHideAds);

        // This also stores the flag, so the same empty configuration now gives true.
        s.Sdk.hideAllAds();
        s.Fetch();
        Assert.True(s.Sdk.isHideAds);
    }
}
