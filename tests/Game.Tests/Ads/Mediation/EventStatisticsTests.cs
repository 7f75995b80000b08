/*
 * Checks the event counters that wait in the settings until a server confirms them. The save
 * methods raise one counter per event kind, network, placement, scene session and fail-over.
 * getQueueEventStats gathers them into the JSON that is delivered, and resetQueueEventStats takes
 * the delivered JSON back and subtracts it. Subtracting instead of clearing keeps events that
 * arrive while a delivery is under way.
 */
using System.Text.Json.Nodes;
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

public class EventStatisticsTests
{
    /// <summary>
    /// Sets just the three fields the counter key is built from, besides the scene session flag
    /// that each save call takes itself.
    /// </summary>
    private static AdNetwork Adapter(AdNetworkName network, PlaceholderName placement, bool failOver = false) =>
        new() { networkName = network, shownForPlaceholder = placement, isFailOver = failOver };

    /// <summary>
    /// Follows one event through: network 19, placement 4, in a scene session and without fail-over
    /// gives the key ending in SS_1_FO_0, and then a record whose request and click are 0.
    /// </summary>
    [Fact]
    public void One_impression_gives_one_record_under_the_documented_key()
    {
        using var w = new SdkWorld();
        QLAdnetworkUtils.saveAdNetworkImpression(Adapter(AdNetworkName.QUILLON, PlaceholderName.OnSuccess), isSceneSession: true);

        Assert.Equal(1, w.Counter("Imp_AdNetworkType_19_SceneType_4_SS_1_FO_0"));
        var snapshot = QLAdnetworkUtils.getQueueEventStats();
        Assert.Equal("""{"eventStats":[{"adID":19,"sceneID":4,"request":0,"impression":1,"click":0,"scenesession":1,"failover":0}]}""",
            snapshot.ToJsonString());
    }

    /// <summary>
    /// The events are saved out of order on purpose, so the expected order can only come from the
    /// snapshot. Although -1 is the smallest id it comes last, for networks and placements alike,
    /// and scene session alone (10) precedes fail-over alone (01).
    /// </summary>
    [Fact]
    public void Snapshot_is_network_major_then_placement_then_bit_pair_with_minus_one_last()
    {
        using var w = new SdkWorld();
        QLAdnetworkUtils.saveAdNetworkClick(Adapter(AdNetworkName.EMPTY, PlaceholderName.None), false);
        QLAdnetworkUtils.saveAdNetworkRequest(Adapter(AdNetworkName.QUILLON, PlaceholderName.None, failOver: true), true);
        QLAdnetworkUtils.saveAdNetworkRequest(Adapter(AdNetworkName.QUILLON, PlaceholderName.MainMenu, failOver: true), false);
        QLAdnetworkUtils.saveAdNetworkRequest(Adapter(AdNetworkName.QUILLON, PlaceholderName.MainMenu), true);
        QLAdnetworkUtils.saveAdNetworkRequest(Adapter(AdNetworkName.ADMOBINTERSTITIAL, PlaceholderName.onReward), false);

        // Each record is reduced to network/placement/bits, the bits being scene session and then
        // fail-over, so "19/1/01" is QUILLON on MainMenu in fail-over outside a scene session.
        var order = QLAdnetworkUtils.getQueueEventStats()["eventStats"]!.AsArray()
            .Select(r => $"{r!["adID"]}/{r["sceneID"]}/{r["scenesession"]}{r["failover"]}").ToArray();
        Assert.Equal(new[] { "0/15/00", "19/1/10", "19/1/01", "19/-1/11", "-1/-1/00" }, order);
    }

    [Fact]
    public void Subtracting_a_delivery_keeps_later_counts_and_never_goes_below_zero()
    {
        using var w = new SdkWorld();
        var house = Adapter(AdNetworkName.QUILLON, PlaceholderName.OnPause);
        for (int i = 0; i < 3; i++) QLAdnetworkUtils.saveAdNetworkRequest(house, false);
        QLAdnetworkUtils.saveAdNetworkClick(house, false);
        // Taken as text at this moment, with 3 requests and 1 click, so later events cannot alter
        // it.
        var delivered = QLAdnetworkUtils.getQueueEventStats().ToJsonString();

        QLAdnetworkUtils.saveAdNetworkRequest(house, false);         // counted while the delivery is in flight
        // The click counter is forced to 0 although the delivery holds 1 click; subtracting would
        // give -1, and the result must stop at 0. For the requests, 3 delivered out of 4 leaves 1.
        w.World.Settings.SetInt("Clk_AdNetworkType_19_SceneType_6_SS_0_FO_0", 0);
        QLAdnetworkUtils.resetQueueEventStats(delivered);

        Assert.Equal(1, w.Counter("Req_AdNetworkType_19_SceneType_6_SS_0_FO_0"));
        // A counter that reaches 0 is not kept: a missing key reads 0.
        Assert.False(w.World.Settings.HasKey("Clk_AdNetworkType_19_SceneType_6_SS_0_FO_0"));
        Assert.Equal(0, w.Counter("Clk_AdNetworkType_19_SceneType_6_SS_0_FO_0"));
        Assert.Equal(0, w.Counter("Imp_AdNetworkType_19_SceneType_6_SS_0_FO_0"));
        Assert.False(w.World.Settings.HasKey("Imp_AdNetworkType_19_SceneType_6_SS_0_FO_0"));
    }

    [Fact]
    public void With_every_counter_zero_the_snapshot_is_an_empty_object()
    {
        using var w = new SdkWorld();
        QLAdnetworkUtils.saveAdNetworkImpression(Adapter(AdNetworkName.QUILLON, PlaceholderName.MainMenu), true);
        QLAdnetworkUtils.resetAllQueueEventStats();
        Assert.Equal("{}", QLAdnetworkUtils.getQueueEventStats().ToJsonString());
        Assert.DoesNotContain(w.World.Settings.Keys, k => k.Contains("_AdNetworkType_"));
        // Text that cannot be parsed must be ignored without an exception and without bringing any
        // counter back.
        QLAdnetworkUtils.resetQueueEventStats("not json");
        Assert.Equal("{}", QLAdnetworkUtils.getQueueEventStats().ToJsonString());
    }
}
