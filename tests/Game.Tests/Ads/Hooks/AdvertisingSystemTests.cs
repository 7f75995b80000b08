/*
 * Checks the static bridge calls of AdvertisingSystem, which pass a named request to the world's
 * host. One table, Operations, lists each operation with its log line and the host call it should
 * cause, and a single theory runs every row. Invoke turns the row's text into a real call, and
 * RecordingHost notes or rejects what arrives.
 */
using Engine;
using Engine.Logging;
using Game.Ads.Hooks;

namespace Game.Tests.Ads.Hooks;

public class AdvertisingSystemTests
{
    /// <summary>
    /// The host's name for a call can differ from the operation's, as ADShowCpVideoAd arrives as
    /// ShowCpVideoAd, so both are spelled out. ADShowQuit is the one row that logs nothing.
    /// </summary>
    public static TheoryData<string, string, string> Operations => new()
    {
        // operation, log line (null: none), host call as recorded
        { nameof(AdvertisingSystem.ADShowTable), "ADShowTable", "ADShowTable" },
        { nameof(AdvertisingSystem.ADShowSceneNative), "ADShowSceneNative", "ADShowSceneNative" },
        { nameof(AdvertisingSystem.ADShowNative), "ADShowNative", "ADShowNative" },
        { nameof(AdvertisingSystem.ADShowCpVideoAd), "ADShowCpVideoAd", "ShowCpVideoAd" },
        { nameof(AdvertisingSystem.ADShowQuit), null, "ADShowQuit" },
        { nameof(AdvertisingSystem.ADShowMoreExciting), "ADShowMoreExciting", "MoreExciting" },
        { nameof(AdvertisingSystem.ADShowMobileType), "ADShowMobileType", "ADShowMobileType" },
        { "ADShowAward:3", "ADShowAward:3", "ADShowAward(3)" },
        { "ADShowAward:1200", "ADShowAward:1200", "ADShowAward(1200)" },
        { nameof(AdvertisingSystem.YinSiZhengCe), "YinSiZhengCe", "YinSiZhengCe" },
    };

    private static void Invoke(string operation)
    {
        // The text after the colon becomes the argument, so "ADShowAward:1200" passes "1200".
        // Other rows name a parameterless method that is called by reflection.
        if (operation.StartsWith("ADShowAward:")) AdvertisingSystem.ADShowAward(operation["ADShowAward:".Length..]);
        else typeof(AdvertisingSystem).GetMethod(operation)!.Invoke(null, null);
    }

    private static string[] Lines(World world) => world.Log.Entries.Select(e => e.Message).ToArray();

    [Theory]
    [MemberData(nameof(Operations))]
    public void A_bridge_call_logs_reaches_the_host_by_name_and_never_fails_its_caller(string operation, string logLine, string hostCall)
    {
        var expectedLines = logLine == null ? Array.Empty<string>() : new[] { logLine };

        // Three fresh worlds follow: one with no host assigned, one that records, and one whose
        // host throws.
        using (var world = GameTestWorld.Create())
        {
            Invoke(operation);
            Assert.Equal(expectedLines, Lines(world));
        }

        using (var world = GameTestWorld.Create())
        {
            var host = new RecordingHost();
            world.Host = host;
            Invoke(operation);
            Assert.Equal(new[] { hostCall }, host.Calls);
            Assert.Equal(expectedLines, Lines(world));
        }

        using (var world = GameTestWorld.Create())
        {
            world.Host = new RecordingHost { Throw = true };
            Invoke(operation);
            // The failure adds a warning to the log, so the operation's own line is compared among
            // Info entries only.
            Assert.Equal(expectedLines, world.Log.Entries.Where(e => e.Level == LogLevel.Info).Select(e => e.Message));
            var warning = Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Warning);
            // Cuts "ADShowAward(3)" down to "ADShowAward", since the warning need only contain the
            // method name.
            Assert.Contains(hostCall.Split('(')[0], warning.Message);
            Assert.Equal(0, world.Log.ErrorCount);
        }
    }
}
