using Engine;
using Game.State;

namespace Game.Ads.Mediation;

/// <summary>The SDK's switchable log. Lines go to the engine log of the running world.</summary>
public sealed class QLLogManager
{
    public bool logEnabled;
    public bool isDebug;

    private QLLogManager() => isDebug = true;

    /// <summary>The log switches of the game's world.</summary>
    public static QLLogManager Instance => GameWorld.Kept<Kept>().Instance ??= new QLLogManager();

    /// <summary>Logging off and debug lines on, as the SDK starts.</summary>
    internal static void ResetProcessState() => GameWorld.Kept<Kept>().Instance = null;

    private sealed class Kept { public QLLogManager Instance; }

    public void EnableLog(bool enabled) => logEnabled = enabled;

    public bool IsLogEnabled() => logEnabled;

    public void Log(QLLogType type, string className, string methodName, string message, string value = "")
    {
        if (!logEnabled) return;
        var log = GameWorld.Current?.Log;
        if (log == null) return;
        string line = nameof(QLLogManager) + " - " + className + "(" + methodName + "): " + message + " , " + value;
        switch (type)
        {
            case QLLogType.INFO: log.Info(line); break;
            case QLLogType.WARNING: log.Warning(line); break;
            case QLLogType.ERROR: log.Error(line); break;
            case QLLogType.DEV when isDebug: log.Info(line); break;
        }
    }
}
