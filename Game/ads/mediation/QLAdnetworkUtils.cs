using System.Text.Json;
using System.Text.Json.Nodes;
using Engine;
using Game.State;

namespace Game.Ads.Mediation;

/// <summary>The SDK's helpers: ad-event statistics, the body encoding and the list of integrated networks.</summary>
public static class QLAdnetworkUtils
{
    public const string TAG_SEPARATOR = "_";
    public const string TAG_REQUEST = "Req";
    public const string TAG_IMPRESSION = "Imp";
    public const string TAG_CLICK = "Clk";
    public const string TAG_NETWORK_TYPE = "AdNetworkType";
    public const string TAG_SCENE_ID = "SceneType";
    public const string TAG_ISFAILOVER = "FO";
    public const string TAG_SCENE_SESSION = "SS";

    public const string JSON_ADID = "adID";
    public const string JSON_SCENE_ID = "sceneID";
    public const string JSON_REQUEST = "request";
    public const string JSON_IMPRESSION = "impression";
    public const string JSON_CLICK = "click";
    public const string JSON_FAILOVER = "failover";
    public const string JSON_SCENE_SESSION = "scenesession";

    /// <summary>Key of one counter, e.g. Imp_AdNetworkType_19_SceneType_4_SS_0_FO_0.</summary>
    public static string CounterKey(string kind, AdNetworkName network, PlaceholderName placement, bool sceneSession, bool failOver) =>
        QLEventCounterKeys.Compose(kind, (int)network, (int)placement, sceneSession ? 1 : 0, failOver ? 1 : 0);

    public static void saveAdNetworkRequest(AdNetwork adapter, bool isSceneSession) =>
        QLEventCounters.Add(Store, QLEventCounterKeys.KindRequest, adapter, isSceneSession);

    public static void saveAdNetworkImpression(AdNetwork adapter, bool isSceneSession) =>
        QLEventCounters.Add(Store, QLEventCounterKeys.KindImpression, adapter, isSceneSession);

    public static void saveAdNetworkClick(AdNetwork adapter, bool isSceneSession) =>
        QLEventCounters.Add(Store, QLEventCounterKeys.KindClick, adapter, isSceneSession);

    /// <summary>{"eventStats": [records]} in walk order, or an empty object when every counter is 0.</summary>
    public static JsonObject getQueueEventStats() =>
        QLEventStatsJson.Snapshot(Store, GameWorld.Current?.Services.Find<QLStatsInFlight>());

    /// <summary>Subtracts a delivered snapshot (its JSON text); malformed text changes nothing.</summary>
    public static void resetQueueEventStats(string strJson)
    {
        if (string.IsNullOrWhiteSpace(strJson)) return;
        try
        {
            using var doc = JsonDocument.Parse(strJson);
            if (QLEventStatsJson.TryRead(doc.RootElement, out var records))
                QLEventCounters.Subtract(Store, records);
        }
        catch (JsonException e)
        {
            QLLogManager.Instance.Log(QLLogType.ERROR, nameof(QLAdnetworkUtils), nameof(resetQueueEventStats), "Unreadable statistics", e.Message);
        }
    }

    public static void resetAllQueueEventStats() => QLEventCounters.ResetAll(Store);

    /// <summary>UTF-8, one gzip member, Base64.</summary>
    public static string CompressJson(string json) => QLBodyCodec.Compress(json);

    /// <summary>Decodes an answer body; throws when it is not Base64 of a gzip member without its first eight bytes.</summary>
    public static string UnZip(string text) => QLBodyCodec.UnZip(text);

    /// <summary>
    /// {"appAdnetwork": [{"adID", "isAdavailable": 1}]} for every network with an adapter in this program;
    /// <paramref name="exiled"/> gets the networks without one that are in <paramref name="exileAdNetworkList"/>.
    /// </summary>
    public static JsonObject getIntegratedAdNetworksList(IEnumerable<AdNetworkName> exileAdNetworkList, out List<AdNetworkName> exiled)
    {
        var exclusions = new HashSet<AdNetworkName>(exileAdNetworkList ?? Array.Empty<AdNetworkName>());
        var integrated = new JsonArray();
        exiled = new List<AdNetworkName>();
        foreach (var network in QLEnumOrder.Walk<AdNetworkName>())
        {
            if (AdNetworkFactory.HasAdapter(network))
                integrated.Add(new JsonObject { ["adID"] = (int)network, ["isAdavailable"] = 1 });
            else if (exclusions.Contains(network))
                exiled.Add(network);
        }
        return new JsonObject { ["appAdnetwork"] = integrated };
    }

    private static Engine.Settings.SettingsStore Store => GameWorld.Current?.Settings;
}
