/*
 * Measures drawn frames and start-up time by running the desktop game as a child process and
 * reading the figures it prints. Run gets the built dll from FindGame, decides whether a virtual
 * display is needed, then calls Launch once per scene and several times for start-up, alternating
 * the game with a bare window. Launch returns the figures by name, or null when the process fails.
 * Get turns a missing figure into NaN, so incomplete output shows up as NaN in the report instead
 * of stopping it.
 */
using System.Diagnostics;
using System.Globalization;

namespace Bench;

/// <summary>
/// Rendered frame time and start-up time of the real game window, each beside a bare Raylib baseline measured
/// in the same run. Starts the built desktop executable (under xvfb-run when there is no display).
/// </summary>
public sealed class RenderBench : IBenchmark
{
    private const int Frames = 300;
    private const int LevelFrames = 200;
    private const int StartupRuns = 3;

    public string Name => "Render";

    public void Run(TextWriter output)
    {
        var game = FindGame(output);
        if (game == null) return;
        // Stays null when a display is set or the system is not Linux, and also when xvfb-run is
        // not on the PATH; the next check tells these cases apart.
        string xvfb = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } || !OperatingSystem.IsLinux() ? null : Which("xvfb-run");
        // Windows and macOS can open a window without DISPLAY, so only other systems with neither
        // a display nor xvfb-run are skipped.
        if (!OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS() && xvfb == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            output.WriteLine("skipped: no display and no xvfb-run");
            return;
        }
        if (xvfb != null) output.WriteLine("(virtual display: software OpenGL, so frame times are far above a real GPU's)");

        foreach (var (scene, frames) in new[] { ("MainMenu", Frames), ("GamePlay", LevelFrames), ("GamePlay Halloween", LevelFrames) })
        {
            var f = Launch(game, xvfb, "--bench-render", frames.ToString(CultureInfo.InvariantCulture), "--scene", scene);
            if (f == null) { output.WriteLine($"{scene}: the game failed"); continue; }
            // The scene label names a level only if the game reported worst.level.
            string what = f.ContainsKey("worst.level") ? $"{scene}, slowest level {Get(f, "worst.level"):F0}" : scene;
            output.WriteLine($"frame, {what} ({Get(f, "scene.meshes_drawn"):F0} meshes drawn, {Get(f, "scene.shapes_culled"):F0} culled)");
            output.WriteLine($"  game   p50 {Get(f, "scene.ms_p50"),7:F2}  p95 {Get(f, "scene.ms_p95"),7:F2}  p99 {Get(f, "scene.ms_p99"),7:F2}  max {Get(f, "scene.ms_max"),7:F2} ms   {Get(f, "scene.bytes_p50"):F0} B/frame (max {Get(f, "scene.bytes_max"):F0})");
            output.WriteLine($"  bare Raylib, the same meshes, interleaved:");
            output.WriteLine($"         p50 {Get(f, "replay.ms_p50"),7:F2}  p95 {Get(f, "replay.ms_p95"),7:F2}  p99 {Get(f, "replay.ms_p99"),7:F2}  max {Get(f, "replay.ms_max"),7:F2} ms");
            // Game time over bare Raylib time for the same meshes: 6 ms against 4 ms prints 1.50x.
            // A missing figure makes the ratio NaN.
            output.WriteLine($"  ratio  p50 {Get(f, "scene.ms_p50") / Get(f, "replay.ms_p50"):F2}x  p99 {Get(f, "scene.ms_p99") / Get(f, "replay.ms_p99"):F2}x");
            // Picks keys shaped like level.7.ratio_p50; the part between the dots is the level, so
            // a value of 1.25 prints as 7:1.25.
            var levels = f.Keys.Where(k => k.StartsWith("level.", StringComparison.Ordinal) && k.EndsWith(".ratio_p50", StringComparison.Ordinal)).ToList();
            if (levels.Count > 0)
                output.WriteLine($"  every level, ratio at p50: {string.Join(" ", levels.Select(k => $"{k.Split('.')[1]}:{f[k]:F2}"))}");
        }

        var gameStart = new List<double>();
        var bareStart = new List<double>();
        for (int i = 0; i < StartupRuns; i++)
        {
            // Game and bare window take turns, so a slow spell of the machine tends to hit both. A
            // failed launch is left out, and the median then covers fewer values.
            var g = Launch(game, xvfb, "--bench-render", "1");
            var b = Launch(game, xvfb, "--bench-bare-window");
            if (g != null) gameStart.Add(Get(g, "startup.first_frame_ms"));
            if (b != null) bareStart.Add(Get(b, "startup.first_frame_ms"));
        }
        output.WriteLine($"start-up to first drawn frame (start scene) {Median(gameStart),8:F0} ms");
        output.WriteLine($"  baseline: bare Raylib window, one frame    {Median(bareStart),8:F0} ms");
    }

    /// <summary>
    /// Runs the game once and waits for it to exit. The arguments are followed by --data-dir with a
    /// fresh temporary directory, so no launch sees data saved by another, and the directory is
    /// deleted even when the run fails.
    /// </summary>
    private static Dictionary<string, double> Launch(string game, string xvfb, params string[] args)
    {
        var data = Directory.CreateTempSubdirectory("shadowstrike-bench-");
        try
        {
            var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
            string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
            if (xvfb != null)
            {
                start.FileName = xvfb;
                // The command becomes xvfb-run, its options, dotnet, then the game. The screen
                // description must remain one list entry because -s takes a single argument; -a
                // picks a free display number.
                foreach (var a in new[] { "-a", "-s", "-screen 0 1280x720x24", dotnet }) start.ArgumentList.Add(a);
            }
            else start.FileName = dotnet;
            start.ArgumentList.Add(game);
            foreach (var a in args) start.ArgumentList.Add(a);
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data.FullName);
            using var p = Process.Start(start)!;
            // Standard error is drained in the background while standard output is read. Reading
            // them one after the other could hang, with the child blocked on a full pipe.
            var stderr = p.StandardError.ReadToEndAsync();
            var stdout = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            _ = stderr.Result;
            if (p.ExitCode != 0) return null;
            var figures = new Dictionary<string, double>();
            foreach (var line in stdout.Split('\n'))
            {
                var parts = line.Trim().Split(' ');
                // Only lines of exactly a name and a number count, such as "scene.ms_p50 4.21";
                // other log output is ignored, and a repeated name keeps its last value. Invariant
                // parsing keeps the decimal point independent of the machine's locale.
                if (parts.Length == 2 && double.TryParse(parts[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var v)) figures[parts[0]] = v;
            }
            return figures;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>The desktop build beside this checkout; built in Release when missing.</summary>
    private static string FindGame(TextWriter output)
    {
        // Climbs from the benchmark's own output directory until a parent holds the solution file,
        // so it works from any build configuration.
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "ShadowStrike.slnx"))) root = root.Parent;
        if (root == null)
        {
            output.WriteLine("skipped: the checkout (ShadowStrike.slnx) was not found");
            return null;
        }
        var dll = Path.Combine(root.FullName, "Desktop", "bin", "Release", "net10.0", "ShadowStrike.dll");
        // The build runs on every call, even when the dll already exists.
        using (var build = Process.Start(new ProcessStartInfo("dotnet") { ArgumentList = { "build", Path.Combine(root.FullName, "Desktop"), "-c", "Release", "-v", "q", "-nologo" }, RedirectStandardOutput = true })!)
        {
            // Output is read to its end before waiting, so the build cannot stall on a full pipe.
            build.StandardOutput.ReadToEnd();
            build.WaitForExit();
        }
        if (File.Exists(dll)) return dll;
        output.WriteLine("skipped: the desktop build failed");
        return null;
    }

    private static string Which(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Select(d => Path.Combine(d, tool)).FirstOrDefault(File.Exists);

    private static double Get(Dictionary<string, double> figures, string key) => figures.TryGetValue(key, out var v) ? v : double.NaN;

    /// <summary>
    /// Sorts the caller's list in place. Three values give the middle one; an even count gives the
    /// upper of the two middle ones.
    /// </summary>
    private static double Median(List<double> values)
    {
        if (values.Count == 0) return double.NaN;
        values.Sort();
        return values[values.Count / 2];
    }
}
