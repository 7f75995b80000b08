namespace Desktop.Host;

/// <summary>How the desktop host behaves: on or off, the game's pages, and the overlay timings.</summary>
public sealed class HostOptions
{
    public const string NoHostOption = "--no-host";
    public const string MoreGamesOption = "--more-games-url";
    public const string PrivacyOption = "--privacy-url";
    public const string NoHostVariable = "SHADOWSTRIKE_NO_HOST";
    public const string MoreGamesVariable = "SHADOWSTRIKE_MORE_GAMES_URL";
    public const string PrivacyVariable = "SHADOWSTRIKE_PRIVACY_URL";

    public const string DefaultMoreGamesUrl = "https://shadowstrike.example/games";
    public const string DefaultPrivacyUrl = "https://shadowstrike.example/privacy";

    /// <summary>Off: there is no host at all, so every bridge call only writes its log line.</summary>
    public bool Enabled { get; init; } = true;
    public string MoreGamesUrl { get; init; } = DefaultMoreGamesUrl;
    public string PrivacyUrl { get; init; } = DefaultPrivacyUrl;
    /// <summary>Length of the simulated rewarded video in unscaled seconds (kept within 3 to 5).</summary>
    public float AwardVideoSeconds { get; init; } = 4f;
    /// <summary>Unscaled seconds before the house panel closes by itself.</summary>
    public float HousePanelSeconds { get; init; } = 5f;
    /// <summary>Unscaled seconds after a house card before another may show; 0 shows one for every request.</summary>
    public float HousePanelSpacingSeconds { get; init; } = DefaultHousePanelSpacingSeconds;
    public const float DefaultHousePanelSpacingSeconds = 180f;

    /// <summary>Reads the command line first, then the environment, then falls back to the defaults.</summary>
    public static HostOptions From(IReadOnlyList<string> args, Func<string, string> environment)
    {
        args ??= Array.Empty<string>();
        environment ??= _ => null;
        bool off = args.Contains(NoHostOption) || IsSet(environment(NoHostVariable));
        return new HostOptions
        {
            Enabled = !off,
            MoreGamesUrl = OptionValue(args, MoreGamesOption) ?? NonEmpty(environment(MoreGamesVariable)) ?? DefaultMoreGamesUrl,
            PrivacyUrl = OptionValue(args, PrivacyOption) ?? NonEmpty(environment(PrivacyVariable)) ?? DefaultPrivacyUrl,
        };
    }

    public static HostOptions FromProcess(IReadOnlyList<string> args) => From(args, Environment.GetEnvironmentVariable);

    private static bool IsSet(string value) =>
        value != null && (value.Trim() == "1" || value.Trim().Equals("true", StringComparison.OrdinalIgnoreCase));

    private static string NonEmpty(string value) => string.IsNullOrWhiteSpace(value) ? null : value.Trim();

    // Accepts "--name=value" and "--name value".
    private static string OptionValue(IReadOnlyList<string> args, string name)
    {
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            if (a.StartsWith(name + "=", StringComparison.Ordinal)) return NonEmpty(a[(name.Length + 1)..]);
            if (a == name && i + 1 < args.Count) return NonEmpty(args[i + 1]);
        }
        return null;
    }
}
