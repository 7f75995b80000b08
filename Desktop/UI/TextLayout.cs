namespace Desktop.UI;

/// <summary>
/// Breaks text into lines that fit a width: at spaces between Latin words, and between any two Chinese
/// characters (never before closing punctuation). Free of Raylib; widths come from an advance function.
/// </summary>
public static class TextLayout
{
    private const string NoLineStart = "，。、；：？！）》」』】〉”’,.;:?!)]}%";

    /// <param name="advance">Width of one character in pixels at the wanted size.</param>
    /// <param name="spacing">Extra pixels between characters.</param>
    public static List<string> Wrap(string text, float maxWidth, Func<char, float> advance, float spacing, bool wrap = true)
    {
        var lines = new List<string>();
        if (string.IsNullOrEmpty(text)) return lines;
        foreach (var raw in text.Split('\n'))
        {
            var paragraph = raw.TrimEnd('\r');
            if (!wrap || maxWidth <= 0) { lines.Add(paragraph); continue; }
            WrapParagraph(paragraph, maxWidth, advance, spacing, lines);
        }
        return lines;
    }

    public static float Width(ReadOnlySpan<char> line, Func<char, float> advance, float spacing)
    {
        float w = 0;
        for (int i = 0; i < line.Length; i++) w += advance(line[i]) + (i > 0 ? spacing : 0);
        return w;
    }

    public static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';

    /// <summary>
    /// The line a text of one line is drawn as when <see cref="Wrap"/> would not break it (false when it
    /// would, or when it holds a new line), read without making a string.
    /// </summary>
    public static bool IsOneLine(ReadOnlySpan<char> text, float maxWidth, Func<char, float> advance, float spacing, bool wrap, out ReadOnlySpan<char> line)
    {
        line = default;
        if (text.IsEmpty || text.IndexOfAny('\n', '\r') >= 0) return false;
        if (!wrap || maxWidth <= 0) line = text;
        else if (LineEnd(text, 0, maxWidth, advance, spacing, out _) < text.Length) return false;
        else line = text.TrimEnd();
        return true;
    }

    private static void WrapParagraph(string p, float maxWidth, Func<char, float> advance, float spacing, List<string> lines)
    {
        int start = 0;
        while (start < p.Length)
        {
            int i = LineEnd(p, start, maxWidth, advance, spacing, out int lastBreak);
            if (i >= p.Length)
            {
                lines.Add(p[start..].TrimEnd());
                return;
            }
            int cut = lastBreak > start ? lastBreak : i;
            lines.Add(p[start..cut].TrimEnd());
            start = cut;
            while (start < p.Length && p[start] == ' ') start++;
        }
    }

    /// <summary>Where the line from start stops: the text's end when the rest fits, and the last place it may break before that.</summary>
    private static int LineEnd(ReadOnlySpan<char> p, int start, float maxWidth, Func<char, float> advance, float spacing, out int lastBreak)
    {
        lastBreak = -1;
        float width = 0;
        int i = start;
        for (; i < p.Length; i++)
        {
            if (i > start && CanBreakBefore(p, i)) lastBreak = i;
            width += advance(p[i]) + (i > start ? spacing : 0);
            // Spaces may hang past the edge; they are trimmed off the line.
            if (width > maxWidth && i > start && p[i] != ' ') break;
        }
        return i;
    }

    private static bool CanBreakBefore(ReadOnlySpan<char> p, int i)
    {
        char c = p[i], before = p[i - 1];
        if (NoLineStart.Contains(c)) return false;
        if (c == ' ') return before != ' ';
        if (before == ' ') return true;
        return IsWide(c) || IsWide(before) && c != ' ';
    }
}
