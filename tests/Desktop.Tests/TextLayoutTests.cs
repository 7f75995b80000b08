/*
 * Checks line breaking and width measuring with a made-up font in which each character is 10 px
 * wide, so expected results can be counted by hand.
 */
using Desktop.UI;

namespace Desktop.Tests;

public sealed class TextLayoutTests
{
    // Every character 10 px wide, no spacing: widths are easy to reason about.
    private static List<string> Wrap(string text, float width, bool wrap = true) => TextLayout.Wrap(text, width, _ => 10f, 0f, wrap);

    /// <summary>
    /// "one two" takes 70 of 75 px, and adding " three" would need 130. "恭喜获得" would fill 40 px
    /// exactly, but the comma may not begin a line, so "得" moves down with it.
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
        // The first line is far wider than 30 px and still stays whole.
        Assert.Equal(new[] { "a long line here", "next" }, Wrap("a long line here\nnext", 30, wrap: false));
        Assert.Empty(Wrap("", 100));
    }

    [Fact]
    public void Width_adds_spacing_between_characters_only()
    {
        // Three characters and two gaps: 3 × 10 + 2 × 1 = 32.
        Assert.Equal(32f, TextLayout.Width("abc", _ => 10f, 1f));
        Assert.Equal(0f, TextLayout.Width("", _ => 10f, 1f));
    }
}
