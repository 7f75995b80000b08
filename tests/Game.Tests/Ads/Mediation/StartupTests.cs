/*
 * Takes the SDK through its whole start-up, with a fake native side and a real development server,
 * and checks the resulting manager, placements and delivered counts. Each test sets its faults,
 * server address or placements first and then calls StartUp, because the fetch happens during that
 * call. StartUp returns the longest frame time, which shows whether anything blocked the game
 * loop. The private members only forward to one SdkStartupWorld, which Dispose closes.
 */
using System.Text.Json;
using Engine;
using Game.Ads.Mediation;
using Game.Scenes;
using QuillonDevServer;

namespace Game.Tests.Ads.Mediation;

/// <summary>The whole start-up, from the consent decision to a working manager, against the development server.</summary>
[Collection(MeasuredAlone.Name)]
public sealed class StartupTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so server, settings and native side
    /// are not shared between tests.
    /// </summary>
    private readonly SdkStartupWorld _s = new();
    private World _world => _s.World;
    private Quillon _sdk => _s.Sdk;
    private DevServer _server => _s.Server;
    private FakeNativeSide _native => _s.Native;

    public void Dispose() => _s.Dispose();

    private void Point(string address) => _s.Point(address);

    private TimeSpan StartUp() => _s.StartUp();

    [Fact]
    public void Against_the_server_the_manager_is_built_from_its_configuration_and_the_house_network_starts()
    {
        StartUp();

        // The native side's identifier must reach the SDK before the fetch starts, as the request
        // body is checked for it too.
        Assert.Equal("test-ad-id", _sdk.uniqueDeviceID);
        var fetch = Assert.Single(_server.Requests, r => r.Operation == "syncUserDevice");
        using (var body = JsonDocument.Parse(fetch.AppJson)) Assert.Equal("test-ad-id", body.RootElement.GetProperty("uniqueDeviceID").GetString());
        Assert.IsType<RRMediationManager>(_sdk.mediationManager);
        Assert.Equal(new[] { PlaceholderName.MainMenu, PlaceholderName.OnSuccess }, _sdk.scenesArray.Select(s => s.placeholderName));
        Assert.True(_sdk.getFromAdNetworkList(AdNetworkName.QUILLON).isInitialized);
        // This value comes from the server's configuration; when no usable answer arrives the
        // field stays null, as the next test shows.
        Assert.Equal("-1", _sdk.adIDList.gpApplovinID);
    }

    [Theory]
    [InlineData("off")]
    [InlineData("slow")]
    [InlineData("garbage")]
    [InlineData("error")]
    public void Without_a_usable_server_the_manager_is_built_from_the_local_placements_without_a_slow_frame(string fault)
    {
        switch (fault)
        {
            // Nothing normally listens on port 1, so the connection fails without a server having
            // to be stopped.
            case "off": Point("http://127.0.0.1:1/admin"); break;
            case "slow": _server.Options.Delay = TimeSpan.FromSeconds(30); break;
            case "garbage": _server.Options.Mode = AnswerMode.Garbage; break;
            case "error": _server.Options.Mode = AnswerMode.Error; break;
        }
        var longest = StartUp();

        Assert.IsType<RRMediationManager>(_sdk.mediationManager);
        // The local placements must survive in full, and the null identifier below shows that no
        // part of a bad answer was applied.
        Assert.Equal(AdvertisingObjects.LocalPlacements().Select(s => s.placeholderName), _sdk.scenesArray.Select(s => s.placeholderName));
        Assert.Null(_sdk.adIDList.gpApplovinID);
        // The slow server answers long after the game's own 3 s give-up, however loaded the machine; a frame that
        // waited for it would take seconds, while a loaded machine alone can make a frame slow, so only a wait on
        // the server's scale counts as blocking.
        Assert.True(longest < TimeSpan.FromMilliseconds(2500), $"a frame took {longest.TotalMilliseconds} ms");
    }

    [Fact]
    public void A_failed_identifier_stands_in_for_it_and_the_fetch_still_runs()
    {
        _native.IdentifierFails = true;
        StartUp();
        // The replacement text lets start-up continue, so a failed identifier costs neither the
        // fetch nor the manager.
        Assert.Equal("no-id", _sdk.uniqueDeviceID);
        Assert.Contains(_server.Requests, r => r.Operation == "syncUserDevice");
    }

    [Fact]
    public void A_second_initialise_is_refused_and_a_banner_asked_for_before_start_up_is_shown_after_it()
    {
        _sdk.scenesArray[1].bannerDetails = new QLBannerMediationDetails { enabled = true, adType = AdNetworkNameBanner.ADMOBBANNER };
        // There is no manager yet, so the call can only be remembered. The HideBanner that follows
        // does not cancel it: the pending mark is still set.
        _sdk.ShowBanner(1);
        _sdk.HideBanner();
        Assert.True(_sdk.isShowBannerPending);
        // An unreachable server keeps the banner set above; a successful fetch would replace the
        // placement records with its own.
        Point("http://127.0.0.1:1/admin");
        StartUp();
        // Passes the opposite consent, so userConsent staying true shows that the refused call
        // changed nothing.
        _sdk.initialize(false);
        Assert.True(_sdk.userConsent);
        Assert.True(_world.Log.Contains("initialize already called"));
        // The remembered banner went to the manager right after start-up (the stopwatch around it ran).
        Assert.True(_world.Log.Contains("showBanner: ***** TIME LAPSED *****"));
    }

    [Fact]
    public void Counts_of_a_real_show_reach_the_server_with_the_next_delivery_and_are_subtracted_once()
    {
        StartUp();
        AdmobMediationManager.Instance.showInterstitialAd(false);
        // The frames before and after Close let the show and its closing be processed by the game
        // loop.
        _world.RunFrames(2, 0.004f);
        _native.Close();
        _world.RunFrames(2, 0.004f);
        Assert.Equal(1, _native.Shown);
        const string imp = "Imp_AdNetworkType_19_SceneType_1_SS_1_FO_0", req = "Req_AdNetworkType_19_SceneType_1_SS_1_FO_0";
        // Both counts must be in the store before the pause, or the zeros checked later would
        // prove nothing.
        Assert.Equal((1, 1), (_world.Settings.GetInt(imp, 0), _world.Settings.GetInt(req, 0)));

        // Pausing the application is what triggers the delivery.
        _world.SetApplicationPaused(true);
        // The answer crosses a real connection, so the number of frames is not fixed; the
        // impression counter falling to 0 marks the confirmation.
        _s.RunUntil(() => _world.Settings.GetInt(imp, 0) == 0);
        Assert.Equal((0, 0), (_world.Settings.GetInt(imp, 0), _world.Settings.GetInt(req, 0)));
        var delivery = Assert.Single(_server.Requests, r => r.Operation == "saveNetworkStats");
        using var body = JsonDocument.Parse(delivery.AppJson);
        var record = Assert.Single(body.RootElement.GetProperty("adsQueueEventStats").EnumerateArray());
        // Request and impression of the one show travel in a single record for network 19 and
        // scene 1.
        Assert.Equal((19, 1, 1, 1), (record.GetProperty("adID").GetInt32(), record.GetProperty("sceneID").GetInt32(),
            record.GetProperty("request").GetInt32(), record.GetProperty("impression").GetInt32()));

        // Nothing left to send: a second pause sends nothing.
        _world.SetApplicationPaused(true);
        _world.RunFrames(5, 0.004f);
        Assert.Single(_server.Requests, r => r.Operation == "saveNetworkStats");
    }
}
