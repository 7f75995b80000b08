using System.Text.Json;
using System.Text.Json.Nodes;
using CommunityToolkit.HighPerformance.Buffers;
using Engine.Settings;

namespace Game.Ads.Mediation;

/// <summary>The statistics records as JSON, members in the server's order.</summary>
internal static class QLEventStatsJson
{
    public const string EventStats = "eventStats";

    /// <summary>
    /// {"eventStats": [records]} of the stored counters (less those in <paramref name="flights"/>), or an empty
    /// object. The records are written as JSON text into pooled memory and the object reads that text when asked,
    /// instead of holding a node per member.
    /// </summary>
    public static JsonObject Snapshot(SettingsStore store, QLStatsInFlight flights)
    {
        using var buffer = new ArrayPoolBufferWriter<byte>();
        int count = 0;
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WritePropertyName(EventStats);
            w.WriteStartArray();
            QLEventCounters.ForEach(store, flights, r =>
            {
                WriteRecord(w, r);
                count++;
            });
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return count == 0 ? new JsonObject() : JsonNode.Parse(buffer.WrittenSpan)!.AsObject();
    }

    public static void WriteArray(Utf8JsonWriter w, IReadOnlyList<QLEventStatsRecord> records)
    {
        w.WriteStartArray();
        foreach (var r in records) WriteRecord(w, r);
        w.WriteEndArray();
    }

    private static void WriteRecord(Utf8JsonWriter w, QLEventStatsRecord r)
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

    private static bool Int(JsonElement e, string name, out int value)
    {
        value = 0;
        return e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out value);
    }
}
