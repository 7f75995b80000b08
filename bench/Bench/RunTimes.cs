using System.Diagnostics;

namespace Bench;

/// <summary>Times every run of an action on its own and reports the spread: p50, p95, p99 and the worst run.</summary>
public static class RunTimes
{
    public static double[] Sample(Action action, int runs, int warmupRuns = 50)
    {
        for (int i = 0; i < warmupRuns; i++) action();
        var micros = new double[runs];
        for (int i = 0; i < runs; i++)
        {
            long t = Stopwatch.GetTimestamp();
            action();
            micros[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds * 1000.0;
        }
        Array.Sort(micros);
        return micros;
    }

    public static string Format(double[] sorted) =>
        $"p50 {At(sorted, 0.50),9:F2}  p95 {At(sorted, 0.95),9:F2}  p99 {At(sorted, 0.99),9:F2}  max {sorted[^1],9:F2} us";

    private static double At(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
}
