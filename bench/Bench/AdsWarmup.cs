using System.Diagnostics;

namespace Bench;

/// <summary>Runs an action for a while first, so tiered compilation has settled before it is timed.</summary>
public static class AdsWarmup
{
    public static Measure.Result Timed(Action action, int runs = 200)
    {
        var clock = Stopwatch.StartNew();
        while (clock.ElapsedMilliseconds < 600) action();
        return Measure.Run(action, runs);
    }
}
