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

    private static void WrapParagraph(string p, float maxWidth, Func<char, float> advance, float spacing, List<string> lines)
    {
        int start = 0;
        while (start < p.Length)
        {
            int lastBreak = -1;
            float width = 0;
            int i = start;
            for (; i < p.Length; i++)
            {
                if (i > start && CanBreakBefore(p, i)) lastBreak = i;
                width += advance(p[i]) + (i > start ? spacing : 0);
                // Spaces may hang past the edge; they are trimmed off the line.
                if (width > maxWidth && i > start && p[i] != ' ') break;
            }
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

    private static bool CanBreakBefore(string p, int i)
    {
        char c = p[i], before = p[i - 1];
        if (NoLineStart.Contains(c)) return false;
        if (c == ' ') return before != ' ';
        if (before == ' ') return true;
        return IsWide(c) || IsWide(before) && c != ' ';
    }
}
