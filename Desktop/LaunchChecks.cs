namespace Desktop;

/// <summary>
/// What must hold before anything starts: a display to open the window on, a data folder that can be written,
/// and output paths that can take their files. Each failure is one line naming the path or the cause.
/// </summary>
public static class LaunchChecks
{
    public static string Problem(DesktopOptions options, Func<string, string> environment) =>
        (options.BenchBareWindow ? null : PathProblem(options)) ?? DisplayProblem(environment);

    public static string DisplayProblem(Func<string, string> environment)
    {
        if (NeedsDisplay())
        {
            string display = environment("DISPLAY");
            string why = string.IsNullOrEmpty(display) ? "DISPLAY is not set (no desktop session, or SSH without X forwarding)"
                : X11Display.Problem() is { } x ? $"display '{display}' cannot be opened: {x}" : null;
            if (why != null)
                return $"No display: the game opens a window, but {why}. Run it on the desktop, over 'ssh -X', or under a virtual display: " +
                       "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet ShadowStrike.dll --scene MainMenu --screenshot menu.png.";
        }
        return null;
    }

    public static string PathProblem(DesktopOptions options)
    {
        if (DataFolder.ProblemWith(options.DataDirectory) is { } data)
            return $"Data folder '{options.DataDirectory}' (from {options.DataDirectorySource}) cannot be used: {data}.";
        if (options.ScreenshotPath != null && FileProblem(options.ScreenshotPath) is { } shot)
            return $"Screenshot '{options.ScreenshotPath}' cannot be written: {shot}.";
        if (options.ShotsDirectory != null && DataFolder.ProblemWith(options.ShotsDirectory) is { } shots)
            return $"Shots folder '{options.ShotsDirectory}' cannot be used: {shots}.";
        return null;
    }

    // Windows and macOS always have their window system; elsewhere the window goes through X11.
    private static bool NeedsDisplay() => !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();

    private static string FileProblem(string file)
    {
        if (string.IsNullOrWhiteSpace(file)) return "the path is empty";
        if (Directory.Exists(file)) return "it is a folder";
        var folder = Path.GetDirectoryName(Path.GetFullPath(file));
        return folder == null ? null : DataFolder.ProblemWith(folder);
    }
}
