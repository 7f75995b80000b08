namespace Game.Ads.Mediation;

/// <summary>
/// Longest texts accepted from the server. Identifiers and tokens are echoed in every later request and log
/// line, so a runaway one would grow each of them; longer texts are refused with a warning.
/// </summary>
public static class QLAnswerLimits
{
    /// <summary>Application, device and region identifiers, the package name and ad-network credentials.</summary>
    public const int Identifier = 256;
    /// <summary>The session token.</summary>
    public const int Token = 4096;
    /// <summary>Addresses, titles and mode names.</summary>
    public const int Text = 2048;
}
