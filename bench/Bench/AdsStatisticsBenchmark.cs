/*
 * Measures reading, serializing and subtracting the stored ad counters when all of the generated
 * ones hold 1,000,000. Run first fills the settings, then collects one set of records that the
 * JSON baseline and the subtraction reuse. The reading measurements come first and the subtraction
 * near the end, because it alters the counters the others read. Plain dictionary, serializer and
 * rewrite timings give each group something to be judged against.
 */
using System.Text.Json;
using Engine;
using Game.Ads.Mediation;
using Game.State;

namespace Bench;

/// <summary>One statistics snapshot with every counter non-zero, as a delivery builds and later subtracts it.</summary>
public sealed class AdsStatisticsBenchmark : IBenchmark
{
    public string Name => "Ads statistics snapshot";

    public void Run(TextWriter output)
    {
        using var world = new World(new WorldOptions());
        GameWorld.Use(world);
        var settings = world.Settings;
        var networks = QLEnumOrder.Walk<AdNetworkName>();
        var placements = QLEnumOrder.Walk<PlaceholderName>();
        var keys = new List<string>();
        // Every combination gives three keys, one per kind: 2 networks and 3 placements would make
        // 2 x 3 x 4 x 3 = 72 keys. The fill, the dictionary baseline and the rewrites all use this
        // list, so they cover the same counters.
        foreach (var n in networks)
            foreach (var p in placements)
                foreach (var (ss, fo) in new[] { (false, false), (true, false), (false, true), (true, true) })
                    foreach (var kind in new[] { QLAdnetworkUtils.TAG_REQUEST, QLAdnetworkUtils.TAG_IMPRESSION, QLAdnetworkUtils.TAG_CLICK })
                        keys.Add(QLAdnetworkUtils.CounterKey(kind, n, p, ss, fo));
        foreach (var k in keys) settings.SetInt(k, 1_000_000);

        var sdk = world.CreateObject(Quillon.QuillonObjectName).AddComponent<Quillon>();
        var records = QLEventCounters.Collect(settings, null);
        output.WriteLine($"{networks.Count} networks x {placements.Count} placements x 4 bit pairs = {records.Count} records, {keys.Count} counters");

        // ToDictionary throws on a repeated key, so this also requires CounterKey to give a
        // different key for each combination.
        var plain = keys.ToDictionary(k => k, k => 1_000_000, StringComparer.Ordinal);
        // The sum is a long because an int would overflow from 2,148 counters of 1,000,000 on;
        // KeepAlive stops the unused total from being optimized away.
        var baselineRead = AdsWarmup.Timed(() => { long sum = 0; foreach (var k in keys) sum += plain[k]; GC.KeepAlive(sum); });
        var baselineJson = AdsWarmup.Timed(() => JsonSerializer.Serialize(records));

        var collect = AdsWarmup.Timed(() => QLEventCounters.Collect(settings, null));
        // A new snapshot is collected in each run, so the cost of the body alone is this figure
        // less the one for collect.
        var body = AdsWarmup.Timed(() => QLSyncRequestBody.Build(sdk, settings, QLEventCounters.Collect(settings, null)));
        var snapshot = AdsWarmup.Timed(() => QLAdnetworkUtils.getQueueEventStats());
        var snapshotText = AdsWarmup.Timed(() => QLAdnetworkUtils.getQueueEventStats().ToJsonString());
        var snapshotWalk = AdsWarmup.Timed(() =>
        {
            long sum = 0;
            foreach (var r in QLAdnetworkUtils.getQueueEventStats()["eventStats"]!.AsArray()) sum += (int)r!["request"]!;
            GC.KeepAlive(sum);
        });

        output.WriteLine($"baseline: read {keys.Count} ints from a dictionary  {Measure.Format(baselineRead)}");
        output.WriteLine($"baseline: JsonSerializer of the records          {Measure.Format(baselineJson)}");
        output.WriteLine($"snapshot (typed, as the delivery takes it)       {Measure.Format(collect)}");
        output.WriteLine($"snapshot + request body JSON                     {Measure.Format(body)}");
        output.WriteLine($"getQueueEventStats (JSON object)                 {Measure.Format(snapshot)}");
        output.WriteLine($"getQueueEventStats + its JSON text               {Measure.Format(snapshotText)}");
        output.WriteLine($"getQueueEventStats + every record's request read {Measure.Format(snapshotWalk)}");

        // Subtraction changes the counters, so it is timed on fresh copies of the same snapshot.
        var sub = AdsWarmup.Timed(() =>
        {
            // Without this refill, a second run would subtract the same records from counters
            // already lowered by the first.
            foreach (var k in keys) settings.SetInt(k, 1_000_000);
            QLEventCounters.Subtract(settings, records);
        }, runs: 50);
        // Uses the same 50 runs as the timing above, so the subtraction's share is the difference
        // between the two.
        var refill = AdsWarmup.Timed(() => { foreach (var k in keys) settings.SetInt(k, 1_000_000); }, runs: 50);
        output.WriteLine($"baseline: rewrite every counter                  {Measure.Format(refill)}");
        output.WriteLine($"rewrite every counter + subtract the snapshot    {Measure.Format(sub)}");
    }
}
