/*
 * Measures what saving a setting adds to a level frame. Run calls the private Measure for a small
 * settings file and for one filled by FillEveryCounter; each call starts level 1 in its own world
 * and temporary directory, then times frames without writes, with a write before each, and without
 * again. The private method hides the Measure class of the same name, which is why the timing
 * calls are written Bench.Measure.
 */
using Engine;
using Game.Ads.Mediation;
using Game.Level;
using Game.Scenes;
using Game.State;

namespace Bench;

/// <summary>
/// The frame-time hitch of a settings write inside a running level: the same level frames with a stored value
/// changed every frame (so a durable write follows each one) and without, for a small file and for a file
/// holding every ad counter.
/// </summary>
public sealed class SettingsBench : IBenchmark
{
    private const int Frames = 300;

    public string Name => "Settings store";

    public void Run(TextWriter output)
    {
        Measure("small file", counters: false, output);
        Measure("every ad counter", counters: true, output);
    }

    private static void Measure(string label, bool counters, TextWriter output)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-settings-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var world = new World(new WorldOptions { DataDirectory = dir, RandomSeed = 7 });
            GameScenes.RegisterAll(world);
            world.Settings.SetInt("SelectedLevelPrefs", 1);
            if (counters) FillEveryCounter(world);
            world.Scenes.Load(GamePlayScene.Name);
            world.RunSeconds(2.1f);
            Gameplay_Script_Handler.gsh.Ok_dailoug_pressed();
            world.RunSeconds(1f);
            // Flushed so that settings.json holds everything set so far when its size is read;
            // reading the length of a missing file would throw.
            world.Settings.Flush();
            long size = new FileInfo(Path.Combine(dir, "settings.json")).Length;

            // Incremented before every write, warm-up included, so each frame stores a value
            // different from the last.
            int n = 0;
            var plain = Bench.Measure.Run(() => world.Step(1f / 60f), runs: Frames, warmup: 30);
            var writing = Bench.Measure.Run(() => { world.Settings.SetInt("XP", ++n); world.Step(1f / 60f); }, runs: Frames, warmup: 30);
            var plainAgain = Bench.Measure.Run(() => world.Step(1f / 60f), runs: Frames, warmup: 30);
            world.Settings.Flush();
            // Plain frames are timed on both sides of the writing run, and the one with the lower
            // p99 becomes the baseline, so a disturbance in one of them does not hide the cost of
            // writing. With p99s of 900 and 850 us the second is used.
            var baseline = plain.P99 <= plainAgain.P99 ? plain : plainAgain;

            output.WriteLine($"{label} ({size / 1024.0:F1} KB):");
            output.WriteLine($"  level frame with a write : {Bench.Measure.Format(writing)}");
            output.WriteLine($"  same frames, no write    : {Bench.Measure.Format(baseline)}");
            output.WriteLine($"  {Bench.Measure.Ratio(writing, baseline)}");
            // These are differences between percentiles, converted from microseconds to
            // milliseconds, not percentiles of per-frame differences; noise can make them
            // negative.
            output.WriteLine($"  extra per frame: p50 {(writing.P50 - baseline.P50) / 1000:F2} ms, p99 {(writing.P99 - baseline.P99) / 1000:F2} ms, max {(writing.Max - baseline.Max) / 1000:F2} ms");
        }
        finally
        {
            // Clears the statics that point into the finished world, so the second measurement
            // does not start with objects of the first.
            Gameplay_Script_Handler.gsh = null;
            SoundManager_Script._instance = null;
            MyGameConstants.ResetProcessState();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>A counter of every kind for every network, placement, scene session and fail-over pair, none of them 0.</summary>
    private static void FillEveryCounter(World world)
    {
        // Counts up from 1 across all keys, so every stored value is distinct and non-zero. In the
        // innermost loop pair packs two flags: the low bit is the scene session and the high bit
        // the fail-over, so pair 2 means session 0, fail-over 1.
        int value = 1;
        foreach (var kind in new[] { QLAdnetworkUtils.TAG_REQUEST, QLAdnetworkUtils.TAG_IMPRESSION, QLAdnetworkUtils.TAG_CLICK })
            foreach (AdNetworkName network in Enum.GetValues<AdNetworkName>())
                foreach (PlaceholderName placement in Enum.GetValues<PlaceholderName>())
                    for (int pair = 0; pair < 4; pair++)
                        world.Settings.SetInt(
                            $"{kind}_{QLAdnetworkUtils.TAG_NETWORK_TYPE}_{(int)network}_{QLAdnetworkUtils.TAG_SCENE_ID}_{(int)placement}_{QLAdnetworkUtils.TAG_SCENE_SESSION}_{pair & 1}_{QLAdnetworkUtils.TAG_ISFAILOVER}_{pair >> 1}",
                            value++);
    }
}
