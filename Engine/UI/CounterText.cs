using System.Globalization;

namespace Engine.UI;

/// <summary>
/// Writes a counter's text ("弹药 : 12 / 240", "3 / 8") into a label's own characters, with no new string.
/// Numbers go through int.TryFormat: the interpolated-string writer boxes them in some of the runtime's
/// compiled tiers.
/// </summary>
public static class CounterText
{
    public const int MaxLength = 64;

    /// <summary>Sets the label to lead + first (+ between + second when between is not null).</summary>
    public static void Set(UiText label, string lead, int first, string between = null, int second = 0)
    {
        Span<char> text = stackalloc char[MaxLength];
        int length = 0;
        if (!Append(text, ref length, lead) || !Append(text, ref length, first)) return;
        if (between != null && (!Append(text, ref length, between) || !Append(text, ref length, second))) return;
        label.SetText(text[..length]);
    }

    private static bool Append(Span<char> text, ref int length, string part)
    {
        if (!part.AsSpan().TryCopyTo(text[length..])) return false;
        length += part.Length;
        return true;
    }

    private static bool Append(Span<char> text, ref int length, int number)
    {
        if (!number.TryFormat(text[length..], out int written, default, CultureInfo.InvariantCulture)) return false;
        length += written;
        return true;
    }
}
