using System.Diagnostics;

namespace Desktop;

/// <summary>Time since the process began, for start-up figures.</summary>
public static class StartupClock
{
    public static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return DateTime.Now - self.StartTime;
    }
}
