using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>A view framed for landscape keeps its width in a portrait window; other views keep their angle.</summary>
public sealed class CameraViewTests
{
    [Theory]
    [InlineData(true, 16f / 9f, 50f)]
    [InlineData(true, 21f / 9f, 50f)]
    [InlineData(false, 600f / 700f, 50f)]
    // tan(25°) · (16/9) / (6/7) = tan(44.0°)
    [InlineData(true, 600f / 700f, 88.1f)]
    [InlineData(true, 0.1f, 120f)]
    public void The_vertical_angle_grows_only_for_a_narrow_window(bool keepsWidth, float aspect, float expected)
    {
        var camera = new Camera { FieldOfView = 50f, KeepsWidth = keepsWidth };
        Assert.Equal(expected, camera.VerticalFieldOfView(aspect), 0.2f);
    }
}
