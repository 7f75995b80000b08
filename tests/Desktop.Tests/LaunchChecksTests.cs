/*
 * Tests the checks made before the game opens a window, at two levels. The path tests call
 * LaunchChecks directly with options and read the one-line problem, or null when the paths are
 * usable. The executable test starts the built game as a child process with a controlled
 * environment and checks its exit code and combined output. Files and folders are made in a
 * temporary folder that is removed after each test.
 */
using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>What is checked before anything starts, and how the real executable reports it without a window.</summary>
public sealed class LaunchChecksTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("launch-tests-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Gives a path that exists as a file, for use where a folder is expected; calling it again
    /// just rewrites the same file.
    /// </summary>
    private string AFile()
    {
        var file = Path.Combine(_dir, "a-file");
        File.WriteAllText(file, "x");
        return file;
    }

    /// <summary>
    /// The "system" case has an empty reason, which any text contains, so only the prefix and the
    /// single line are checked there.
    /// </summary>
    [Theory]
    [InlineData("a file", "is a file")]
    [InlineData("under a file", "is a file")]
    [InlineData("empty", "empty")]
    [InlineData("system", "")]
    public void A_data_folder_that_cannot_serve_is_named_with_the_reason(string kind, string reason)
    {
        if (!OperatingSystem.IsLinux()) return;
        string dir = kind switch
        {
            "a file" => AFile(),
            "under a file" => Path.Combine(AFile(), "data"),
            "empty" => "",
            _ => "/proc/shadowstrike-data",
        };
        var problem = LaunchChecks.PathProblem(new DesktopOptions { DataDirectory = dir, DataDirectorySource = "--data-dir" });
        Assert.NotNull(problem);
        Assert.StartsWith($"Data folder '{dir}' (from --data-dir) cannot be used: ", problem);
        Assert.Contains(reason, problem);
        Assert.DoesNotContain("\n", problem);
    }

    [Fact]
    public void Output_paths_are_checked_before_anything_starts()
    {
        var data = Path.Combine(_dir, "data");
        // A screenshot folder that does not exist yet is no problem; the cases below fail because
        // something of the wrong kind is in the way.
        Assert.Null(LaunchChecks.PathProblem(new DesktopOptions { DataDirectory = data, ScreenshotPath = Path.Combine(_dir, "new", "shot.png") }));
        Assert.Contains("is a folder", LaunchChecks.PathProblem(new DesktopOptions { DataDirectory = data, ScreenshotPath = _dir }));
        Assert.Contains("is a file", LaunchChecks.PathProblem(new DesktopOptions { DataDirectory = data, ScreenshotPath = Path.Combine(AFile(), "shot.png") }));
        Assert.StartsWith("Shots folder", LaunchChecks.PathProblem(new DesktopOptions { DataDirectory = data, ShotsDirectory = AFile() }));
    }

    /// <summary>
    /// Columns: label for failure messages, arguments, DISPLAY value (null leaves it unset),
    /// expected exit code, and text the output must contain.
    /// </summary>
    public static TheoryData<string, string[], string, int, string> StartCases => new()
    {
        { "help without a display", new[] { "--help" }, null, 0, "--data-dir <DIR>" },
        { "version without a display", new[] { "--version" }, null, 0, "." },
        { "no display", new[] { "--scene", "MainMenu" }, null, 2, "No display" },
        { "a display nobody serves", new[] { "--scene", "MainMenu" }, ":917", 2, "display ':917' cannot be opened" },
        { "a mistyped option", new[] { "--screnshot", "F" }, null, 2, "--screenshot" },
        { "a data folder that is a file", new[] { "--data-dir", "/etc/hostname" }, null, 2, "Data folder '/etc/hostname'" },
    };

    [Theory]
    [MemberData(nameof(StartCases))]
    public async Task The_executable_answers_with_one_clear_report_and_no_window(string what, string[] args, string display, int code, string says)
    {
        if (!OperatingSystem.IsLinux()) return;
        // DOTNET_HOST_PATH, when set, names the dotnet host already in use; otherwise dotnet is
        // found on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.ArgumentList.Add(DisplayLauncher.GameAssembly);
        foreach (var a in args) start.ArgumentList.Add(a);
        // The child inherits the test's environment, so a real display must be removed or the game
        // could open a window.
        start.Environment.Remove("DISPLAY");
        if (display != null) start.Environment["DISPLAY"] = display;
        start.Environment["SHADOWSTRIKE_DATA_DIR"] = Path.Combine(_dir, "data");
        using var p = Process.Start(start)!;
        // Both reads start before the wait; a child that filled an unread pipe would block and
        // never exit.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(30_000), what + ": still running");
        var text = await output + await error;
        Assert.True(code == p.ExitCode, $"{what}: exit {p.ExitCode}\n{text}");
        Assert.Contains(says, text);
        // Stack trace lines in .NET begin this way, so none may reach the user; nor may the
        // windowing library's name.
        Assert.DoesNotContain("   at ", text);
        Assert.DoesNotContain("GLFW", text);
    }

    [Fact]
    public void The_data_folder_variable_pointing_to_a_file_is_named_as_the_source()
    {
        var options = DesktopOptions.Parse(Array.Empty<string>(), k => k == "SHADOWSTRIKE_DATA_DIR" ? AFile() : null);
        Assert.Contains("(from SHADOWSTRIKE_DATA_DIR)", LaunchChecks.PathProblem(options));
    }
}
