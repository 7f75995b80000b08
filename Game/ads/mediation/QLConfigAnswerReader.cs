using System.Text.Json;
using F = Game.Ads.Mediation.QLJsonFields;

namespace Game.Ads.Mediation;

/// <summary>Reads a configuration answer completely before anything is applied; any member of the wrong type refuses it.</summary>
public static class QLConfigAnswerReader
{
    public static bool TryRead(JsonElement root, out QLConfigAnswer answer, out string problem)
    {
        answer = null;
        problem = null;
        if (root.ValueKind != JsonValueKind.Object) { problem = "answer is not an object"; return false; }
        var a = new QLConfigAnswer();
        string bad = null;
        void Check(bool ok, string name) { if (!ok) bad ??= name; }

        Check(F.Text(root, "mediationMode", out a.mediationMode), "mediationMode");
        Check(F.Int(root, "childDirected", out a.childDirected), "childDirected");
        Check(F.Int(root, "isRtb", out a.isRtb), "isRtb");
        Check(F.Text(root, "supportURL", out a.supportURL), "supportURL");
        Check(F.Text(root, "gpMoreAppsURL", out a.gpMoreAppsURL), "gpMoreAppsURL");
        Check(F.Text(root, "asMoreAppsURL", out a.asMoreAppsURL), "asMoreAppsURL");
        Check(F.Text(root, "gpRateUsURL", out a.gpRateUsURL), "gpRateUsURL");
        Check(F.Text(root, "asRateUsURL", out a.asRateUsURL), "asRateUsURL");
        Check(F.Text(root, "deviceID", out a.deviceID), "deviceID");
        Check(F.Text(root, "appID", out a.appID), "appID");
        Check(F.Text(root, "region", out a.region), "region");
        Check(F.Text(root, "package", out a.package), "package");
        Check(F.Text(root, "title", out a.title), "title");
        Check(F.Text(root, "adsQueueType", out a.adsQueueType), "adsQueueType");
        Check(F.Int(root, "isHideAds", out a.isHideAds), "isHideAds");
        Check(ReadSequences(root, out a.sequences), "sequences");
        Check(ReadAdIDs(root, out a.adIDs), "adIDs");
        Check(CheckAnalytics(root), "analytics");

        if (bad != null) { problem = "member \"" + bad + "\" has the wrong type"; return false; }
        answer = a;
        return true;
    }

    private static bool ReadSequences(JsonElement root, out QLScene[] scenes)
    {
        scenes = null;
        if (!F.Of(root, "sequences", JsonValueKind.Array, out var array)) return false;
        if (array == null) return true;
        var list = new List<QLScene>();
        foreach (var entry in array.Value.EnumerateArray())
        {
            if (entry.ValueKind != JsonValueKind.Object || !ReadScene(entry, out var scene)) return false;
            list.Add(scene);
        }
        scenes = list.ToArray();
        return true;
    }

    private static bool ReadScene(JsonElement e, out QLScene scene)
    {
        scene = new QLScene();
        var inter = scene.interstitialAndVideoDetails;
        var rewarded = scene.rewardedVideoDetails;
        if (!F.Int(e, "seqTitleID", out var title) || !F.Int(e, "isFirstSkip", out var skip)
            || !F.Int(e, "isFirstSkipRewardedVideo", out var skipRewarded) || !F.Int(e, "failOverAdID", out var failOver)
            || !F.Int(e, "failOverAdIDRewardedVideo", out var failOverRewarded)
            || !ReadNetworkList(e, "interstitialAndVideo", out var interList) || !ReadNetworkList(e, "rewardedVideo", out var rewardedList)
            || !ReadNative(e, scene.nativeDetails) || !ReadBanner(e, scene.bannerDetails))
            return false;
        if (title != null) scene.placeholderName = (PlaceholderName)title.Value;
        inter.skipFirst = skip == 1;
        rewarded.skipFirst = skipRewarded == 1;
        if (failOver != null) inter.failOver = (AdNetworkNameInterstitial)failOver.Value;
        if (failOverRewarded != null) rewarded.failOver = (AdNetworkNameRewardedVideo)failOverRewarded.Value;
        if (interList != null) inter.networkList = interList.Select(n => (AdNetworkNameInterstitial)n).ToArray();
        if (rewardedList != null) rewarded.networkList = rewardedList.Select(n => (AdNetworkNameRewardedVideo)n).ToArray();
        return true;
    }

    private static bool ReadNetworkList(JsonElement e, string name, out List<int> ids)
    {
        ids = null;
        if (!F.Of(e, name, JsonValueKind.Array, out var array)) return false;
        if (array == null) return true;
        ids = new List<int>();
        foreach (var item in array.Value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object || !F.Int(item, "adID", out var id)) return false;
            if (id != null) ids.Add(id.Value);
        }
        return true;
    }

    private static bool ReadNative(JsonElement e, QLNativeMediationDetails native)
    {
        if (!F.Of(e, "native", JsonValueKind.Object, out var obj)) return false;
        if (obj == null) return true;  // absent: stays disabled
        var o = obj.Value;
        if (!F.Int(o, "adID", out var id) || !F.Bool(o, "enabled", out var enabled) || !F.Int(o, "width", out var width)
            || !F.Int(o, "height", out var height) || !F.Int(o, "position", out var position))
            return false;
        if (id != null) native.adType = (AdNetworkNameNative)id.Value;
        native.enabled = enabled == true;
        native.width = width ?? 0;
        native.height = height ?? 0;
        if (position != null) native.position = (NativeAdPosition)position.Value;
        return true;
    }

    private static bool ReadBanner(JsonElement e, QLBannerMediationDetails banner)
    {
        if (!F.Of(e, "banner", JsonValueKind.Object, out var obj)) return false;
        if (obj == null) return true;  // absent: stays disabled
        var o = obj.Value;
        if (!F.Int(o, "adID", out var id) || !F.Bool(o, "enabled", out var enabled) || !F.Int(o, "size", out var size)
            || !F.Int(o, "position", out var position))
            return false;
        if (id != null) banner.adType = (AdNetworkNameBanner)id.Value;
        banner.enabled = enabled == true;
        if (size != null) banner.size = (BannerSize)size.Value;
        if (position != null) banner.position = (BannerPosition)position.Value;
        return true;
    }

    private static bool ReadAdIDs(JsonElement root, out List<QLConfigAnswer.AdID> ids)
    {
        ids = null;
        if (!F.Of(root, "adIDs", JsonValueKind.Array, out var array)) return false;
        if (array == null) return true;
        ids = new List<QLConfigAnswer.AdID>();
        foreach (var item in array.Value.EnumerateArray())
        {
            if (item.ValueKind != JsonValueKind.Object || !F.Int(item, "adValueType", out var type)
                || !F.Int(item, "OS", out var os) || !F.Text(item, "adValue", out var value))
                return false;
            // An entry missing a part sets nothing.
            if (type != null && os != null && value != null) ids.Add(new QLConfigAnswer.AdID(type.Value, os.Value, value));
        }
        return true;
    }

    // Read for shape only; the entries have no effect.
    private static bool CheckAnalytics(JsonElement root)
    {
        if (!F.Of(root, "analytics", JsonValueKind.Array, out var array)) return false;
        if (array == null) return true;
        foreach (var item in array.Value.EnumerateArray())
            if (item.ValueKind != JsonValueKind.Object || !F.Int(item, "an_id", out _) || !F.Bool(item, "an_value", out _))
                return false;
        return true;
    }
}
