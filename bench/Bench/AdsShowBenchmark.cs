/*
 * Compares showing an interstitial through PriorityMediationManager with calling the same adapters
 * directly. Run sets up a world, an SDK object and one scene whose network list holds up to ten
 * entries, then registers a stub adapter for each. Both timed paths share those stubs, so the gap
 * between the figures is the manager's own work.
 */
using Engine;
using Game.Ads.Mediation;
using Game.State;

namespace Bench;

/// <summary>
/// One interstitial show through the priority manager down a waterfall of 10 networks (nine fail, the last one
/// shows), each try counted in the stored statistics, beside a bare walk over the same 10 adapters.
/// </summary>
public sealed class AdsShowBenchmark : IBenchmark
{
    public string Name => "Ads show through the manager";

    private sealed class BenchNetwork : AdNetwork
    {
        /// <summary>
        /// Fixed at setup, so showAd does no work of its own and gives the same answer on every
        /// run.
        /// </summary>
        public bool Shows;
        public override bool showAd() => Shows;
    }

    public void Run(TextWriter output)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-ads-show-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var world = new World(new WorldOptions { DataDirectory = dir });
            GameWorld.Use(world);
            var sdk = world.CreateObject(Quillon.QuillonObjectName).AddComponent<Quillon>();
            sdk.setShowAdMechanism(QuillonShowAdMechanism.Priority);
            // The order of this array is the waterfall order; EMPTY is dropped before the ten are
            // taken, so it uses up no place.
            var ids = QLEnumOrder.Walk<AdNetworkNameInterstitial>().Where(n => n != AdNetworkNameInterstitial.EMPTY).Take(10).ToArray();
            var scene = new QLScene { placeholderName = PlaceholderName.OnPause };
            scene.interstitialAndVideoDetails.networkList = ids;
            var manager = new PriorityMediationManager(Quillon.QuillonObjectName, "bench", new[] { scene }, false, false, true) { Sdk = sdk };
            var table = new Dictionary<AdNetworkName, AdNetwork>();
            for (int i = 0; i < ids.Length; i++)
            {
                // The cast through int keeps the numeric value, which both enums must share for an
                // interstitial entry to find its adapter.
                var network = (AdNetworkName)(int)ids[i];
                // Only the last index gets Shows = true: with ten ids, indexes 0 to 8 refuse and 9
                // shows, forcing a full walk.
                table[network] = manager.adNetworksObjHashTable[network] = new BenchNetwork { networkName = network, isInitialized = true, Shows = i == ids.Length - 1 };
            }
            sdk.mediationManager = manager;

            var bare = RunTimes.Sample(() =>
            {
                foreach (var id in ids)
                    if (table.TryGetValue((AdNetworkName)(int)id, out var a) && a.showAd()) break;
            }, runs: 20000, warmupRuns: 2000);
            var show = RunTimes.Sample(() => manager.showInterstitial(0), runs: 20000, warmupRuns: 2000);

            output.WriteLine($"waterfall of {ids.Length} networks, the last one shows; {ids.Length} requests counted per show");
            output.WriteLine($"baseline: bare dictionary walk   {RunTimes.Format(bare)}");
            output.WriteLine($"show through the manager         {RunTimes.Format(show)}");
        }
        finally
        {
            // The world is declared inside the try, so it is disposed before this deletion; a
            // folder still in use is left behind.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }
}
