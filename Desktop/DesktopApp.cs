using System.Diagnostics;
using Desktop.Audio;
using Engine.Audio;
using Desktop.Benchmarks;
using Desktop.Input;
using Desktop.Rendering;
using Desktop.UI;
using Engine;
using Engine.Logging;
using Game.Scenes;
using Raylib_cs;

namespace Desktop;

/// <summary>The window and its frame loop: input in, one engine step, the 3D view, the UI, the sound device.</summary>
public sealed class DesktopApp
{
    public const string Title = "Shadow Strike";
    private const float FixedFrame = 1f / 60f;

    private readonly DesktopOptions _options;
    private Task<string> _soundsReport;

    public DesktopApp(DesktopOptions options) => _options = options;

    /// <summary>Runs until the window closes or the game quits; returns the process exit code.</summary>
    /// <param name="installServices">Puts desktop services (the host) into the world before the first scene.</param>
    public int Run(Action<World> installServices)
    {
        Directory.CreateDirectory(_options.DataDirectory);
        using var fileLog = FileLogSink.Open(Path.Combine(_options.DataDirectory, "shadowstrike.log"));
        var platform = new DesktopPlatform();
        using var world = new World(new WorldOptions
        {
            DataDirectory = _options.DataDirectory,
            RandomSeed = _options.Seed,
            Platform = platform,
        });
        platform.Log = world.Log.Info;
        Game.State.GameWorld.Use(world);
        // The settings were read while the world was made: their warnings reach both outputs too.
        world.Log.AddSink(Log.ToConsole, withEarlierLines: true);
        fileLog?.AttachTo(world.Log);
        ChooseLanguage(world);

        // Sounds and font glyphs are made on workers while the window opens.
        long soundStart = Stopwatch.GetTimestamp();
        var sounds = Game.Content.GameSounds.Preload().ContinueWith(t => t.IsFaulted
            ? $"Sounds could not be made: {t.Exception?.GetBaseException().Message}"
            : $"Sounds made in {Stopwatch.GetElapsedTime(soundStart).TotalMilliseconds:F0} ms (on workers).");
        var fontWork = GameFont.Prepare(Path.Combine(AppContext.BaseDirectory, "assets", "fonts"));
        (_width, _height) = Fast ? (_options.Width, _options.Height) : DisplayMode.StartSize(_options, world.Settings);
        if (!OpenWindow(world.Log)) return 3;
        platform.HasWindow = true;
        var display = new DisplayMode(world, platform);
        // Scripted runs keep the size they were given and a window, the same on any profile.
        if (!Fast) display.Restore();
        // A start is at the preset asked for, else the default one, smoothed edges included (only High has them).
        if (_options.Quality is { } quality) platform.SetQuality(quality, vSync: false, antiAliasing: quality >= 5 ? 1 : 0);
        else platform.SetQuality(QualityPreset.Default, platform.VSync, antiAliasing: 0);
        long fontStart = Stopwatch.GetTimestamp();
        var font = fontWork.Result.Finish(world.Log.Warning);
        world.Log.Info($"Font: {font.GlyphCount} glyphs, ready {Stopwatch.GetElapsedTime(fontStart).TotalMilliseconds:F0} ms after the window; window at {StartupClock.SinceProcessStart().TotalMilliseconds:F0} ms.");
        var smoothed = new MultisampleFrame();
        var scene = new SceneRenderer { Smoothed = smoothed };
        var ui = new UiRenderer(font);
        var mixer = new AudioMixer();
        var audio = RaylibSoundDevice.TryOpen(mixer, world.Log.Info);
        if (audio != null) world.Audio = new MixerAudioOutput(mixer);
        using var input = new DeviceInput(world.Log.Info);
        try
        {
            installServices?.Invoke(world);
            GameScenes.RegisterAll(world);
            string start = _options.Scene ?? GameScenes.StartScene;
            if (world.Scenes.IndexOf(start) < 0)
            {
                world.Log.Error($"No scene '{start}'. Scenes: {string.Join(", ", Enumerable.Range(0, world.Scenes.Count).Select(world.Scenes.NameAt))}.");
                return 2;
            }
            world.Scenes.Load(start);
            _soundsReport = sounds;

            var loop = new FrameLoop(world, platform, input, scene, ui, smoothed) { Display = display };
            int code = _options.BenchRenderFrames > 0 ? new RenderBenchmark(loop, _options.BenchRenderFrames).Run(Console.Out)
                : _options.TourName != null ? Tour.TourRunner.RunInWindow(_options, loop, platform, font)
                : RunLoop(loop, world, platform);
            world.Quit();
            return code;
        }
        finally
        {
            audio?.Dispose();
            world.Audio = null;
            // GPU resources go before the window takes the GL context with it.
            scene.Dispose();
            smoothed.Dispose();
            ui.Dispose();
            font.Dispose();
            Raylib.CloseWindow();
        }
    }

    private void ChooseLanguage(World world)
    {
        string locale = SystemLocale.Name();
        Game.Text.LanguageSetting.ChooseOnFirstStart(world.Settings, locale);
        if (_options.Language is { } chosen) Game.Text.LanguageSetting.Write(world.Settings, chosen);
        world.Log.Info($"Language: {Game.Text.LanguageSetting.Read(world.Settings)} (system locale '{locale}').");
    }

    private int RunLoop(FrameLoop loop, World world, DesktopPlatform platform)
    {
        bool shooting = _options.ScreenshotPath != null;
        for (int frame = 1; ; frame++)
        {
            if (Raylib.WindowShouldClose() || platform.QuitRequested) return 0;
            // A screenshot run steps exact frames so the picture is the same every time.
            float dt = shooting ? FixedFrame : Raylib.GetFrameTime();
            bool capture = shooting && frame >= _options.Frames;
            loop.Frame(dt, capture ? _options.ScreenshotPath : null);
            if (frame == 1) world.Log.Info($"First frame drawn {StartupClock.SinceProcessStart().TotalMilliseconds:F0} ms after start.");
            // The log belongs to the frame loop's thread; the workers' note is written from here.
            if (_soundsReport is { IsCompleted: true })
            {
                world.Log.Info(_soundsReport.Result);
                _soundsReport = null;
            }
            if (capture) return loop.ScreenshotSaved ? 0 : 4;
        }
    }

    private int _width, _height;

    /// <summary>Screenshots, benchmarks and tours: no frame cap, no sync, nothing taken from the profile's display settings.</summary>
    private bool Fast => _options.ScreenshotPath != null || _options.BenchRenderFrames > 0 || _options.TourName != null;

    /// <summary>The largest side a window opens with before the display's size is known.</summary>
    private const int FirstWindowSide = 4096;

    private void FitToDisplay(Log log)
    {
        int monitor = Raylib.GetCurrentMonitor();
        int maxW = Raylib.GetMonitorWidth(monitor), maxH = Raylib.GetMonitorHeight(monitor);
        if (maxW <= 0 || maxH <= 0) { maxW = FirstWindowSide; maxH = FirstWindowSide; }
        int w = Math.Min(_width, maxW), h = Math.Min(_height, maxH);
        if (w != _width || h != _height)
            log.Warning($"A {_width}x{_height} window does not fit the {maxW}x{maxH} display; opening {w}x{h}.");
        if (w != Raylib.GetScreenWidth() || h != Raylib.GetScreenHeight()) Raylib.SetWindowSize(w, h);
    }

    private bool OpenWindow(Log log)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        bool fast = Fast;
        // One sample a pixel: smoothed edges are drawn off screen only when asked for (see MultisampleFrame).
        var flags = ConfigFlags.ResizableWindow;
        if (!fast) flags |= ConfigFlags.VSyncHint;
        // Opened hidden at a size every display takes, then fitted to the display before it is shown.
        int width = Math.Min(_width, FirstWindowSide), height = Math.Min(_height, FirstWindowSide);
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            log.Error("The window could not be opened (no display?).");
            return false;
        }
        FitToDisplay(log);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(fast ? 0 : 60);
        return true;
    }
}
