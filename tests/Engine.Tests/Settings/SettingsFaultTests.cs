/*
 * Feeds the settings store damaged files, values it cannot store and folders it cannot write to,
 * then checks what it keeps, reports and leaves on disk. Most tests write a file by hand, open a
 * store on it and often open a second store afterwards to see what the next start would find.
 * Warnings are collected in a list, so their number matters as well as their text. Tests that need
 * a locked folder or system call tracing return early, and so pass, where the machine does not
 * offer it.
 */
using System.Diagnostics;
using System.Text;
using Engine.Logging;
using Engine.Settings;

namespace Engine.Tests.Settings;

/// <summary>Stored data that is odd, damaged or cannot be written: nothing crashes and nothing is lost silently.</summary>
public class SettingsFaultTests
{
    /// <summary>
    /// Time moves only through Advance, so an hour of retries can be played without waiting.
    /// Timestamps count TimeSpan ticks, which is why the frequency is TicksPerSecond; a fraction of
    /// a tick is cut off.
    /// </summary>
    private sealed class ManualClock : TimeProvider
    {
        public long Ticks;
        public override long TimestampFrequency => TimeSpan.TicksPerSecond;
        public override long GetTimestamp() => Ticks;
        public void Advance(double seconds) => Ticks += (long)(seconds * TimeSpan.TicksPerSecond);
    }

    /// <summary>
    /// The values fail in different ways: outside the range of float or int (1e39, 99999999999), a
    /// fraction or another type where an int belongs, no type wrapper at all, an empty wrapper, two
    /// types in one, and half of a surrogate pair. All must cost just the one key.
    /// </summary>
    [Theory]
    [InlineData("""{"f":1e39}""")]
    [InlineData("""{"f":-1e39}""")]
    [InlineData("""{"i":"5000"}""")]
    [InlineData("""{"i":5000.5}""")]
    [InlineData("""{"i":99999999999}""")]
    [InlineData("""{"i":true}""")]
    [InlineData("""{"i":null}""")]
    [InlineData("true")]
    [InlineData("5000")]
    [InlineData("{}")]
    [InlineData("""{"i":1,"s":"two types"}""")]
    [InlineData("""{"s":"\ud800"}""")]
    public void An_unreadable_value_costs_only_its_own_key_and_the_next_start_is_clean(string badValue)
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        // The bad entry stands between good ones, so the reader has to carry on past it to find
        // the volume and the string.
        File.WriteAllText(path, "{\"XP\":{\"i\":2500},\"HealthmultiplyFactor\":" + badValue + ",\"savedVolume\":{\"f\":0.5},\"Coming_From_GP\":{\"s\":\"Yes\"}}");

        var warnings = new List<string>();
        var store = new SettingsStore(path, warnings.Add);
        Assert.Equal(1, store.GetInt("HealthmultiplyFactor", 1));
        Assert.Equal(1f, store.GetFloat("HealthmultiplyFactor", 1f));
        Assert.Equal(2500, store.GetInt("XP"));
        Assert.Equal(0.5f, store.GetFloat("savedVolume"));
        Assert.Equal("Yes", store.GetString("Coming_From_GP"));
        // Exactly one warning may name the key, although it was read twice above with different
        // types.
        Assert.Single(warnings, w => w.Contains("\"HealthmultiplyFactor\"") && w.Contains("defaults"));
        Assert.Equal(SettingsLoadOutcome.SomeValuesUnreadable, store.LoadReport.Outcome);
        // The file as it was is kept, so nothing of it is lost.
        var aside = Assert.Single(Directory.GetFiles(dir.Path, "settings.json.corrupt-*"));
        Assert.Equal(aside, store.LoadReport.SetAsidePath);
        Assert.Contains(badValue, File.ReadAllText(aside));

        // Writing again replaces the damaged file with one that no longer holds the bad value, so
        // the next start has nothing to warn about.
        store.SetInt("XP", 2600);
        store.Flush();
        var nextWarnings = new List<string>();
        var next = new SettingsStore(path, nextWarnings.Add);
        Assert.Empty(nextWarnings);
        Assert.Equal(2600, next.GetInt("XP"));
        Assert.Equal(SettingsLoadOutcome.Read, next.LoadReport.Outcome);
    }

    [Fact]
    public void A_file_with_a_byte_order_mark_loads_whole()
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        File.WriteAllText(path, """{"XP":{"i":7},"name":{"s":"中文"}}""", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        // Proves that the test file really begins with the mark; otherwise the test would pass
        // without testing anything.
        Assert.Equal(0xEF, File.ReadAllBytes(path)[0]);
        var warnings = new List<string>();
        var store = new SettingsStore(path, warnings.Add);
        Assert.Empty(warnings);
        Assert.Equal(7, store.GetInt("XP"));
        Assert.Equal("中文", store.GetString("name"));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    public void A_number_that_cannot_be_stored_is_refused_and_the_next_start_is_clean(float value)
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        var warnings = new List<string>();
        var store = new SettingsStore(path, warnings.Add);
        store.SetFloat("savedVolume", 0.8f);
        // The refused value must leave the earlier 0.8 in place, and must not keep the XP set
        // after it from being saved.
        store.SetFloat("savedVolume", value);
        store.SetInt("XP", 1);
        store.Flush();
        Assert.Equal(0.8f, store.GetFloat("savedVolume"));
        Assert.Single(warnings);
        // A refused value is reported by its one warning and does not count as a failed write.
        Assert.Null(store.WriteProblem);

        var next = new SettingsStore(path, null);
        Assert.Equal(0.8f, next.GetFloat("savedVolume"));
        Assert.Equal(1, next.GetInt("XP"));
    }

    [Theory]
    [InlineData("unreadable", SettingsLoadOutcome.RestoredFromBackup)]
    [InlineData("missing", SettingsLoadOutcome.RestoredFromBackup)]
    [InlineData("both unreadable", SettingsLoadOutcome.Unreadable)]
    public void The_start_up_report_says_what_was_recovered_and_where_the_bad_copy_is(string damage, SettingsLoadOutcome expected)
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        var store = new SettingsStore(path, null);
        store.SetInt("XP", 1);
        store.Flush();
        // The second write is needed to have a backup: it keeps the previous file, with XP at 1,
        // beside the new one.
        store.SetInt("XP", 2);
        store.Flush();
        // A missing file leaves nothing to set aside, so the report has no path in that case; a
        // cut-off file is kept and its path reported.
        if (damage == "missing") File.Delete(path);
        else File.WriteAllText(path, "{\"XP\":");
        if (damage == "both unreadable") File.WriteAllText(path + ".bak", "nope");

        var reloaded = new SettingsStore(path, null);
        Assert.Equal(expected, reloaded.LoadReport.Outcome);
        if (damage == "missing") Assert.Null(reloaded.LoadReport.SetAsidePath);
        else Assert.True(File.Exists(reloaded.LoadReport.SetAsidePath), reloaded.LoadReport.SetAsidePath);
        // Told once: the second asker (a later menu visit) gets nothing.
        Assert.Same(reloaded.LoadReport, reloaded.TakeLoadReportToTell());
        Assert.Null(reloaded.TakeLoadReportToTell());
    }

    [Fact]
    public void Start_up_warnings_reach_an_output_added_after_the_settings_were_read()
    {
        using var dir = new TempDir();
        File.WriteAllText(dir.File("settings.json"), "garbage");
        using var world = new World(new WorldOptions { DataDirectory = dir.Path });
        var seen = new List<LogEntry>();
        // The warnings were logged while the world was being built, before this sink existed. The
        // flag replays them, and they must come before the new line, which is why the last entry
        // is checked.
        world.Log.AddSink(seen.Add, withEarlierLines: true);
        world.Log.Info("after");
        Assert.Contains(seen, e => e.Level == LogLevel.Warning && e.Message.Contains("unreadable") && e.Message.Contains("last good copy"));
        Assert.Contains(seen, e => e.Message.Contains("Kept the unreadable copy as"));
        Assert.Equal("after", seen[^1].Message);
    }

    /// <summary>
    /// Both causes make every write fail, one by blocking the file's own path and the other by
    /// locking its folder. The number of warnings shows the behaviour: one for the whole hour of
    /// failures, and a second on recovery.
    /// </summary>
    [Theory]
    [InlineData("a folder named settings.json")]
    [InlineData("a read-only folder")]
    public void Settings_that_cannot_be_written_warn_once_retry_calmly_and_say_when_they_recover(string cause)
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        var clock = new ManualClock();
        var warnings = new List<string>();
        var store = new SettingsStore(path, warnings.Add, clock);
        UnwritableFolder locked = null;
        // A folder standing at the file's path cannot be replaced by a file, even though the
        // parent folder accepts new files.
        if (cause == "a folder named settings.json") Directory.CreateDirectory(path);
        else if ((locked = UnwritableFolder.Make(dir.Path)) == null) return;  // nothing here can refuse a write

        try
        {
            // An hour of frames at 60 fps, each changing a value.
            for (int frame = 0; frame < 60 * 3600; frame++)
            {
                store.SetInt("counter", frame);
                store.Flush();
                clock.Advance(1 / 60.0);
            }
            Assert.Single(warnings);
            Assert.Contains("trying again", warnings[0]);
            Assert.NotNull(store.WriteProblem);
        }
        finally
        {
            // Unlocked here even if a check above fails, because the temporary folder is disposed
            // later and must be changeable by then.
            locked?.Dispose();
        }
        if (Directory.Exists(path)) Directory.Delete(path);

        // The cause is gone, but the retry interval has not run out, so this flush must not touch
        // the disk yet.
        store.Flush();
        Assert.False(File.Exists(path), "a failed write waits before it tries again");
        // A full interval is enough wherever in it the last try fell.
        clock.Advance(SettingsStore.RetryInterval.TotalSeconds);
        store.Flush();
        Assert.Null(store.WriteProblem);
        Assert.Equal(2, warnings.Count);
        Assert.Contains("again", warnings[1]);
        // The last frame wrote 216,000 - 1 = 215,999; the newest value is saved, not the one from
        // the first failed try.
        Assert.Equal(60 * 3600 - 1, new SettingsStore(path, null).GetInt("counter"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void An_unreadable_file_in_a_folder_that_refuses_changes_loads_defaults_without_throwing()
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        File.WriteAllText(path, "{\"XP\":");
        var warnings = new List<string>();
        SettingsStore store;
        // The store must be created and flushed while the folder is locked. The checks come after
        // the unlock, since they only look at what was recorded and left behind.
        using (var locked = UnwritableFolder.Make(dir.Path))
        {
            if (locked == null) return;
            store = new SettingsStore(path, warnings.Add);
            store.SetInt("XP", 5);
            store.Flush();
        }
        Assert.Equal(SettingsLoadOutcome.Unreadable, store.LoadReport.Outcome);
        Assert.Contains(warnings, w => w.StartsWith("Could not set aside"));
        Assert.NotNull(store.WriteProblem);
        // The damaged file could not be moved aside, so it must still hold its old content and not
        // the new XP.
        Assert.Equal("{\"XP\":", File.ReadAllText(path));
    }

    [Fact]
    public void A_temporary_file_left_by_an_interrupted_write_is_removed_at_the_next_start()
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        File.WriteAllText(path, """{"XP":{"i":3}}""");
        // An empty file stands for a write stopped before any data arrived. The main file is
        // whole, so its value counts and the leftover is only removed.
        File.WriteAllBytes(path + ".tmp", Array.Empty<byte>());
        var store = new SettingsStore(path, null);
        Assert.Equal(3, store.GetInt("XP"));
        Assert.False(File.Exists(path + ".tmp"));
    }

    /// <summary>
    /// On Unix a rename is sure to survive a power cut only once the folder holding it is synced.
    /// The test runs the writer program under strace and looks, after the last rename, for an open
    /// of the data folder followed by an fsync of it.
    /// </summary>
    [Fact]
    public void After_the_renames_the_folder_itself_is_flushed_to_disk()
    {
        if (OperatingSystem.IsWindows() || !File.Exists("/usr/bin/strace")) return;
        using var dir = new TempDir();
        var trace = Path.Combine(dir.Path, "trace.txt");
        var writer = Path.Combine(AppContext.BaseDirectory, "SettingsWriter.dll");
        var data = Directory.CreateDirectory(Path.Combine(dir.Path, "data")).FullName;
        File.WriteAllText(Path.Combine(data, "settings.json"), """{"counter":{"i":1}}""");
        var start = new ProcessStartInfo("/usr/bin/strace") { RedirectStandardError = true, RedirectStandardOutput = true };
        // The -f option follows all threads, so calls made away from the main thread are traced
        // too. The writer's single run raises the counter from 1 to 2, which the last check
        // confirms.
        foreach (var a in new[] { "-f", "-qq", "-e", "trace=openat,rename,renameat,renameat2,fsync", "-o", trace, "dotnet", writer, data, "once" })
            start.ArgumentList.Add(a);
        using (var p = Process.Start(start))
        {
            p.WaitForExit();
            if (p.ExitCode != 0 && !File.Exists(trace)) return;  // tracing is not allowed here
        }
        var lines = File.ReadAllLines(trace);
        // The last rename of the temporary file is the one that puts the new settings in place, so
        // only calls after it count.
        int rename = Array.FindLastIndex(lines, l => l.Contains("rename") && l.Contains("settings.json.tmp"));
        Assert.True(rename >= 0, "no rename traced");
        // The pattern captures the descriptor that the open returned: a line ending in "= 23"
        // yields 23, and the next check then looks for fsync(23).
        var opened = lines.Skip(rename + 1).Select(l => System.Text.RegularExpressions.Regex.Match(l, $"openat\\(AT_FDCWD, \"{data}/?\", [^)]*\\) = (\\d+)"))
            .FirstOrDefault(m => m.Success);
        Assert.True(opened != null, "the folder is not opened after the renames");
        Assert.Contains(lines.Skip(rename + 1), l => l.Contains($"fsync({opened.Groups[1].Value})"));
        Assert.Equal(2, new SettingsStore(Path.Combine(data, "settings.json"), null).GetInt("counter"));
    }
}
