/*
 * Checks how text is broken into lines and measured, using made-up character widths in place of a
 * font so the results can be worked out by hand. The first tests call TextLayout directly with 10
 * px per character. The last one runs TextFit.FitsOnOneLine and TextFit.Fit on the same input and
 * requires the quick answer to agree with the full one.
 */
using Desktop.UI;

namespace Desktop.Tests;

public sealed class TextLayoutTests
{
    // Every character 10 px wide, no spacing: widths are easy to reason about.
    private static List<string> Wrap(string text, float width, bool wrap = true) => TextLayout.Wrap(text, width, _ => 10f, 0f, wrap);

    /// <summary>
    /// At 10 px each, width 40 holds four characters. A word longer than that is cut, but "100"
    /// moves down whole although its first digit would fit, and 得 goes down with the comma so that
    /// no line starts with one.
    /// </summary>
    [Theory]
    [InlineData("hello world", 200, new[] { "hello world" })]
    [InlineData("hello world", 60, new[] { "hello", "world" })]
    [InlineData("one two three", 75, new[] { "one two", "three" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]
    [InlineData("现在收集地图", 40, new[] { "现在收集", "地图" })]
    [InlineData("恭喜获得，好", 40, new[] { "恭喜获", "得，好" })]
    [InlineData("a\nb", 200, new[] { "a", "b" })]
    [InlineData("能量 100", 40, new[] { "能量", "100" })]
    public void Lines_fit_the_width_and_break_where_the_script_allows(string text, float width, string[] expected) =>
        Assert.Equal(expected, Wrap(text, width));

    [Fact]
    public void Without_wrapping_only_new_lines_break()
    {
        // The first line is 160 px against a width of 30, so the width is plainly ignored here.
        Assert.Equal(new[] { "a long line here", "next" }, Wrap("a long line here\nnext", 30, wrap: false));
        Assert.Empty(Wrap("", 100));
    }

    [Fact]
    public void Width_adds_spacing_between_characters_only()
    {
        // Three characters of 10 px and two gaps of 1 px give 32; a gap after the last one would
        // give 33.
        Assert.Equal(32f, TextLayout.Width("abc", _ => 10f, 1f));
        Assert.Equal(0f, TextLayout.Width("", _ => 10f, 1f));
    }

    // Wide and narrow characters, as a real font has them.
    private static float Advance(char c, float size) => (TextLayout.IsWide(c) ? 1f : c == ' ' ? 0.3f : 0.55f) * size;

    /// <summary>
    /// At size 24 the Ammo text has eleven characters of 13.2 px and four spaces of 7.2 px, 174 px
    /// in all, so it fits 200 but not 90.
    /// </summary>
    [Theory]
    [InlineData("Ammo : 12 / 240", 200, 40, true)]
    [InlineData("Ammo : 12 / 240", 200, 40, false)]
    [InlineData("Ammo : 12 / 240", 90, 40, true)]
    [InlineData("Ammo : 12 / 240", 90, 40, false)]
    [InlineData("Ammo : 12 / 240", 200, 10, true)]
    [InlineData("现在收集地图", 200, 40, true)]
    [InlineData("现在收集地图", 80, 80, true)]
    [InlineData("  padded   ", 300, 40, true)]
    [InlineData("  padded   ", 300, 40, false)]
    [InlineData("one two three four five", 120, 200, true)]
    [InlineData("a\nb", 300, 200, true)]
    [InlineData("3 / 8", 0, 40, true)]
    public void A_line_laid_out_from_characters_is_the_line_the_full_layout_finds(string text, float width, float height, bool wrap)
    {
        const float size = 24;
        var fit = TextFit.Fit(text, size, width, height, wrap, Advance);
        bool one = TextFit.FitsOnOneLine(text, size, width, height, wrap, c => Advance(c, size), out var line, out float lineWidth);
        // The short path may accept only what the full layout keeps at the asked size on one line,
        // and text holding a line break is never accepted.
        bool fullSizeSingleLine = fit.Fits && fit.Size == size && fit.Lines.Count == 1 && !text.Contains('\n');
        Assert.Equal(fullSizeSingleLine, one);
        if (!one) return;
        Assert.Equal(fit.Lines[0], line.ToString());
        // Compared without a tolerance: both ways must arrive at exactly the same width.
        Assert.Equal(fit.Widths[0], lineWidth);
    }
}
