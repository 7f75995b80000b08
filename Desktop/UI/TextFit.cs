namespace Desktop.UI;

/// <summary>
/// Lays a text out in its box the way the renderer draws it: wrapped to the width, and a little smaller
/// when it would not fit (a longer translation, a small window), down to <see cref="Smallest"/> of its size.
/// Free of Raylib; widths come from an advance function.
/// </summary>
public static class TextFit
{
    /// <summary>A line is this many sizes tall.</summary>
    public const float LineHeight = 1.22f;
    /// <summary>A box may be overrun by this share of a size (a label sized to its text).</summary>
    public const float Slack = 0.05f;
    public const float Smallest = 0.72f;
    private const float Step = 0.93f;

    public sealed record Layout(float Size, List<string> Lines, List<float> Widths, bool Fits)
    {
        public float Height => Lines.Count == 0 ? 0 : Size + (Lines.Count - 1) * Size * LineHeight;
    }

    /// <param name="advance">Width of a character in pixels at a size.</param>
    public static Layout Fit(string text, float size, float width, float height, bool wrap, Func<char, float, float> advance)
    {
        float s = size;
        while (true)
        {
            var layout = At(text, s, width, wrap, advance);
            float widest = layout.Widths.Count == 0 ? 0 : layout.Widths.Max();
            bool fits = widest <= width + s * Slack + 1 && layout.Height <= height + s * Slack + 1;
            if (fits || s * Step < size * Smallest) return layout with { Fits = fits };
            s *= Step;
        }
    }

    /// <summary>
    /// Whether a text of one line fits its box at its own size, just as <see cref="Fit"/> would find it, and
    /// its line and width then: a label whose counter changes is laid out again without garbage.
    /// </summary>
    /// <param name="at">Width of a character in pixels at this size.</param>
    public static bool FitsOnOneLine(ReadOnlySpan<char> text, float size, float width, float height, bool wrap, Func<char, float> at,
        out ReadOnlySpan<char> line, out float lineWidth)
    {
        float spacing = GameFont.Spacing(size);
        lineWidth = 0;
        if (!TextLayout.IsOneLine(text, width + size * Slack, at, spacing, wrap, out line)) return false;
        lineWidth = TextLayout.Width(line, at, spacing);
        return lineWidth <= width + size * Slack + 1 && size <= height + size * Slack + 1;
    }

    private static Layout At(string text, float size, float width, bool wrap, Func<char, float, float> advance)
    {
        float spacing = GameFont.Spacing(size);
        Func<char, float> at = c => advance(c, size);
        var lines = TextLayout.Wrap(text, width + size * Slack, at, spacing, wrap);
        var widths = lines.Select(l => TextLayout.Width(l, at, spacing)).ToList();
        return new Layout(size, lines, widths, true);
    }
}
