/*
 * Pins down which calls reach the world's log, at what level and with what text, for both the log
 * manager and the stopwatch built on it. The log manager is a shared static instance, so its
 * switches outlive a single test.
 */
using Engine.Logging;
using Game.Ads.Mediation;

namespace Game.Tests.Ads.Mediation;

public class QLLogManagerTests
{
    /// <summary>
    /// The main switch silences every type, errors included. DEV also needs isDebug, INFO does not,
    /// and an undefined type such as 7 writes nothing.
    /// </summary>
    [Theory]
    [InlineData(true, true, QLLogType.DEV, LogLevel.Info)]
    [InlineData(true, false, QLLogType.DEV, null)]
    [InlineData(false, true, QLLogType.DEV, null)]
    [InlineData(false, true, QLLogType.ERROR, null)]
    [InlineData(true, false, QLLogType.INFO, LogLevel.Info)]
    [InlineData(true, true, QLLogType.WARNING, LogLevel.Warning)]
    [InlineData(true, true, QLLogType.ERROR, LogLevel.Error)]
    [InlineData(true, true, (QLLogType)7, null)]
    public void Lines_follow_the_switch_and_type(bool enabled, bool debug, QLLogType type, LogLevel? expected)
    {
        using var w = new SdkWorld(withSdk: false);
        QLLogManager.Instance.EnableLog(enabled);
        QLLogManager.Instance.isDebug = debug;
        // Skipping the entries already present leaves only those written by the call under test.
        int before = w.World.Log.Entries.Count;

        QLLogManager.Instance.Log(type, "Cls", "Method", "msg", "val");
        // Put back on the shared instance, or a row with debug off would silence DEV lines in
        // later tests.
        QLLogManager.Instance.isDebug = true;

        var written = w.World.Log.Entries.Skip(before).ToList();
        if (expected == null) { Assert.Empty(written); return; }
        var line = Assert.Single(written);
        Assert.Equal(expected, line.Level);
        Assert.Equal("QLLogManager - Cls(Method): msg , val", line.Message);
    }

    [Fact]
    public void Stopwatch_logs_start_and_lapse()
    {
        using var w = new SdkWorld(withSdk: false);
        var p = new CodeProfiler();
        p.Start("Quillon", "fetch", "extra");
        Assert.True(p.IsRunning());
        p.Stop("Quillon", "fetch", "extra");
        Assert.False(p.IsRunning());
        Assert.True(w.World.Log.Contains("QLLogManager - Quillon(fetch): ***** STOPWATCH START ***** , extra"));
        // The text is checked only up to the comma because the measured time differs on each run.
        Assert.True(w.World.Log.Contains("QLLogManager - Quillon(fetch): extra: ***** TIME LAPSED ***** , "));
        // With its own flag off, the profiler does not even start its clock.
        p.isDebug = false;
        p.Start("Quillon", "fetch", "x");
        Assert.False(p.IsRunning());
    }
}
