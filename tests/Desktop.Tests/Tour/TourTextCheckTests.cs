using Desktop.Tour;
using Engine;
using Engine.Rendering;
using Engine.UI;

namespace Desktop.Tests.Tour;

/// <summary>The screenshot text check flags labels that spill out of their boxes or use characters the font lacks.</summary>
public sealed class TourTextCheckTests
{
    // Every character is as wide as the font size; "X" is not in the font.
    private static readonly TourTextCheck Check = new((c, size) => size, "ABCDEFGHIJ 地图".Select(c => (int)c));

    [Theory]
    [InlineData("ABCDE", false, 60f, 40f, null)]
    [InlineData("ABCDEFGHIJ", false, 60f, 40f, "is 102 px wide in a 60 px box")]
    [InlineData("ABCDEFGHIJ", true, 60f, 40f, null)]
    [InlineData("ABCDEFGHIJ", true, 60f, 15f, "needs 22 px (2 lines) in a 15 px tall box")]
    [InlineData("地图X", false, 200f, 40f, "has characters the font lacks: U+0058")]
    public void Labels_that_do_not_fit_are_named(string text, bool wrap, float width, float height, string problem)
    {
        using var world = new World();
        var canvas = UiBuilder.Canvas(world, "Canvas");
        var label = UiBuilder.Label(canvas, "Label", text, 10f, Color.White, UiBuilder.At(0, 0, width, height));
        label.Wrap = wrap;
        world.Step(1f / 60f);

        var problems = Check.Problems(world);

        if (problem == null) Assert.Empty(problems);
        else Assert.Contains(problems, p => p.StartsWith("'Canvas/Label'", StringComparison.Ordinal) && p.EndsWith(problem, StringComparison.Ordinal));
    }
}
