namespace Game.Ads.Mediation;

/// <summary>Kinds of line of the SDK's own log.</summary>
public enum QLLogType
{
    INFO = 1,
    WARNING = 2,
    ERROR = 3,
    DEV = 4,
}
