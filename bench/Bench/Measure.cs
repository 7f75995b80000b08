using System.Diagnostics;

namespace Bench;

/// <summary>
/// Times an action over many runs after a warm-up and reports the spread: p50, p95, p99, p99.9 and the worst run,
/// with the bytes allocated per run. Runs too short to time one by one are timed in small groups.
/// </summary>
public static class Measure
{
    public readonly record struct Result(double P50, double P95, double P99, double P999, double Max, double BytesPerRun, double MaxBytes)
    {
        public double MedianMicroseconds => P50;
    }

    private const double ShortestTimedMicroseconds = 20;

    public static Result Run(Action action, int runs = 200, int warmup = 20)
    {
        var warm = Stopwatch.StartNew();
        for (int i = 0; i < warmup; i++) action();
        double perRun = warm.Elapsed.TotalMilliseconds * 1000.0 / Math.Max(1, warmup);
        int group = perRun >= ShortestTimedMicroseconds ? 1 : (int)Math.Ceiling(ShortestTimedMicroseconds / Math.Max(perRun, 0.001));
        int samples = Math.Max(1, runs / group);
        var times = new double[samples];
        var bytes = new double[samples];
        long totalBytes = 0;
        for (int s = 0; s < samples; s++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            for (int i = 0; i < group; i++) action();
            times[s] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds * 1000.0 / group;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            bytes[s] = allocated / (double)group;
            totalBytes += allocated;
        }
        return new Result(Percentile(times, 0.50), Percentile(times, 0.95), Percentile(times, 0.99), Percentile(times, 0.999), Percentile(times, 1.0),
            totalBytes / (double)(samples * group), Percentile(bytes, 1.0));
    }

    public static double Percentile(double[] values, double q)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int index = (int)Math.Ceiling(q * sorted.Length) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Length - 1)];
    }

    public static string Format(Result r) =>
        $"p50 {r.P50,8:F2}  p95 {r.P95,8:F2}  p99 {r.P99,8:F2}  p99.9 {r.P999,8:F2}  max {r.Max,8:F2} us/run  {r.BytesPerRun,7:F1} B/run (worst {r.MaxBytes:F0})";

    /// <summary>The measured figures over the baseline's, at each point of the spread.</summary>
    public static string Ratio(Result measured, Result baseline) =>
        $"ratio p50 {measured.P50 / baseline.P50:F2}x  p95 {measured.P95 / baseline.P95:F2}x  p99 {measured.P99 / baseline.P99:F2}x  p99.9 {measured.P999 / baseline.P999:F2}x  max {measured.Max / baseline.Max:F2}x";
}
