using Engine.Settings;

namespace Game.Ads.Mediation;

/// <summary>The ad-event counters in stored settings: counting, collecting a snapshot, and subtracting a delivery.</summary>
internal static class QLEventCounters
{
    public static void Add(SettingsStore store, int kind, AdNetwork adapter, bool isSceneSession)
    {
        if (store == null || adapter == null) return;
        string key = QLEventCounterKeys.Key(kind, (int)adapter.networkName, (int)adapter.shownForPlaceholder,
            isSceneSession ? 1 : 0, adapter.isFailOver ? 1 : 0);
        int n = store.GetInt(key, 0);
        if (n < int.MaxValue) store.SetInt(key, n + 1);
    }

    /// <summary>
    /// Every non-zero network, placement and bit pair, network-major; counts already in flight (the world's
    /// <paramref name="flights"/>, null when none was ever sent) are left out.
    /// </summary>
    public static List<QLEventStatsRecord> Collect(SettingsStore store, QLStatsInFlight flights)
    {
        var records = new List<QLEventStatsRecord>();
        ForEach(store, flights, records.Add);
        return records;
    }

    /// <summary>Hands each record of <see cref="Collect"/> over in the same order, without a list of them.</summary>
    public static void ForEach(SettingsStore store, QLStatsInFlight flights, Action<QLEventStatsRecord> each)
    {
        if (store == null) return;
        var inFlight = flights?.ReservedCounts();
        var networks = QLEventCounterKeys.Networks;
        var placements = QLEventCounterKeys.Placements;
        for (int n = 0; n < networks.Count; n++)
            for (int p = 0; p < placements.Count; p++)
                for (int pair = 0; pair < QLEventCounterKeys.PairCount; pair++)
                {
                    int req = Read(store, QLEventCounterKeys.Get(n, p, pair, QLEventCounterKeys.KindRequest), inFlight);
                    int imp = Read(store, QLEventCounterKeys.Get(n, p, pair, QLEventCounterKeys.KindImpression), inFlight);
                    int clk = Read(store, QLEventCounterKeys.Get(n, p, pair, QLEventCounterKeys.KindClick), inFlight);
                    if (req > 0 || imp > 0 || clk > 0)
                        each(new QLEventStatsRecord((int)networks[n], (int)placements[p], req, imp, clk,
                            QLEventCounterKeys.SceneSessionOf(pair), QLEventCounterKeys.FailOverOf(pair)));
                }
    }

    /// <summary>
    /// Takes a confirmed delivery off the counters. Counts added meanwhile stay; a counter never goes below 0,
    /// so a reset during the flight cannot hide later counts behind a negative value.
    /// </summary>
    public static void Subtract(SettingsStore store, IReadOnlyList<QLEventStatsRecord> delivered)
    {
        if (store == null) return;
        foreach (var r in delivered)
        {
            SubtractOne(store, QLEventCounterKeys.KindRequest, r, r.request);
            SubtractOne(store, QLEventCounterKeys.KindImpression, r, r.impression);
            SubtractOne(store, QLEventCounterKeys.KindClick, r, r.click);
        }
    }

    public static void ResetAll(SettingsStore store)
    {
        if (store == null) return;
        var networks = QLEventCounterKeys.Networks;
        var placements = QLEventCounterKeys.Placements;
        for (int n = 0; n < networks.Count; n++)
            for (int p = 0; p < placements.Count; p++)
                for (int pair = 0; pair < QLEventCounterKeys.PairCount; pair++)
                    for (int kind = 0; kind < 3; kind++)
                    {
                        string key = QLEventCounterKeys.Get(n, p, pair, kind);
                        // A missing counter reads 0: zeros are not kept, which keeps the settings file small.
                        store.DeleteKey(key);
                    }
    }

    private static int Read(SettingsStore store, string key, Dictionary<string, int> inFlight)
    {
        int n = store.GetInt(key, 0);
        // A reset during the flight can leave less than is reserved; never send a negative count.
        if (inFlight != null && n > 0 && inFlight.TryGetValue(key, out int reserved)) n = Math.Max(0, n - reserved);
        return n;
    }

    private static void SubtractOne(SettingsStore store, int kind, QLEventStatsRecord r, int delivered)
    {
        string key = QLEventCounterKeys.Key(kind, r.adID, r.sceneID, r.scenesession, r.failover);
        int n = store.GetInt(key, 0);
        if (n <= 0)
        {
            if (n == 0) store.DeleteKey(key);
            return;
        }
        int left = Math.Max(0, n - Math.Max(0, delivered));
        if (left == 0) store.DeleteKey(key);
        else store.SetInt(key, left);
    }
}
