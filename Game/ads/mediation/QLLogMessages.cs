/*
 * Holds the fixed texts that SDK code passes to QLLogManager.Log as the message, such as the start
 * and end lines around each ad callback. They are constants, so their values are compiled into the
 * calling code, and separately built callers need rebuilding after a change.
 */
namespace Game.Ads.Mediation;

/// <summary>Message texts of the SDK's log lines.</summary>
public static class QLLogMessages
{
    public const string NO_INTERNET = "Internet connectivity not found";
    public const string QUILLON_NOT_INITIALIZED = "Quillon not initialized";
    public const string HIDE_ADS_ENABLED = "Hide Ads enabled";
    public const string METHOD_START = "Start";
    public const string METHOD_END = "End";
    public const string SKIPFIRST_ENABLED = "SkipFirst enabled";
    public const string NATIVE_NOT_CONFIGURED = "Native Ad not configured";
    public const string QUILLON_LOG_STATUS = "Quillon logs";
    public const string QUILLON_COPPA_STATUS = "Quillon Child Directed";
    public const string STOPWATCH_TIME_LAPSED = "***** TIME LAPSED *****";
    public const string STOPWATCH_START = "***** STOPWATCH START *****";
}
