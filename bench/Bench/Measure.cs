using System.Diagnostics;

namespace Bench;

/// <summary>Times an action over many runs after a warm-up; reports the median per run and bytes allocated per run.</summary>
public static class Measure
{
    public readonly record struct Result(double MedianMicroseconds, double BytesPerRun);

    public static Result Run(Action action, int runs = 200, int warmup = 20, int batches = 9)
    {
        for (int i = 0; i < warmup; i++) action();
        var times = new double[batches];
        long allocated = 0;
        int perBatch = Math.Max(1, runs / batches);
        for (int b = 0; b < batches; b++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < perBatch; i++) action();
            sw.Stop();
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            times[b] = sw.Elapsed.TotalMilliseconds * 1000.0 / perBatch;
        }
        Array.Sort(times);
        return new Result(times[batches / 2], allocated / (double)(perBatch * batches));
    }

    public static string Format(Result r) => $"{r.MedianMicroseconds,10:F2} us/run {r.BytesPerRun,10:F0} B/run";
}
