/*
 * Checks how the desktop host answers the calls the game makes through AdvertisingSystem.
 * HostWorld installs the host in a headless world whose platform records opened addresses instead
 * of starting a browser. The tests call the static bridge methods, run some frames where needed,
 * then inspect the log, the overlays and the recorded addresses.
 */
using Desktop.Host;
using Engine;
using Game.Ads.Hooks;

namespace Desktop.Tests.Host;

public class DesktopHostTests
{
    private static readonly HostOptions Pages = new()
    {
        MoreGamesUrl = "https://games.example/more?from=desktop",
        PrivacyUrl = "https://games.example/privacy",
    };

    [Theory]
    [InlineData(nameof(AdvertisingSystem.ADShowMoreExciting), "https://games.example/more?from=desktop")]
    [InlineData(nameof(AdvertisingSystem.YinSiZhengCe), "https://games.example/privacy")]
    public void The_game_pages_open_in_the_browser(string operation, string url)
    {
        using var w = new HostWorld(Pages);

        // The methods are static and take no arguments, hence the two nulls; looking them up by
        // name lets one test cover several.
        typeof(AdvertisingSystem).GetMethod(operation)!.Invoke(null, null);

        Assert.Equal(new[] { url }, w.Platform.OpenedUrls);
    }

    /// <summary>
    /// The last address has no scheme and carries shell text; it must be refused as a whole, not
    /// trimmed to its first part.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("games.example/privacy; rm -rf ~")]
    public void An_address_that_is_not_a_web_page_is_refused(string url)
    {
        using var w = new HostWorld(new HostOptions { PrivacyUrl = url });

        AdvertisingSystem.YinSiZhengCe();

        Assert.Empty(w.Platform.OpenedUrls);
        Assert.Equal(1, w.World.Log.WarningCount);
    }

    /// <summary>
    /// The logged name can differ from the C# one: ADShowCpVideoAd is logged as 'ShowCpVideoAd'.
    /// </summary>
    [Theory]
    [InlineData(nameof(AdvertisingSystem.ADShowCpVideoAd), "ShowCpVideoAd")]
    [InlineData(nameof(AdvertisingSystem.ADShowQuit), "ADShowQuit")]
    [InlineData(nameof(AdvertisingSystem.ADShowMobileType), "ADShowMobileType")]
    public void Methods_without_a_desktop_counterpart_are_logged(string operation, string method)
    {
        using var w = new HostWorld();

        typeof(AdvertisingSystem).GetMethod(operation)!.Invoke(null, null);
        w.Run(0.1f);

        Assert.True(w.World.Log.Contains($"'{method}'"));
        Assert.Null(w.World.FindAny(HostOverlayCanvas.ObjectName));
        Assert.Empty(w.Platform.OpenedUrls);
    }

    [Fact]
    public void Turned_off_there_is_no_host_and_the_bridge_only_logs()
    {
        using var w = new HostWorld(new HostOptions { Enabled = false });
        Assert.Null(w.World.Host);
        // Gives an award somewhere to arrive, so the empty call list below shows that none was
        // sent and not merely that nobody was listening.
        var menu = w.World.CreateObject(HostAwards.MenuControllerObject).AddComponent<ControllerStandIn>();

        AdvertisingSystem.ADShowNative();
        AdvertisingSystem.ADShowAward("1200");
        AdvertisingSystem.ADShowMoreExciting();
        // Leaves time for a delayed overlay or award to turn up.
        w.Run(8);

        Assert.Null(w.World.FindAny(HostOverlayCanvas.ObjectName));
        Assert.Empty(menu.Calls);
        Assert.Empty(w.Platform.OpenedUrls);
        // The bridge logs a call with its argument after a colon, even when no host is there to
        // receive it.
        Assert.True(w.World.Log.Contains("ADShowAward:1200"));
        Assert.Equal(0, w.World.Log.WarningCount + w.World.Log.ErrorCount);
    }

    [Fact]
    public void The_overlays_are_rebuilt_if_something_destroyed_them()
    {
        using var w = new HostWorld();
        AdvertisingSystem.ADShowTable();
        var first = w.Host.Overlays;
        w.World.Destroy(first.Object);
        // Lets the destruction take effect before the next request, which must then build new
        // overlays instead of using the dead ones.
        w.Run(0.1f);

        AdvertisingSystem.ADShowTable();
        w.Run(0.1f);

        Assert.NotSame(first, w.Host.Overlays);
        Assert.True(w.Host.Overlays.House.IsOpen);
    }
}
