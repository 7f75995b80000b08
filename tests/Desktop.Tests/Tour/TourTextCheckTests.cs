using Desktop.Tour;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Text;

namespace Desktop.Tests.Tour;

/// <summary>The screenshot text check flags labels that spill out of their boxes, use characters the font lacks or have no translation.</summary>
public sealed class TourTextCheckTests
{
    // Every character is as wide as the font size; "X" is not in the font.
    private static readonly TourTextCheck Check = new((c, size) => size, "ABCDEFGHIJ 地图".Select(c => (int)c));

    /// <summary>
    /// Labels use size 10, so ten letters need 100 px. At three quarters that is 75 px, which fits
    /// a box of 80 but not one of 60; wrapped into two lines they fit the width, and then the
    /// height decides.
    /// </summary>
    [Theory]
    [InlineData("ABCDE", false, 60f, 40f, null)]
    // Shrunk to fit: 10 letters at three quarters of the size fit 80 px.
    [InlineData("ABCDEFGHIJ", false, 80f, 40f, null)]
    [InlineData("ABCDEFGHIJ", false, 60f, 40f, "is 76 px wide in a 60 px box")]
    [InlineData("ABCDEFGHIJ", true, 60f, 40f, null)]
    [InlineData("ABCDEFGHIJ", true, 60f, 12f, "needs 17 px (2 lines) in a 12 px tall box")]
    [InlineData("地图X", false, 200f, 40f, "has characters the font lacks: U+0058")]
    public void Labels_that_do_not_fit_are_named(string text, bool wrap, float width, float height, string problem)
    {
        var problems = ProblemsOf(text, wrap, width, height, GameLanguage.Chinese);

        // Only the label's path and the end of the message are compared, so the wording between
        // them is free to change.
        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.StartsWith("'Canvas/Label'", StringComparison.Ordinal) && p.EndsWith(problem, StringComparison.Ordinal));
    }

    [Fact]
    public void In_english_a_chinese_text_without_an_entry_is_named()
    {
        Assert.Empty(ProblemsOf("地图", false, 200f, 40f, GameLanguage.Chinese));
        // The same text passes in Chinese just above, so the language alone causes this problem.
        Assert.Contains(ProblemsOf("地图", false, 200f, 40f, GameLanguage.English), p => p.EndsWith("has no English text", StringComparison.Ordinal));
    }

    [Fact]
    public void Captions_the_renderer_saw_run_out_of_their_pictures_are_named_too()
    {
        // The last argument supplies captions already found to be too wide. The world has no
        // labels, so the result must be exactly that caption, unchanged.
        var check = new TourTextCheck((c, size) => size, "A".Select(c => (int)c), () => new[] { "'BuyButton' caption \"Buy\" is 90 px wide in a 60 px picture" });
        using var world = new World();
        world.Step(1f / 60f);
        Assert.Equal(new[] { "'BuyButton' caption \"Buy\" is 90 px wide in a 60 px picture" }, check.Problems(world));
    }

    private static List<string> ProblemsOf(string text, bool wrap, float width, float height, GameLanguage language)
    {
        using var world = new World();
        // The language is set before the label is built and the world stepped, so the check sees
        // it from the start.
        LanguageSetting.Write(world.Settings, language);
        var canvas = UiBuilder.Canvas(world, "Canvas");
        var label = UiBuilder.Label(canvas, "Label", text, 10f, Color.White, UiBuilder.At(0, 0, width, height));
        label.Wrap = wrap;
        world.Step(1f / 60f);
        return Check.Problems(world);
    }
}
