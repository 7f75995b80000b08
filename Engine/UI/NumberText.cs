using System.Globalization;

namespace Engine.UI;

/// <summary>
/// The texts of small whole numbers, each made once: the HUD's counters are rewritten often and keep showing
/// the same few values, so a rewrite takes the text already made instead of a new string.
/// </summary>
public static class NumberText
{
    public const int Cached = 1000;
    private static readonly string[] Texts = new string[Cached];

    public static string Of(int n)
    {
        if ((uint)n >= Cached) return n.ToString(CultureInfo.InvariantCulture);
        // Two threads may both make one; either text is the same.
        return Texts[n] ??= n.ToString(CultureInfo.InvariantCulture);
    }
}
