using System.Diagnostics;
using System.Numerics;
using Engine;
using Game.Level;
using Game.Scenes;
using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Benchmarks;

/// <summary>
/// Times real frames of the loaded scene (world step, 3D and UI) interleaved, frame by frame, with a bare
/// Raylib frame that draws exactly the meshes the game frame drew, through Raylib's stock material, and by
/// one drawing the same view shape by shape, as it was before still shapes were merged into cells. A
/// gameplay scene is measured level by level with the enemies awake and shooting; the worst level is
/// reported in full. Prints "name value" lines for the bench runner.
/// </summary>
public sealed class RenderBenchmark
{
    private const int Warmup = 30;
    private const int SweepFrames = 40;
    private const int MenuSettleFrames = 330;
    private readonly FrameLoop _loop;
    private readonly int _frames;
    private Material _stock;

    public RenderBenchmark(FrameLoop loop, int frames)
    {
        _loop = loop;
        _frames = frames;
    }

    public int Run(TextWriter output)
    {
        _loop.Frame(1f / 60f);
        output.WriteLine($"startup.first_frame_ms {StartupClock.SinceProcessStart().TotalMilliseconds:F1}");
        _stock = Raylib.LoadMaterialDefault();
        var world = _loop.World;
        string scene = world.Scenes.ActiveName;
        output.WriteLine($"scene.name {scene}");
        if (scene is GamePlayScene.Name or GamePlayHalloweenScene.Name) RunLevels(output, scene);
        else
        {
            // The menu opens under its loading overlay for a few seconds; measure the menu itself.
            if (scene == MainMenuScene.Name)
                for (int i = 0; i < MenuSettleFrames; i++) _loop.Frame(1f / 60f);
            Report(output, "scene", Interleaved(_frames, null));
        }
        return 0;
    }

    private void RunLevels(TextWriter output, string scene)
    {
        string key = scene == GamePlayScene.Name ? "SelectedLevelPrefs" : "SelectedLevelPrefsHalloween";
        int levels = Gameplay_Script_Handler.gsh.totalLevels.Count - 1;
        int worst = 1;
        double worstFrame = 0;
        for (int level = 1; level <= levels; level++)
        {
            EnterLevel(scene, key, level);
            var sweep = Interleaved(SweepFrames, KeepPlayerAlive);
            double p50 = Percentile(sweep.Game, 0.5);
            output.WriteLine($"level.{level}.ms_p50 {p50:F3}");
            output.WriteLine($"level.{level}.ratio_p50 {p50 / Percentile(sweep.Replay, 0.5):F3}");
            output.WriteLine($"level.{level}.ratio_unmerged_p50 {p50 / Percentile(sweep.Unmerged, 0.5):F3}");
            if (p50 > worstFrame) (worst, worstFrame) = (level, p50);
        }
        output.WriteLine($"worst.level {worst}");
        EnterLevel(scene, key, worst);
        Report(output, "scene", Interleaved(_frames, KeepPlayerAlive));
    }

    /// <summary>Loads the level, lets its loading screen pass and dismisses the objectives: enemies awake.</summary>
    private void EnterLevel(string scene, string key, int level)
    {
        var world = _loop.World;
        world.Settings.SetInt(key, level);
        for (int slot = 2; slot <= 7; slot++) world.Settings.SetInt("Weapons" + slot, 1);
        world.Scenes.Load(scene);
        for (int i = 0; i < 140; i++) _loop.Frame(1f / 60f);
        Gameplay_Script_Handler.gsh?.Ok_dailoug_pressed();
        for (int i = 0; i < Warmup; i++) { KeepPlayerAlive(); _loop.Frame(1f / 60f); }
    }

    private static void KeepPlayerAlive()
    {
        var player = Gameplay_Script_Handler.gsh?.CurrentLevel?.player;
        if (player != null) player.HitPoints = 1e9f;
    }

    private readonly record struct Samples(double[] Game, double[] Replay, double[] Unmerged, double[] Bytes, int Meshes, int UnmergedMeshes, int Batched, int Culled, int StillRedraws, int Moving);

    /// <summary>
    /// A game frame, then the meshes it drew (the still cells merged) through bare Raylib, then the same view
    /// shape by shape as it was before merging, alternating so machine load hits all three alike.
    /// </summary>
    private Samples Interleaved(int frames, Action beforeFrame)
    {
        var game = new double[frames];
        var replay = new double[frames];
        var unmerged = new double[frames];
        var bytes = new double[frames];
        var items = new List<(Mesh Mesh, Matrix4x4 Matrix)>(2048);
        var separate = new List<(Mesh Mesh, Matrix4x4 Matrix)>(2048);
        int redrawsBefore = _loop.Scene.ShadowStillRedraws;
        for (int f = -Warmup; f < frames; f++)
        {
            beforeFrame?.Invoke();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            _loop.Frame(1f / 60f);
            double gameMs = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            long gameBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;

            var camera = CameraOf(_loop.World);
            Collect(items, _loop.Scene.LastFrame);
            _loop.Scene.AddUnmergedParts(_unmergedList);
            Collect(separate, _unmergedList);
            double replayMs = Replay(camera, items);
            double unmergedMs = Replay(camera, separate);
            if (f < 0) continue;
            game[f] = gameMs;
            replay[f] = replayMs;
            unmerged[f] = unmergedMs;
            bytes[f] = gameBytes;
        }
        var scene = _loop.Scene;
        return new Samples(game, replay, unmerged, bytes, scene.DrawnMeshes, separate.Count, scene.BatchedShapes, scene.CulledShapes,
            scene.ShadowStillRedraws - redrawsBefore, scene.ShadowMovingCasters);
    }

    private readonly DrawList _unmergedList = new();

    private double Replay(Camera3D camera, List<(Mesh Mesh, Matrix4x4 Matrix)> items)
    {
        long t = Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        for (int i = 0; i < items.Count; i++) Raylib.DrawMesh(items[i].Mesh, _stock, items[i].Matrix);
        Raylib.EndMode3D();
        Raylib.EndDrawing();
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }

    private static void Collect(List<(Mesh, Matrix4x4)> items, DrawList list)
    {
        items.Clear();
        AddAll(items, list.Lit);
        AddAll(items, list.Unlit);
        AddAll(items, list.Transparent);
    }

    private static void AddAll(List<(Mesh, Matrix4x4)> items, List<DrawItem> part)
    {
        for (int i = 0; i < part.Count; i++) items.Add((part[i].Mesh, Matrix4x4.Transpose(part[i].World)));
    }

    private static Camera3D CameraOf(World world)
    {
        var cam = world.MainCamera;
        if (cam == null) return new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective);
        var t = cam.Transform;
        return new Camera3D(t.Position, t.Position + t.Forward, t.Up, cam.FieldOfView, CameraProjection.Perspective);
    }

    private static void Report(TextWriter output, string prefix, Samples s)
    {
        output.WriteLine($"{prefix}.meshes_drawn {s.Meshes}");
        output.WriteLine($"{prefix}.shapes_merged {s.Batched}");
        output.WriteLine($"unmerged.meshes_drawn {s.UnmergedMeshes}");
        output.WriteLine($"{prefix}.shapes_culled {s.Culled}");
        foreach (var (name, q) in new[] { ("p50", 0.5), ("p95", 0.95), ("p99", 0.99), ("max", 1.0) })
        {
            output.WriteLine($"{prefix}.ms_{name} {Percentile(s.Game, q):F3}");
            output.WriteLine($"replay.ms_{name} {Percentile(s.Replay, q):F3}");
            output.WriteLine($"unmerged.ms_{name} {Percentile(s.Unmerged, q):F3}");
            output.WriteLine($"{prefix}.bytes_{name} {Percentile(s.Bytes, q):F0}");
        }
        output.WriteLine($"{prefix}.shadow_still_redraws {s.StillRedraws}");
        output.WriteLine($"{prefix}.shadow_moving_casters {s.Moving}");
        // Against the same merged meshes (shading, shadows, UI and the world step), and against the shapes one by one.
        output.WriteLine($"{prefix}.ratio_p50 {Percentile(s.Game, 0.5) / Percentile(s.Replay, 0.5):F3}");
        output.WriteLine($"{prefix}.ratio_unmerged_p50 {Percentile(s.Game, 0.5) / Percentile(s.Unmerged, 0.5):F3}");
    }

    private static double Percentile(double[] values, double q)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        int index = (int)Math.Min(sorted.Length - 1, Math.Ceiling(q * sorted.Length) - 1);
        return sorted[Math.Max(0, index)];
    }

    /// <summary>A bare Raylib window: open it, draw one frame, report the time since the process started.</summary>
    public static int BareWindow(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(options.Width, options.Height, "bare");
        if (!Raylib.IsWindowReady()) return 3;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
        Console.Out.WriteLine($"startup.first_frame_ms {StartupClock.SinceProcessStart().TotalMilliseconds:F1}");
        Raylib.CloseWindow();
        return 0;
    }
}
