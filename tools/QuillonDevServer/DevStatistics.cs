/*
 * Sums request, impression and click counts from a request's adsQueueEventStats array, grouped by
 * four ids. Add and Snapshot lock the same dictionary, so a copy is not taken while a batch is
 * being added.
 */
using System.Text.Json;

namespace QuillonDevServer;

/// <summary>Totals of every statistics record delivered, per network, placement and bit pair.</summary>
public sealed class DevStatistics
{
    public readonly record struct Key(int AdID, int SceneID, int SceneSession, int FailOver);
    public readonly record struct Counts(int Request, int Impression, int Click);

    private readonly Dictionary<Key, Counts> _totals = new();

    public IReadOnlyDictionary<Key, Counts> Snapshot()
    {
        lock (_totals) return new Dictionary<Key, Counts>(_totals);
    }

    public void Add(JsonElement request)
    {
        if (!request.TryGetProperty("adsQueueEventStats", out var stats) || stats.ValueKind != JsonValueKind.Array) return;
        lock (_totals)
            foreach (var r in stats.EnumerateArray())
            {
                var key = new Key(Int(r, "adID"), Int(r, "sceneID"), Int(r, "scenesession"), Int(r, "failover"));
                // An unseen key leaves c all zeros, so its first record becomes the total; 2 more
                // clicks on 3 give 5.
                _totals.TryGetValue(key, out var c);
                _totals[key] = new Counts(c.Request + Int(r, "request"), c.Impression + Int(r, "impression"), c.Click + Int(r, "click"));
            }
    }

    /// <summary>
    /// A missing property, or a number such as 1.5 that is no int, counts as 0.
    /// </summary>
    private static int Int(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.TryGetInt32(out int n) ? n : 0;
}
