/*
 * Checks the log file on disk: the rotation at each start, a disk that refuses writes, and
 * messages logged before the file was attached. Each test works in its own temporary folder, which
 * Dispose deletes afterwards.
 */
using Engine;
using Engine.Logging;

namespace Desktop.Tests;

public sealed class FileLogSinkTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("log-tests-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static LogEntry Line(string text) => new(LogLevel.Info, text, 0);

    [Fact]
    public void Each_start_keeps_the_previous_log_beside_the_new_one()
    {
        var path = Path.Combine(_dir, "shadowstrike.log");
        foreach (var run in new[] { "first", "second", "third" })
        {
            // Disposed at the end of each pass, so the file is closed before the next Open has to
            // move it aside.
            using var log = FileLogSink.Open(path);
            log.Write(Line(run + " run"));
        }
        Assert.Contains("third run", File.ReadAllText(path));
        var previous = Path.Combine(_dir, "shadowstrike.1.log");
        Assert.Equal(previous, FileLogSink.PreviousPath(path));
        Assert.Contains("second run", File.ReadAllText(previous));
        // One old log is kept: the third start replaces "first run" with "second run".
        Assert.DoesNotContain("first run", File.ReadAllText(previous));
    }

    [Fact]
    public void A_full_disk_costs_the_log_file_but_never_throws()
    {
        // Linux offers /dev/full, a device on which writes fail as if the disk were full. Where it
        // is missing there is nothing to test.
        if (!File.Exists("/dev/full")) return;
        var log = FileLogSink.Over(new FileStream("/dev/full", FileMode.Open, FileAccess.Write));
        // About 50,000 characters, enough to overflow ordinary stream buffers, so the failure can
        // strike during Write and not just on Dispose.
        for (int i = 0; i < 100; i++) log.Write(Line(new string('x', 500)));
        log.Dispose();
    }

    [Fact]
    public void Warnings_of_the_settings_read_at_start_up_reach_the_log_file()
    {
        var data = Directory.CreateDirectory(Path.Combine(_dir, "data")).FullName;
        // Broken JSON makes the world log warnings while it is being built, before a sink exists.
        // AttachTo has to pass those earlier entries on, ahead of "window open".
        File.WriteAllText(Path.Combine(data, "settings.json"), "{ not json");
        var path = Path.Combine(data, "shadowstrike.log");
        using (var world = new World(new WorldOptions { DataDirectory = data }))
        using (var log = FileLogSink.Open(path))
        {
            log.AttachTo(world.Log);
            world.Log.Info("window open");
        }
        var text = File.ReadAllText(path);
        Assert.Contains("using the last good copy", text);
        Assert.Contains("Kept the unreadable copy as", text);
        Assert.True(text.IndexOf("last good copy", StringComparison.Ordinal) < text.IndexOf("window open", StringComparison.Ordinal));
    }
}
