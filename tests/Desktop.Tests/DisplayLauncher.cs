/*
 * Starts the game as a separate process and returns its exit code and output, for tests that need
 * a real window. Find decides whether a window is possible and how, and Run then builds the
 * command line, waits for the game and kills it on a timeout. Callers must handle a null from Find
 * before calling Run.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the built game (copied beside the tests) on the display, or under a virtual one when there is none.</summary>
public sealed class DisplayLauncher
{
    /// <summary>
    /// Path of xvfb-run, or null when the game can use a display directly.
    /// </summary>
    private readonly string _xvfbRun;

    private DisplayLauncher(string xvfbRun) => _xvfbRun = xvfbRun;

    public static string GameAssembly => Path.Combine(AppContext.BaseDirectory, "ShadowStrike.dll");

    /// <summary>Null when no window can be opened here.</summary>
    public static DisplayLauncher Find()
    {
        // Only systems other than Windows and macOS depend on DISPLAY to tell whether there is a
        // screen.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return new DisplayLauncher(null);
        var xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(dir => Path.Combine(dir, "xvfb-run")).FirstOrDefault(File.Exists);
        return xvfb == null ? null : new DisplayLauncher(xvfb);
    }

    public (int ExitCode, string Output) Run(IEnumerable<string> gameArgs, TimeSpan timeout)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        if (_xvfbRun != null)
        {
            start.FileName = _xvfbRun;
            // With -a xvfb-run picks a free display number, so parallel runs don't collide; -s
            // hands the screen size to the server. The dotnet command must come last, as the
            // game's arguments follow it.
            foreach (var a in new[] { "-a", "-s", "-screen 0 1920x1080x24", dotnet }) start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = dotnet;
        }
        start.ArgumentList.Add(GameAssembly);
        foreach (var a in gameArgs) start.ArgumentList.Add(a);

        using var process = Process.Start(start)!;
        // Both streams are drained while the game runs; a full pipe would otherwise block it and
        // end in a false timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // Under xvfb-run the game is a child process, so killing the parent alone could leave
            // it running.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {timeout.TotalSeconds} s.");
        }
        process.WaitForExit();
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
