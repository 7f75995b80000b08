/*
 * Covers the everyday contract of the settings store: typed reads with defaults, values that
 * outlive the store, recovery from the backup, and writing at the end of a frame. Tests of
 * persistence write through one store and read through a new one on the same path, so only what
 * reached the disk counts. One test starts a separate writer process and kills it, to check that
 * an interrupted write still leaves a usable file.
 */
using System.Diagnostics;
using Engine.Settings;

namespace Engine.Tests.Settings;

public class SettingsStoreTests
{
    private static readonly List<string> NoWarnings = new();

    [Fact]
    public void Reads_give_the_default_for_missing_keys_and_for_another_type()
    {
        var store = new SettingsStore();
        Assert.Equal(7, store.GetInt("XP", 7));
        Assert.Equal(0.8f, store.GetFloat("savedVolume", 0.8f));
        Assert.Equal("", store.GetString("Coming_From_GP", ""));

        // Values keep the type they were stored with. XP is an int, so asking for a float gives
        // the default -1 and not 1200, and the float volume is not rounded to an int.
        store.SetInt("XP", 1200);
        store.SetFloat("vol", 0.25f);
        Assert.Equal(1200, store.GetInt("XP", 0));
        Assert.Equal(-1f, store.GetFloat("XP", -1f));
        Assert.Equal("none", store.GetString("XP", "none"));
        Assert.Equal(3, store.GetInt("vol", 3));
    }

    [Fact]
    public void Values_survive_a_restart_of_the_store()
    {
        using var dir = new TempDir();
        var first = new SettingsStore(dir.File("settings.json"), null);
        first.SetInt("UnlockedLevelsPrefs", 6);
        first.SetFloat("savedMusicVolume", 0.4f);
        first.SetString("Coming_From_GP", "Yes 中文");
        first.Flush();

        var second = new SettingsStore(dir.File("settings.json"), null);
        Assert.Equal(6, second.GetInt("UnlockedLevelsPrefs", 1));
        Assert.Equal(0.4f, second.GetFloat("savedMusicVolume", 0f));
        Assert.Equal("Yes 中文", second.GetString("Coming_From_GP", ""));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void A_damaged_file_loads_without_throwing_and_keeps_the_last_good_values(string damage)
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        var store = new SettingsStore(path, null);
        // Two writes are needed: the first value, 500, moves to the backup when 900 is written.
        store.SetInt("XP", 500);
        store.Flush();
        store.SetInt("XP", 900);
        store.Flush();

        var good = File.ReadAllText(path);
        // The kinds differ in how they fail: half of a valid text, text that was never JSON, and a
        // file with no content, which must not pass for an empty set of settings.
        File.WriteAllText(path, damage switch
        {
            "truncated" => good[..(good.Length / 2)],
            "garbage" => "\u0001\u0002 not json at all {{{",
            _ => "",
        });

        var warnings = new List<string>();
        var reloaded = new SettingsStore(path, warnings.Add);
        // The backup holds the copy before the last write: progress is kept, nothing is wiped.
        Assert.Equal(500, reloaded.GetInt("XP", 0));
        Assert.NotEmpty(warnings);
        Assert.Single(Directory.GetFiles(dir.Path, "settings.json.corrupt-*"));
    }

    [Fact]
    public void Both_copies_unreadable_starts_from_defaults_and_keeps_the_bad_files_aside()
    {
        using var dir = new TempDir();
        var path = dir.File("settings.json");
        // With the backup damaged as well there is nothing to recover, so reads fall back to
        // defaults and both files are set aside.
        File.WriteAllText(path, "{\"XP\":");
        File.WriteAllText(path + ".bak", "nope");
        var warnings = new List<string>();
        var store = new SettingsStore(path, warnings.Add);
        Assert.Equal(0, store.GetInt("XP", 0));
        Assert.Equal(2, Directory.GetFiles(dir.Path, "*.corrupt-*").Length);
    }

    /// <summary>
    /// The rounds share one folder, so each writer starts from whatever the previous kill left
    /// behind, and damage would carry over to later rounds.
    /// </summary>
    [Fact]
    public void A_writer_killed_mid_write_never_leaves_an_unreadable_file()
    {
        using var dir = new TempDir();
        var writer = Path.Combine(AppContext.BaseDirectory, "SettingsWriter.dll");
        for (int round = 0; round < 5; round++)
        {
            using var process = Process.Start(new ProcessStartInfo("dotnet", $"\"{writer}\" \"{dir.Path}\"")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            // Waits until the writer says it has begun, so that the kill does not land during
            // program start.
            Assert.Equal("writing", process.StandardOutput.ReadLine());
            // The delays grow from 50 to 198 ms, 37 ms at a time, to stop the writer at different
            // points of its work.
            Thread.Sleep(50 + round * 37);
            process.Kill();
            process.WaitForExit();

            var warnings = new List<string>();
            var store = new SettingsStore(dir.File("settings.json"), warnings.Add);
            // A counter above 0 shows that at least one complete write can still be read; the
            // collected warnings explain a failure.
            Assert.True(store.GetInt("counter", 0) > 0, $"round {round}: {string.Join("; ", warnings)}");
            Assert.DoesNotContain(warnings, w => w.Contains("unreadable"));
        }
    }

    [Fact]
    public void Writes_of_a_frame_are_handed_to_the_writer_at_the_end_of_the_frame_and_reach_the_disk()
    {
        using var dir = new TempDir();
        using var world = new World(new WorldOptions { DataDirectory = dir.Path });
        world.Settings.SetInt("a", 1);
        world.Settings.SetInt("b", 2);
        // Setting values only changes memory; no file may appear before the frame ends.
        Assert.False(File.Exists(dir.File("settings.json")));
        world.Step(0.01f);
        // The store counts as clean once its changes are handed over, which says nothing about the
        // disk. The Flush below waits for the write, so the file can be read after it.
        Assert.False(world.Settings.IsDirty);
        world.Settings.Flush();
        Assert.Equal(2, new SettingsStore(dir.File("settings.json"), null).GetInt("b"));
    }
}
