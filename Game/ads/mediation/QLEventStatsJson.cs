using System.Text.Json;
using System.Text.Json.Nodes;

namespace Game.Ads.Mediation;

/// <summary>The statistics records as JSON, members in the server's order.</summary>
internal static class QLEventStatsJson
{
    public const string EventStats = "eventStats";

    public static JsonObject ToSnapshot(IReadOnlyList<QLEventStatsRecord> records)
    {
        var snapshot = new JsonObject();
        if (records.Count == 0) return snapshot;
        var array = new JsonArray();
        foreach (var r in records) array.Add(ToNode(r));
        snapshot[EventStats] = array;
        return snapshot;
    }

    public static void WriteArray(Utf8JsonWriter w, IReadOnlyList<QLEventStatsRecord> records)
    {
        w.WriteStartArray();
        foreach (var r in records)
        {
            w.WriteStartObject();
            w.WriteNumber(QLAdnetworkUtils.JSON_ADID, r.adID);
            w.WriteNumber(QLAdnetworkUtils.JSON_SCENE_ID, r.sceneID);
            w.WriteNumber(QLAdnetworkUtils.JSON_REQUEST, r.request);
            w.WriteNumber(QLAdnetworkUtils.JSON_IMPRESSION, r.impression);
            w.WriteNumber(QLAdnetworkUtils.JSON_CLICK, r.click);
            w.WriteNumber(QLAdnetworkUtils.JSON_SCENE_SESSION, r.scenesession);
            w.WriteNumber(QLAdnetworkUtils.JSON_FAILOVER, r.failover);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>Reads a snapshot object (or a bare array of records); false when any record is malformed.</summary>
    public static bool TryRead(JsonElement element, out List<QLEventStatsRecord> records)
    {
        records = new List<QLEventStatsRecord>();
        if (element.ValueKind == JsonValueKind.Object)
        {
            if (!element.TryGetProperty(EventStats, out var inner)) return true;
            element = inner;
        }
        if (element.ValueKind != JsonValueKind.Array) return false;
        foreach (var e in element.EnumerateArray())
        {
            if (e.ValueKind != JsonValueKind.Object
                || !Int(e, QLAdnetworkUtils.JSON_ADID, out int adID) || !Int(e, QLAdnetworkUtils.JSON_SCENE_ID, out int sceneID)
                || !Int(e, QLAdnetworkUtils.JSON_REQUEST, out int req) || !Int(e, QLAdnetworkUtils.JSON_IMPRESSION, out int imp)
                || !Int(e, QLAdnetworkUtils.JSON_CLICK, out int clk) || !Int(e, QLAdnetworkUtils.JSON_SCENE_SESSION, out int ss)
                || !Int(e, QLAdnetworkUtils.JSON_FAILOVER, out int fo))
                return false;
            records.Add(new QLEventStatsRecord(adID, sceneID, req, imp, clk, ss, fo));
        }
        return true;
    }

    private static JsonObject ToNode(QLEventStatsRecord r) => new()
    {
        [QLAdnetworkUtils.JSON_ADID] = r.adID,
        [QLAdnetworkUtils.JSON_SCENE_ID] = r.sceneID,
        [QLAdnetworkUtils.JSON_REQUEST] = r.request,
        [QLAdnetworkUtils.JSON_IMPRESSION] = r.impression,
        [QLAdnetworkUtils.JSON_CLICK] = r.click,
        [QLAdnetworkUtils.JSON_SCENE_SESSION] = r.scenesession,
        [QLAdnetworkUtils.JSON_FAILOVER] = r.failover,
    };

    private static bool Int(JsonElement e, string name, out int value)
    {
        value = 0;
        return e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }
}
