/*
 * Checks that a transform's scale reaches layout, drawing and hit testing alike, using a half-size
 * button with a label inside it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiScaleTests
{
    [Fact]
    public void A_scaled_object_shrinks_with_its_subtree_about_its_pivot()
    {
        var world = new World();
        var canvas = UiBuilder.Canvas(world, "Canvas");
        var button = UiBuilder.Button(canvas, "Pulse", "", Color.Gray, UiBuilder.Centered(0.5f, 0.5f, 200, 100));
        var badge = UiBuilder.Label(button.Object, "Badge", "x", 20, Color.White, UiBuilder.At(0, 0, 40, 20));
        button.Transform.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        world.Step(0.016f);

        // Unscaled, the button spans x 540 to 740 and y 310 to 410; halving about its centre
        // leaves 590 to 690 and 335 to 385.
        Assert.Equal(new RectF(590, 335, 100, 50), button.GetComponent<UiRect>().LocalRect);
        Assert.Equal(new RectF(590, 335, 20, 10), badge.GetComponent<UiRect>().LocalRect);
        var item = world.Ui.DrawList.Single(i => i.Object == badge.Object);
        Assert.Equal(0.5f, item.Scale);
        // x 560 lies inside the unscaled button only.
        Assert.Null(world.Ui.HitTest(new Vector2(560, 360)));
        Assert.Equal(button.Object, world.Ui.HitTest(new Vector2(600, 360)));
    }
}
