using Engine;
using Engine.Input;
using Engine.Settings;
using Raylib_cs;

namespace Desktop;

/// <summary>
/// Full screen (the settings dialog and F11) and the window size kept between starts, stored under keys
/// of the desktop's own beside the game's.
/// </summary>
public sealed class DisplayMode
{
    public const string FullscreenKey = "DisplayFullscreen";
    public const string WidthKey = "WindowWidth";
    public const string HeightKey = "WindowHeight";
    /// <summary>A remembered size below this is not worth restoring (a window dragged almost shut).</summary>
    public const int MinWidth = 640, MinHeight = 360;

    private readonly World _world;
    private readonly DesktopPlatform _platform;
    private bool _applied;

    public DisplayMode(World world, DesktopPlatform platform)
    {
        _world = world;
        _platform = platform;
    }

    /// <summary>The size to open the window at: the command line's, else the remembered one, else the default.</summary>
    public static (int Width, int Height) StartSize(DesktopOptions options, SettingsStore settings)
    {
        if (options.SizeGiven) return (options.Width, options.Height);
        int w = settings.GetInt(WidthKey, 0), h = settings.GetInt(HeightKey, 0);
        if (w < MinWidth || h < MinHeight || w > DesktopOptions.MaxWindowSide || h > DesktopOptions.MaxWindowSide)
            return (options.Width, options.Height);
        return (w, h);
    }

    /// <summary>Asks for the stored full-screen choice (after the window has opened).</summary>
    public void Restore() => _platform.Fullscreen = _world.Settings.GetInt(FullscreenKey, 0) == 1;

    /// <summary>Once a frame after the world's step: F11, a change asked for by the game, and a resized window remembered.</summary>
    public void Frame()
    {
        // The frame's latched keys: a tap shorter than a frame still counts.
        if (_world.Input.GetKeyDown(Key.F11)) _platform.Fullscreen = !_platform.Fullscreen;
        if (_platform.Fullscreen != _applied)
        {
            // Borderless at the monitor's size: the desktop's resolution stays as it is.
            Raylib.ToggleBorderlessWindowed();
            _applied = _platform.Fullscreen;
            _world.Settings.SetInt(FullscreenKey, _applied ? 1 : 0);
            _world.Log.Info(_applied ? "Full screen." : "Windowed.");
            return;
        }
        if (!_applied && Raylib.IsWindowResized())
        {
            _world.Settings.SetInt(WidthKey, Raylib.GetScreenWidth());
            _world.Settings.SetInt(HeightKey, Raylib.GetScreenHeight());
        }
    }
}
