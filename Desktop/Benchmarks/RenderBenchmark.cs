using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace Desktop.Benchmarks;

/// <summary>
/// Times frames of the loaded scene as fast as the window allows, then a bare Raylib loop drawing the same
/// number of cubes in the same window, and prints both (one "name value" line each, for the bench runner).
/// </summary>
public sealed class RenderBenchmark
{
    private const int Warmup = 30;
    private readonly FrameLoop _loop;
    private readonly int _frames;

    public RenderBenchmark(FrameLoop loop, int frames)
    {
        _loop = loop;
        _frames = frames;
    }

    public int Run(TextWriter output)
    {
        _loop.Frame(1f / 60f);
        output.WriteLine($"startup.first_frame_ms {StartupClock.SinceProcessStart().TotalMilliseconds:F1}");
        for (int i = 0; i < Warmup; i++) _loop.Frame(1f / 60f);
        var times = new double[_frames];
        var collect = new double[_frames];
        for (int i = 0; i < _frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            _loop.Frame(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
            collect[i] = _loop.Scene.CollectMilliseconds;
        }
        int meshes = _loop.Scene.DrawnMeshes;
        output.WriteLine($"scene.name {_loop.World.Scenes.ActiveName}");
        output.WriteLine($"scene.meshes_drawn {meshes}");
        output.WriteLine($"scene.shapes_culled {_loop.Scene.CulledShapes}");
        output.WriteLine($"scene.ms_per_frame {Median(times):F3}");
        output.WriteLine($"scene.collect_ms {Median(collect):F3}");
        output.WriteLine($"baseline.ms_per_frame {Median(BareCubes(Math.Max(1, meshes))):F3}");
        output.WriteLine($"replay.ms_per_frame {Median(Replay()):F3}");
        return 0;
    }

    /// <summary>The same number of cubes through Raylib's own material, nothing else.</summary>
    private double[] BareCubes(int count)
    {
        var cube = Raylib.GenMeshCube(1, 1, 1);
        var material = Raylib.LoadMaterialDefault();
        int side = (int)MathF.Ceiling(MathF.Sqrt(count));
        var matrices = new Matrix4x4[count];
        for (int i = 0; i < count; i++)
            matrices[i] = Matrix4x4.Transpose(Matrix4x4.CreateTranslation((i % side - side / 2) * 2f, 0, -(i / side) * 2f - 3));
        var camera = new Camera3D(new Vector3(0, 6, 8), new Vector3(0, 0, -side), Vector3.UnitY, 60, CameraProjection.Perspective);
        var times = new double[_frames];
        for (int f = -Warmup; f < _frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            for (int i = 0; i < count; i++) Raylib.DrawMesh(cube, material, matrices[i]);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (f >= 0) times[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        Raylib.UnloadMesh(cube);
        return times;
    }

    /// <summary>The last frame's very meshes and matrices through Raylib's stock shader: no scene walk, culling or lighting.</summary>
    private double[] Replay()
    {
        var list = _loop.Scene.LastFrame;
        var items = list.Lit.Concat(list.Unlit).Concat(list.Transparent)
            .Select(i => (i.Mesh, Matrix: Matrix4x4.Transpose(i.World))).ToArray();
        var material = Raylib.LoadMaterialDefault();
        var t = _loop.World.MainCamera?.Transform;
        var camera = t == null
            ? new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60, CameraProjection.Perspective)
            : new Camera3D(t.Position, t.Position + t.Forward, t.Up, _loop.World.MainCamera.FieldOfView, CameraProjection.Perspective);
        var times = new double[_frames];
        for (int f = -Warmup; f < _frames; f++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            foreach (var (mesh, matrix) in items) Raylib.DrawMesh(mesh, material, matrix);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (f >= 0) times[f] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        return times;
    }

    /// <summary>A bare Raylib window: open it, draw one frame, report the time since the process started.</summary>
    public static int BareWindow(DesktopOptions options)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.Width, options.Height, "bare");
        if (!Raylib.IsWindowReady()) return 3;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.EndDrawing();
        Console.Out.WriteLine($"startup.first_frame_ms {StartupClock.SinceProcessStart().TotalMilliseconds:F1}");
        Raylib.CloseWindow();
        return 0;
    }

    private static double Median(double[] values)
    {
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[sorted.Length / 2];
    }
}
