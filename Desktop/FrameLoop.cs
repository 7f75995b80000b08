using Desktop.Input;
using Desktop.Rendering;
using Desktop.UI;
using Engine;
using Raylib_cs;

namespace Desktop;

/// <summary>One frame of the desktop: device input into the world, a world step, then 3D and UI drawing.</summary>
public sealed class FrameLoop
{
    private readonly World _world;
    private readonly DesktopPlatform _platform;
    private readonly DeviceInput _input;
    private readonly SceneRenderer _scene;
    private readonly UiRenderer _ui;
    private readonly MultisampleFrame _smoothed;
    private bool _wasFocused;
    private bool _everFocused;

    public FrameLoop(World world, DesktopPlatform platform, DeviceInput input, SceneRenderer scene, UiRenderer ui, MultisampleFrame smoothed)
    {
        _smoothed = smoothed;
        _world = world;
        _platform = platform;
        _input = input;
        _scene = scene;
        _ui = ui;
    }

    public World World => _world;
    public SceneRenderer Scene => _scene;
    public UiRenderer Ui => _ui;
    /// <summary>Full screen and the remembered window size; none for runs that leave the window alone.</summary>
    public DisplayMode Display { get; init; }
    public bool ScreenshotSaved { get; private set; }

    public void Frame(float dt, string screenshotPath = null)
    {
        var world = _world;
        world.Screen.Width = Math.Max(1, Raylib.GetScreenWidth());
        world.Screen.Height = Math.Max(1, Raylib.GetScreenHeight());
        _input.Feed(world);
        TrackFocus();
        world.Step(dt);
        Display?.Frame();
        _input.SyncCursor(world);

        _scene.ShadowsEnabled = _platform.Preset.Shadows;
        _scene.FogScale = _platform.Preset.FogScale;
        Raylib.BeginDrawing();
        _smoothed.Begin(_platform.AntiAliasing > 0, world.Screen.Width, world.Screen.Height);
        // Under a full-screen cover (a loading screen) neither the 3D view nor the UI below it would show.
        int cover = UiCover.Find(world.Ui.DrawList, world.Screen.Width, world.Screen.Height);
        if (cover < 0) _scene.Draw(world, world.Screen.Width, world.Screen.Height, _platform.CurrentShake(world.Time.UnscaledTime));
        else Raylib.ClearBackground(Raylib_cs.Color.Black);
        // The UI goes on after the samples are resolved: flat shapes on whole pixels gain nothing from them, and
        // the software rasteriser leaves specks along the seams of a rounded panel's triangles when multisampling.
        _smoothed.Resolve();
        _ui.Draw(world, Math.Max(0, cover));
        if (screenshotPath != null)
        {
            ScreenshotSaved = Screenshot.Save(screenshotPath);
            if (ScreenshotSaved) world.Log.Info($"Screenshot saved to '{screenshotPath}'.");
            else world.Log.Error($"Screenshot '{screenshotPath}' could not be saved.");
        }
        Raylib.EndDrawing();
    }

    // Losing the window's focus is the desktop's "application paused"; only after it had the focus once.
    private void TrackFocus()
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == _wasFocused) return;
        if (_everFocused) _world.SetApplicationPaused(!focused);
        _everFocused |= focused;
        _wasFocused = focused;
    }
}
