/*
 * Covers the lifetime of the SDK object: a duplicate gives way to the first one, and going to the
 * background sends statistics only once the SDK is started.
 */
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

public class QuillonObjectTests
{
    [Fact]
    public void A_second_sdk_object_removes_itself()
    {
        using var w = new SdkWorld();
        var second = w.World.CreateObject(Quillon.QuillonObjectName).AddComponent<Quillon>();
        // The duplicate is checked only after a frame has run.
        w.World.Step(0.016f);
        Assert.True(second.Object.IsDestroyed);
        Assert.Same(w.Sdk, Quillon.Instance);
        Assert.True(w.Sdk.Object.KeptAcrossLoads);
    }

    [Fact]
    public void Going_to_the_background_after_start_up_delivers_the_statistics()
    {
        using var s = new LocalSdkServer();
        // Stores one click for network 19 at placeholder 1, the counter polled below.
        QLAdnetworkUtils.saveAdNetworkClick(LocalSdkServer.Adapter(AdNetworkName.QUILLON, PlaceholderName.MainMenu), true);

        s.World.SetApplicationPaused(true);
        Assert.Empty(s.Server.Requests);                   // not started up yet

        s.Sdk.isInitialized = true;
        s.World.SetApplicationPaused(true);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The counter is cleared only after the answer is handled, later than the server sees the
        // request, so this waits for the client side. On a timeout the asserts below fail.
        while (s.W.Counter("Clk_AdNetworkType_19_SceneType_1_SS_1_FO_0") != 0 && clock.Elapsed.TotalSeconds < 10)
        {
            s.World.Step(0.002f);
            Thread.Sleep(2);
        }
        Assert.Equal("saveNetworkStats", Assert.Single(s.Server.Requests).Operation);
        Assert.Equal(0, s.W.Counter("Clk_AdNetworkType_19_SceneType_1_SS_1_FO_0"));
    }
}
