/*
 * Turns the server's JSON configuration answer into a QLConfigAnswer without touching SDK state.
 * TryRead wraps Read, which makes one QLAnswerMembers and passes it down through the readers for
 * scenes, network lists, native ads, banners and ad IDs, so what they leave out gathers in one
 * list. Nested readers extend a path such as "sequences[0].native." on the way down, and skipped
 * members are named by it. Null at the top level means the answer did not give that member, which
 * QLConfigApplier relies on to leave the matching setting alone.
 */
using System.Text.Json;
using L = Game.Ads.Mediation.QLAnswerLimits;

namespace Game.Ads.Mediation;

/// <summary>
/// Reads a configuration answer completely before anything is applied. A member of the wrong type (or a text
/// beyond its limit) is left out and named, and the rest of the answer is read: one bad member must not cost
/// the server's whole answer.
/// </summary>
public static class QLConfigAnswerReader
{
    /// <summary>False only when the answer is not an object; <paramref name="problem"/> then says so, else names what was skipped.</summary>
    public static bool TryRead(JsonElement root, out QLConfigAnswer answer, out string problem)
    {
        answer = Read(root, out var skipped);
        // A true result can still carry text: with two members left out, problem is "skipped "
        // plus both names joined by "; ". It is null only when nothing was skipped.
        problem = answer == null ? "answer is not an object" : skipped.Count > 0 ? "skipped " + string.Join("; ", skipped) : null;
        return answer != null;
    }

    /// <summary>The answer's configuration, or null when it is not an object; <paramref name="skipped"/> names the members left out.</summary>
    public static QLConfigAnswer Read(JsonElement root, out IReadOnlyList<string> skipped)
    {
        var m = new QLAnswerMembers();
        // Taken before the members are read, so it has to be the list that later reads add to; a
        // copy made here would miss them.
        skipped = m.Skipped;
        // Arrays, strings, JSON null and a default JsonElement end here, before any member is
        // looked up.
        if (root.ValueKind != JsonValueKind.Object) return null;
        return new QLConfigAnswer
        {
            mediationMode = m.Text(root, "mediationMode", L.Text),
            childDirected = m.Int(root, "childDirected"),
            isRtb = m.Int(root, "isRtb"),
            supportURL = m.Text(root, "supportURL", L.Text),
            gpMoreAppsURL = m.Text(root, "gpMoreAppsURL", L.Text),
            asMoreAppsURL = m.Text(root, "asMoreAppsURL", L.Text),
            gpRateUsURL = m.Text(root, "gpRateUsURL", L.Text),
            asRateUsURL = m.Text(root, "asRateUsURL", L.Text),
            deviceID = m.Text(root, "deviceID", L.Identifier),
            appID = m.Text(root, "appID", L.Identifier),
            region = m.Text(root, "region", L.Identifier),
            package = m.Text(root, "package", L.Identifier),
            title = m.Text(root, "title", L.Text),
            adsQueueType = m.Text(root, "adsQueueType", L.Text),
            isHideAds = m.Int(root, "isHideAds"),
            sequences = ReadSequences(root, m),
            adIDs = ReadAdIDs(root, m),
        };
        // "analytics" has no effect and is not read.
    }

    /// <summary>
    /// Null and an empty array differ: QLConfigApplier keeps the current scenes on null but
    /// replaces them with nothing on "sequences": [].
    /// </summary>
    private static QLScene[] ReadSequences(JsonElement root, QLAnswerMembers m)
    {
        if (m.Of(root, "sequences", JsonValueKind.Array) is not { } array) return null;
        var list = new List<QLScene>();
        int index = 0;
        foreach (var entry in array.EnumerateArray())
        {
            // The index counts skipped entries too, so the path gives the position in the answer.
            // For [5, {}] the 5 is reported as sequences[0], and the object is read as
            // sequences[1] yet becomes element 0 of the result.
            string where = $"sequences[{index++}].";
            if (entry.ValueKind != JsonValueKind.Object) m.SkipEntry(where.TrimEnd('.'), "is not an object");
            else list.Add(ReadScene(entry, m, where));
        }
        return list.ToArray();
    }

    /// <summary>
    /// Starts from a new QLScene and overwrites it with what the answer gives, so an ID that is
    /// absent or unreadable leaves the scene's own default.
    /// </summary>
    private static QLScene ReadScene(JsonElement e, QLAnswerMembers m, string where)
    {
        var scene = new QLScene();
        var inter = scene.interstitialAndVideoDetails;
        var rewarded = scene.rewardedVideoDetails;
        // The cast has no range check: a number without a named enum value is stored as it is. The
        // same holds for the other enum casts here.
        if (m.Int(e, "seqTitleID", where) is int title) scene.placeholderName = (PlaceholderName)title;
        // Unlike the IDs, this flag is written every time: a missing member, 0 or 2 gives false,
        // and 1 alone gives true.
        inter.skipFirst = m.Int(e, "isFirstSkip", where) == 1;
        rewarded.skipFirst = m.Int(e, "isFirstSkipRewardedVideo", where) == 1;
        if (m.Int(e, "failOverAdID", where) is int failOver) inter.failOver = (AdNetworkNameInterstitial)failOver;
        if (m.Int(e, "failOverAdIDRewardedVideo", where) is int failOverRewarded) rewarded.failOver = (AdNetworkNameRewardedVideo)failOverRewarded;
        // An empty list from the answer replaces the scene's default list; null, for an absent or
        // mistyped member, keeps it.
        if (ReadNetworkList(e, "interstitialAndVideo", m, where) is { } interList) inter.networkList = interList.Select(n => (AdNetworkNameInterstitial)n).ToArray();
        if (ReadNetworkList(e, "rewardedVideo", m, where) is { } rewardedList) rewarded.networkList = rewardedList.Select(n => (AdNetworkNameRewardedVideo)n).ToArray();
        ReadNative(e, scene.nativeDetails, m, where);
        ReadBanner(e, scene.bannerDetails, m, where);
        return scene;
    }

    private static List<int> ReadNetworkList(JsonElement e, string name, QLAnswerMembers m, string where)
    {
        if (m.Of(e, name, JsonValueKind.Array, where) is not { } array) return null;
        var ids = new List<int>();
        int index = 0;
        foreach (var item in array.EnumerateArray())
        {
            string at = $"{where}{name}[{index++}].";
            // Order and duplicates are kept, and an object without a readable adID adds nothing:
            // [{"adID":3},{},{"adID":3}] gives 3, 3.
            if (item.ValueKind != JsonValueKind.Object) m.SkipEntry(at.TrimEnd('.'), "is not an object");
            else if (m.Int(item, "adID", at) is int id) ids.Add(id);
        }
        return ids;
    }

    private static void ReadNative(JsonElement e, QLNativeMediationDetails native, QLAnswerMembers m, string where)
    {
        if (m.Of(e, "native", JsonValueKind.Object, where) is not { } o) return;  // absent: stays disabled
        where += "native.";
        if (m.Int(o, "adID", where) is int id) native.adType = (AdNetworkNameNative)id;
        native.enabled = m.Bool(o, "enabled", where) == true;
        // Width and height fall back to 0, while the network and position above and below keep the
        // object's own values when absent.
        native.width = m.Int(o, "width", where) ?? 0;
        native.height = m.Int(o, "height", where) ?? 0;
        if (m.Int(o, "position", where) is int position) native.position = (NativeAdPosition)position;
    }

    private static void ReadBanner(JsonElement e, QLBannerMediationDetails banner, QLAnswerMembers m, string where)
    {
        if (m.Of(e, "banner", JsonValueKind.Object, where) is not { } o) return;  // absent: stays disabled
        where += "banner.";
        if (m.Int(o, "adID", where) is int id) banner.adType = (AdNetworkNameBanner)id;
        // A banner object without a readable "enabled" turns the banner off, even when its other
        // members are present.
        banner.enabled = m.Bool(o, "enabled", where) == true;
        if (m.Int(o, "size", where) is int size) banner.size = (BannerSize)size;
        if (m.Int(o, "position", where) is int position) banner.position = (BannerPosition)position;
    }

    private static List<QLConfigAnswer.AdID> ReadAdIDs(JsonElement root, QLAnswerMembers m)
    {
        if (m.Of(root, "adIDs", JsonValueKind.Array) is not { } array) return null;
        var ids = new List<QLConfigAnswer.AdID>();
        int index = 0;
        foreach (var item in array.EnumerateArray())
        {
            string at = $"adIDs[{index++}].";
            if (item.ValueKind != JsonValueKind.Object) { m.SkipEntry(at.TrimEnd('.'), "is not an object"); continue; }
            // The three parts are read before any is tested, so one bad part does not stop the
            // others from being checked and named.
            var type = m.Int(item, "adValueType", at);
            var os = m.Int(item, "OS", at);
            var value = m.Text(item, "adValue", QLAnswerLimits.Identifier, at);
            // An entry missing a part sets nothing.
            if (type != null && os != null && value != null) ids.Add(new QLConfigAnswer.AdID(type.Value, os.Value, value));
        }
        return ids;
    }
}
