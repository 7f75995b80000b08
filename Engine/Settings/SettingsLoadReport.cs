namespace Engine.Settings;

public enum SettingsLoadOutcome
{
    /// <summary>The file was read whole, or there was none yet (a new profile).</summary>
    Read,
    /// <summary>Some values could not be read; they read as their defaults, every other key loaded.</summary>
    SomeValuesUnreadable,
    /// <summary>The file was unreadable or missing; the last good copy was used.</summary>
    RestoredFromBackup,
    /// <summary>Neither the file nor its backup could be read; the profile starts anew.</summary>
    Unreadable,
}

/// <summary>How the stored settings were found at start-up, and where an unreadable copy was kept.</summary>
public sealed record SettingsLoadReport(SettingsLoadOutcome Outcome, string SetAsidePath = null)
{
    public static readonly SettingsLoadReport Clean = new(SettingsLoadOutcome.Read);
    public bool NeedsTelling => Outcome != SettingsLoadOutcome.Read;
}
