using System.Runtime.CompilerServices;
using Engine.Settings;

namespace Game.Ads.Mediation;

/// <summary>
/// Counts that are on their way to the server. A second delivery started before the first is confirmed leaves
/// them out, so no count is sent twice and none is subtracted twice. Kept in memory only: after a crash the
/// stored counters are whole again and go out with the next delivery.
/// </summary>
internal static class QLStatsInFlight
{
    private static readonly ConditionalWeakTable<SettingsStore, Dictionary<string, int>> Ledgers = new();

    public static int Reserved(SettingsStore store, string key) =>
        Ledgers.TryGetValue(store, out var ledger) && ledger.TryGetValue(key, out int n) ? n : 0;

    public static bool Any(SettingsStore store) => Ledgers.TryGetValue(store, out var ledger) && ledger.Count > 0;

    public static void Reserve(SettingsStore store, IReadOnlyList<QLEventStatsRecord> records) => Apply(store, records, +1);

    public static void Release(SettingsStore store, IReadOnlyList<QLEventStatsRecord> records) => Apply(store, records, -1);

    private static void Apply(SettingsStore store, IReadOnlyList<QLEventStatsRecord> records, int sign)
    {
        var ledger = Ledgers.GetValue(store, _ => new Dictionary<string, int>(StringComparer.Ordinal));
        foreach (var r in records)
        {
            Add(ledger, QLEventCounterKeys.Compose(QLAdnetworkUtils.TAG_REQUEST, r.adID, r.sceneID, r.scenesession, r.failover), sign * r.request);
            Add(ledger, QLEventCounterKeys.Compose(QLAdnetworkUtils.TAG_IMPRESSION, r.adID, r.sceneID, r.scenesession, r.failover), sign * r.impression);
            Add(ledger, QLEventCounterKeys.Compose(QLAdnetworkUtils.TAG_CLICK, r.adID, r.sceneID, r.scenesession, r.failover), sign * r.click);
        }
    }

    private static void Add(Dictionary<string, int> ledger, string key, int delta)
    {
        if (delta == 0) return;
        ledger.TryGetValue(key, out int n);
        n += delta;
        if (n > 0) ledger[key] = n;
        else ledger.Remove(key);
    }
}
