using Engine;
using Raylib_cs;

namespace Desktop.Tour;

/// <summary>Tour frames in the game window, on the fixed frame time of screenshot runs.</summary>
public sealed class WindowTourFrames : ITourFrames
{
    public const float FrameSeconds = 1f / 60f;

    private readonly FrameLoop _loop;
    private readonly DesktopPlatform _platform;

    public WindowTourFrames(FrameLoop loop, DesktopPlatform platform)
    {
        _loop = loop;
        _platform = platform;
    }

    public World World => _loop.World;

    public bool Closed => Raylib.WindowShouldClose() || _platform.QuitRequested;

    public bool Frame(bool draw, string screenshotPath = null)
    {
        // Undrawn frames skip the device too: what the tour presses is not overwritten by the idle mouse and keyboard.
        if (!draw)
        {
            World.Step(FrameSeconds);
            return true;
        }
        _loop.Frame(FrameSeconds, screenshotPath);
        return screenshotPath == null || _loop.ScreenshotSaved;
    }
}
