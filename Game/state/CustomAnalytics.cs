/*
 * Builds colon-separated event names and passes them through Send to the current world's
 * analytics. Without a current world, or with an empty name, the event is dropped silently.
 */
using Engine;

namespace Game.State;

/// <summary>Turns screen and level events into event names and hands them to the analytics service.</summary>
public static class CustomAnalytics
{
    public static void logDesignEvent(string eventName) => Send(eventName);

    /// <summary>
    /// Number and outcome are joined without a separator: level "Boss" and levelNo "3" give
    /// "Boss:3Started". The three-argument forms put the world in front.
    /// </summary>
    public static void logLevelStarted(string level, string levelNo) => Send(level + ":" + levelNo + "Started");
    public static void logLevelFailed(string level, string levelNo) => Send(level + ":" + levelNo + "Failed");
    public static void logLevelCompleted(string level, string levelNo) => Send(level + ":" + levelNo + "Completed");

    public static void logLevelStarted(string world, string level, string levelNo) => Send(world + ":" + level + ":" + levelNo + "Started");
    public static void logLevelFailed(string world, string level, string levelNo) => Send(world + ":" + level + ":" + levelNo + "Failed");
    public static void logLevelCompleted(string world, string level, string levelNo) => Send(world + ":" + level + ":" + levelNo + "Completed");

    private static void Send(string name)
    {
        var world = GameWorld.Current;
        if (world == null || string.IsNullOrEmpty(name)) return;
        // An exception from the service ends as a logged warning, so a failed event does not
        // interrupt the game code that reported it.
        try { world.Analytics?.Send(name); }
        catch (Exception e) { world.Log.Warning($"Analytics event '{name}' not sent: {e.Message}"); }
    }
}
