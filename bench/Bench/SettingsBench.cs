using Engine.Settings;

namespace Bench;

/// <summary>Cost of a durable settings write (temp file, flush, rename) and of a read, beside plain file and dictionary baselines.</summary>
public sealed class SettingsBench : IBenchmark
{
    public string Name => "Settings store";

    public void Run(TextWriter output)
    {
        var dir = Path.Combine(Path.GetTempPath(), "ss-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var store = new SettingsStore(Path.Combine(dir, "settings.json"), null);
            // A realistic profile: the game's keys plus a few hundred ad counters.
            for (int i = 0; i < 300; i++) store.SetInt("key" + i, i);
            store.Flush();
            int n = 0;
            var write = Measure.Run(() => { store.SetInt("XP", n++); store.Flush(); }, runs: 90, warmup: 5);
            var bytes = File.ReadAllBytes(Path.Combine(dir, "settings.json"));
            var plainPath = Path.Combine(dir, "plain.json");
            var plainWrite = Measure.Run(() => File.WriteAllBytes(plainPath, bytes), runs: 90, warmup: 5);

            int sink = 0;
            var keys = Enumerable.Range(0, 300).Select(i => "key" + i).ToArray();
            var read = Measure.Run(() => { for (int i = 0; i < 1000; i++) sink += store.GetInt(keys[i % 300], 0); }, runs: 200);
            var dict = keys.ToDictionary(k => k, k => 1);
            var dictRead = Measure.Run(() => { for (int i = 0; i < 1000; i++) sink += dict.TryGetValue(keys[i % 300], out var v) ? v : 0; }, runs: 200);

            output.WriteLine($"durable write (set + flush, {bytes.Length} B file): {Measure.Format(write)}");
            output.WriteLine($"baseline File.WriteAllBytes, same bytes     : {Measure.Format(plainWrite)}");
            output.WriteLine($"1000 reads                                  : {Measure.Format(read)}");
            output.WriteLine($"baseline 1000 dictionary reads              : {Measure.Format(dictRead)}");
            if (sink == 42) output.WriteLine();
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
