/*
 * Checks the maths that decides what gets drawn: whether a sphere meets the camera's view, the
 * bounding sphere derived from a draw matrix, and the distance at which fog hides a colour.
 */
using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests;

public sealed class CullingTests
{
    // Camera at the origin looking down -Z, 60 degrees, square screen, 0.1..100 m.
    private static readonly Frustum View = Frustum.ForCamera(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60, 1, 0.1f, 100);

    /// <summary>
    /// At depth 10 the view reaches 10 * tan(30°) = 5.8 m to each side, so x = 30 with radius 1 is
    /// out. Radius 30 brings it back, as the side plane is only about 21 m from that centre.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -10, 0.5f, true)]
    [InlineData(0, 0, 10, 0.5f, false)]
    [InlineData(0, 0, -150, 1f, false)]
    [InlineData(0, 0, -150, 60f, true)]
    [InlineData(30, 0, -10, 1f, false)]
    [InlineData(30, 0, -10, 30f, true)]
    [InlineData(0, -20, -10, 1f, false)]
    public void Shapes_outside_the_view_are_thrown_away(float x, float y, float z, float radius, bool visible) =>
        Assert.Equal(visible, View.Intersects(new Vector3(x, y, z), radius));

    [Fact]
    public void Bounds_follow_the_draw_matrix()
    {
        var m = Matrix4x4.CreateScale(2, 4, 4) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.2f, 0) * Matrix4x4.CreateTranslation(5, 1, -3);
        var (center, radius) = ShapeBounds.Of(m);
        Assert.Equal(new Vector3(5, 1, -3), center);
        // A unit cube scaled to 2 x 4 x 4 has the half diagonal sqrt(4 + 16 + 16) / 2 = 3;
        // rotation leaves it unchanged.
        Assert.Equal(3f, radius, 4);
    }

    [Fact]
    public void Fog_limit_is_where_a_colour_has_faded_out()
    {
        float limit = ShapeBounds.FogLimit(0.02f);
        Assert.InRange(ShapeBounds.FogFactor(0.02f, limit), 0.0015f, 0.0025f);
        Assert.Equal(float.PositiveInfinity, ShapeBounds.FogLimit(0));
    }
}
