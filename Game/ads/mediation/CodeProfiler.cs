/*
 * Times one span at a time for the log: Start begins it and Stop writes the elapsed milliseconds.
 * Both use the same watch, so a second Start before Stop discards the first span. While isDebug is
 * false neither does anything, and IsRunning answers false.
 */
using System.Diagnostics;
using System.Globalization;

namespace Game.Ads.Mediation;

/// <summary>Stopwatch of an adapter or of the SDK object; it only writes DEV log lines.</summary>
public sealed class CodeProfiler
{
    public readonly Stopwatch myStopWatch = new();
    public bool isDebug = true;

    public void Start(string className, string methodName, string extra)
    {
        if (!isDebug) return;
        // Stopwatch.Start resumes from the time already counted, so without this the spans would
        // add up.
        myStopWatch.Reset();
        myStopWatch.Start();
        QLLogManager.Instance.Log(QLLogType.DEV, className, methodName, QLLogMessages.STOPWATCH_START, extra);
    }

    public void Stop(string className, string methodName, string extra)
    {
        if (!isDebug) return;
        myStopWatch.Stop();
        QLLogManager.Instance.Log(QLLogType.DEV, className, methodName, extra + ": " + QLLogMessages.STOPWATCH_TIME_LAPSED,
            myStopWatch.ElapsedMilliseconds.ToString(CultureInfo.InvariantCulture));
    }

    public void Reset() => myStopWatch.Reset();

    public bool IsRunning() => isDebug && myStopWatch.IsRunning;
}
