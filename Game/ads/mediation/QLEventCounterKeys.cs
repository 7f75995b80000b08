/*
 * Supplies the key text under which each event counter is stored. Compose writes a key from its
 * numbers, Build runs it over all known combinations into one flat table, and Get reads that table
 * by position. Key starts from raw enum numbers, finds their positions and uses Get, or calls
 * Compose directly for unknown numbers, so both routes give the same text.
 */
using System.Globalization;

namespace Game.Ads.Mediation;

/// <summary>
/// Stored-setting keys of the event counters, kept ready for every network, placement and bit pair because a
/// snapshot reads all of them.
/// </summary>
internal static class QLEventCounterKeys
{
    /// <summary>
    /// These numbers index Kinds and are the innermost step of the table, so they must stay in the
    /// order of Kinds.
    /// </summary>
    public const int KindRequest = 0, KindImpression = 1, KindClick = 2;
    public const int PairCount = 4;

    /// <summary>
    /// Static fields initialise in text order, so both lists must stand above the index
    /// dictionaries built from them.
    /// </summary>
    public static readonly IReadOnlyList<AdNetworkName> Networks = QLEnumOrder.Walk<AdNetworkName>();
    public static readonly IReadOnlyList<PlaceholderName> Placements = QLEnumOrder.Walk<PlaceholderName>();

    private static readonly string[] Kinds = { QLAdnetworkUtils.TAG_REQUEST, QLAdnetworkUtils.TAG_IMPRESSION, QLAdnetworkUtils.TAG_CLICK };
    /// <summary>
    /// ToDictionary throws on a repeated key, so two enum names sharing one value would break this
    /// class on first use.
    /// </summary>
    private static readonly Dictionary<int, int> NetworkIndex = Networks.Select((n, i) => (n, i)).ToDictionary(x => (int)x.n, x => x.i);
    private static readonly Dictionary<int, int> PlacementIndex = Placements.Select((p, i) => (p, i)).ToDictionary(x => (int)x.p, x => x.i);
    /// <summary>
    /// Built on the first Get and kept from then on.
    /// </summary>
    private static string[] _table;

    /// <summary>Key of a counter by its numbers; the ready-made one when the numbers are known values.</summary>
    public static string Key(int kind, int network, int placement, int sceneSession, int failOver)
    {
        // Scene session 1 with failover 1 gives pair 1 | (1 << 1) = 3, which SceneSessionOf and
        // FailOverOf split back into 1 and 1.
        if (NetworkIndex.TryGetValue(network, out int n) && PlacementIndex.TryGetValue(placement, out int p)
            && sceneSession is 0 or 1 && failOver is 0 or 1)
            return Get(n, p, sceneSession | (failOver << 1), kind);
        return Compose(Kinds[kind], network, placement, sceneSession, failOver);
    }

    /// <summary>Pair index 0..3 gives (scenesession, failover) = (0,0), (1,0), (0,1), (1,1).</summary>
    public static int SceneSessionOf(int pair) => pair & 1;
    public static int FailOverOf(int pair) => pair >> 1;

    /// <summary>
    /// Takes positions in Networks and Placements, not enum values; Key does that translation.
    /// </summary>
    public static string Get(int networkIndex, int placementIndex, int pair, int kind)
    {
        var table = _table ??= Build();
        // With 10 placements, network 2, placement 3, pair 1 and kind 2 give ((2 * 10 + 3) * 4 +
        // 1) * 3 + 2 = 281.
        return table[((networkIndex * Placements.Count + placementIndex) * PairCount + pair) * 3 + kind];
    }

    public static string Compose(string kind, int network, int placement, int sceneSession, int failOver)
    {
        const string sep = QLAdnetworkUtils.TAG_SEPARATOR;
        // This text is the stored key: changing its parts or order would leave existing counters
        // unread. The invariant culture keeps a minus sign the same in every locale.
        return string.Create(CultureInfo.InvariantCulture,
            $"{kind}{sep}{QLAdnetworkUtils.TAG_NETWORK_TYPE}{sep}{network}{sep}{QLAdnetworkUtils.TAG_SCENE_ID}{sep}{placement}" +
            $"{sep}{QLAdnetworkUtils.TAG_SCENE_SESSION}{sep}{sceneSession}{sep}{QLAdnetworkUtils.TAG_ISFAILOVER}{sep}{failOver}");
    }

    private static string[] Build()
    {
        var table = new string[Networks.Count * Placements.Count * PairCount * 3];
        int i = 0;
        // The nesting must match the arithmetic in Get: network outermost, then placement, pair
        // and kind.
        foreach (var n in Networks)
            foreach (var p in Placements)
                for (int pair = 0; pair < PairCount; pair++)
                    foreach (var kind in Kinds)
                        table[i++] = Compose(kind, (int)n, (int)p, SceneSessionOf(pair), FailOverOf(pair));
        return table;
    }
}
