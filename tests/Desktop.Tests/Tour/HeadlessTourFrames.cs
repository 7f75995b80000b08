using Desktop.Tour;
using Engine;

namespace Desktop.Tests.Tour;

/// <summary>Tour frames without a window: every frame only steps the world and no picture is saved.</summary>
internal sealed class HeadlessTourFrames : ITourFrames
{
    public HeadlessTourFrames(World world) => World = world;

    public World World { get; }
    public bool Closed => false;
    public List<string> Pictures { get; } = new();

    public bool Frame(bool draw, string screenshotPath = null)
    {
        World.Step(1f / 60f);
        if (screenshotPath != null) Pictures.Add(screenshotPath);
        return true;
    }
}
