using System.Diagnostics;

namespace Game.Ads.Mediation;

/// <summary>
/// Counts that are on their way to the server. A delivery started before an earlier one is confirmed leaves
/// them out, so no count is sent twice and none is subtracted twice. Kept in memory only: after a restart the
/// stored counters are whole again and go out with the next delivery. One per world, beside the world's
/// stored counters (<c>world.Services.Get&lt;QLStatsInFlight&gt;()</c>).
/// </summary>
internal sealed class QLStatsInFlight
{
    /// <summary>A delivery gives up after a few seconds; a flight this old belongs to a routine that was stopped.</summary>
    private static readonly TimeSpan Abandoned = TimeSpan.FromSeconds(60);

    private readonly List<Flight> _flights = new();

    public sealed class Flight
    {
        internal Flight(IReadOnlyList<QLEventStatsRecord> records) => Records = records;
        public IReadOnlyList<QLEventStatsRecord> Records { get; }
        internal long Started { get; } = Stopwatch.GetTimestamp();
    }

    public Flight Reserve(IReadOnlyList<QLEventStatsRecord> records)
    {
        var flight = new Flight(records);
        _flights.Add(flight);
        return flight;
    }

    public void Release(Flight flight)
    {
        if (flight != null) _flights.Remove(flight);
    }

    /// <summary>Counts per counter key of the live flights, or null when nothing is in flight.</summary>
    public Dictionary<string, int> ReservedCounts()
    {
        _flights.RemoveAll(f => Stopwatch.GetElapsedTime(f.Started) > Abandoned);
        if (_flights.Count == 0) return null;
        var reserved = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var f in _flights)
            foreach (var r in f.Records)
            {
                Add(reserved, QLEventCounterKeys.KindRequest, r, r.request);
                Add(reserved, QLEventCounterKeys.KindImpression, r, r.impression);
                Add(reserved, QLEventCounterKeys.KindClick, r, r.click);
            }
        return reserved;
    }

    private static void Add(Dictionary<string, int> reserved, int kind, QLEventStatsRecord r, int count)
    {
        if (count <= 0) return;
        string key = QLEventCounterKeys.Key(kind, r.adID, r.sceneID, r.scenesession, r.failover);
        reserved.TryGetValue(key, out int n);
        reserved[key] = n + count;
    }
}
