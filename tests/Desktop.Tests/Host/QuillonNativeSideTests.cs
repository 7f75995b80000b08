/*
 * Tests how the desktop host fills in the native side of the ad SDK: an identifier kept in a file,
 * and a house interstitial for the QUILLON network. Tests with a world build it through NewWorld,
 * bring the SDK up with StartUp, then show an ad and drive it by simulated clicks or keys. Results
 * are read from the world's settings counters, its log and the headless platform's opened URLs.
 * Each test has its own folder, which the world and the identifier file share, so counters start
 * from nothing.
 */
using System.Numerics;
using Desktop.Host;
using Engine;
using Engine.Input;
using Engine.Platform;
using Engine.UI;
using Game.Ads.Mediation;
using Game.Scenes;
using Game.State;

namespace Desktop.Tests.Host;

public sealed class QuillonNativeSideTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "native-side-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // DirectoryNotFoundException is an IOException, so a test that never created the folder
        // passes through here as well.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    [Fact]
    public void The_identifier_is_made_once_and_read_back_and_a_damaged_file_is_replaced()
    {
        var first = AdvertisingIdentifierFile.ReadOrCreate(_dir);
        var again = AdvertisingIdentifierFile.ReadOrCreate(_dir);
        Assert.True(first.Ok);
        Assert.True(Guid.TryParse(first.Identifier, out _));
        Assert.Equal(first.Identifier, again.Identifier);

        // The file exists but does not hold an identifier; the call must still succeed and give a
        // new value rather than the text it found.
        File.WriteAllText(Path.Combine(_dir, AdvertisingIdentifierFile.FileName), "not an id");
        var fresh = AdvertisingIdentifierFile.ReadOrCreate(_dir);
        Assert.True(fresh.Ok);
        Assert.NotEqual(first.Identifier, fresh.Identifier);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_file_gives_a_reason_not_an_exception()
    {
        Directory.CreateDirectory(_dir);
        // A plain file stands at the path passed as the folder, so nothing can be created beneath
        // it.
        string blocked = Path.Combine(_dir, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");
        var result = AdvertisingIdentifierFile.ReadOrCreate(blocked);
        Assert.False(result.Ok);
        Assert.NotEmpty(result.Error);
    }

    [Fact]
    public void A_house_interstitial_is_shown_counted_and_closed_by_its_button()
    {
        using var world = NewWorld(hostOn: true, out var sdk);
        StartUp(world, sdk);
        // Reading the same folder again returns the stored identifier, so equality shows that the
        // SDK got its ID from this file.
        Assert.Equal(AdvertisingIdentifierFile.ReadOrCreate(_dir).Identifier, sdk.uniqueDeviceID);
        Assert.True(sdk.getFromAdNetworkList(AdNetworkName.QUILLON).isInitialized);

        sdk.ShowInterstitial(0);
        var ad = world.FindObjectOfType<QuillonNativeSide>().Interstitial;
        Assert.True(ad.IsOpen);
        world.Step(Frame);
        // The impression is counted after one frame on screen; the key is made of network type,
        // scene type and two further numbers, and must match exactly.
        Assert.Equal(1, world.Settings.GetInt("Imp_AdNetworkType_19_SceneType_1_SS_1_FO_0", 0));

        Click(world, ad.CloseButton.GetComponent<UiRect>().ScreenRect.Center);
        Assert.False(ad.IsOpen);
        Assert.True(world.Log.Contains("Ad closed QUILLON"));
        Assert.Equal(1, world.Settings.GetInt("Req_AdNetworkType_19_SceneType_1_SS_1_FO_0", 0));
        Assert.Equal(0, world.Log.ErrorCount);

        // The back key closes the next one.
        sdk.ShowInterstitial(0);
        // Two frames without input show that the earlier click does not carry over and close the
        // second ad.
        world.RunFrames(2, Frame);
        Assert.True(ad.IsOpen);
        world.Input.SetKey(Key.Escape, true);
        world.Step(Frame);
        world.Input.SetKey(Key.Escape, false);
        world.Step(Frame);
        Assert.False(ad.IsOpen);
    }

    [Fact]
    public void Following_the_house_interstitial_counts_a_click_opens_the_game_s_page_and_closes_it()
    {
        using var world = NewWorld(hostOn: true, out var sdk);
        StartUp(world, sdk);
        sdk.ShowInterstitial(0);
        world.Step(Frame);
        var ad = world.FindObjectOfType<QuillonNativeSide>().Interstitial;

        Click(world, ad.PlayButton.GetComponent<UiRect>().ScreenRect.Center);

        Assert.False(ad.IsOpen);
        Assert.Equal(1, world.Settings.GetInt("Clk_AdNetworkType_19_SceneType_1_SS_1_FO_0", 0));
        // The headless platform records URLs instead of opening a browser; comparing the whole
        // list also proves the page was opened just once.
        Assert.Equal(new[] { HostOptions.DefaultMoreGamesUrl }, ((HeadlessPlatform)world.Platform).OpenedUrls);
        // The click ended the show: the close that follows it changes nothing more.
        Assert.True(world.Log.Contains("Ad closed QUILLON"));
        Assert.Equal(0, world.Log.ErrorCount);
    }

    [Fact]
    public void Without_the_host_nothing_is_displayed_and_the_house_network_reports_it_cannot_start()
    {
        using var world = NewWorld(hostOn: false, out var sdk);
        StartUp(world, sdk);
        // StartUp still succeeds here: the SDK as a whole initializes while this one network does
        // not.
        Assert.False(sdk.getFromAdNetworkList(AdNetworkName.QUILLON).isInitialized);

        sdk.ShowInterstitial(0);
        world.RunFrames(3, Frame);
        Assert.False(world.FindObjectOfType<QuillonNativeSide>().Interstitial.IsOpen);
        Assert.True(world.Log.Contains("Ad failed to show QUILLON"));
        // The same key reaches 1 in the test where the ad is shown and closed, so a failed show
        // must leave it untouched.
        Assert.Equal(0, world.Settings.GetInt("Req_AdNetworkType_19_SceneType_1_SS_1_FO_0", 0));
    }

    /// <summary>
    /// Builds a world on the test's folder, with the host switched on or off. The host is installed
    /// before the SDK is built, and the caller must dispose the world.
    /// </summary>
    private World NewWorld(bool hostOn, out Quillon sdk)
    {
        var platform = new HeadlessPlatform { InternetReachable = true };
        var world = new World(new WorldOptions { DataDirectory = _dir, Platform = platform });
        GameWorld.Use(world);
        DesktopHost.Install(world, new HostOptions { Enabled = hostOn });
        sdk = AdvertisingObjects.BuildSdk(world);
        // No server is configured, so the fetch fails at once and the shipped placements stay.
        sdk.GetComponent<NetworkLayer>().Server = new QuillonServerSettings();
        sdk.adIDList.gpApplovinID = "-1";
        QLLogManager.Instance.EnableLog(true);
        return world;
    }

    /// <summary>
    /// Steps the world until the SDK is initialized and the network has its profiler, for at most
    /// 200 rounds.
    /// </summary>
    private static void StartUp(World world, Quillon sdk)
    {
        world.Step(Frame);
        sdk.initialize(true);
        for (int i = 0; i < 200 && !(sdk.isInitialized && sdk.getFromAdNetworkList(AdNetworkName.QUILLON)?.myProfiler != null); i++)
        {
            world.Step(Frame);
            // Real time has to pass too, since frames alone would use up the 200 rounds almost at
            // once.
            Thread.Sleep(1);
        }
        world.RunFrames(3, Frame);
        Assert.True(sdk.isInitialized);
    }

    /// <summary>
    /// Press and release are set in separate frames so that the UI sees both edges; the last step
    /// gives whatever the release set off one more frame before the caller asserts.
    /// </summary>
    private static void Click(World world, Vector2 point)
    {
        world.Input.PointerPosition = point;
        world.Input.SetPointerButton(PointerButton.Left, true);
        world.Step(Frame);
        world.Input.SetPointerButton(PointerButton.Left, false);
        world.Step(Frame);
        world.Step(Frame);
    }
}
