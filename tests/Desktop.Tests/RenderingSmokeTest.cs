using System.Diagnostics;
using Xunit.Abstractions;

namespace Desktop.Tests;

/// <summary>Starts the real game executable, lets it draw the showcase and checks the saved picture.</summary>
public sealed class RenderingSmokeTest
{
    private readonly ITestOutputHelper _output;

    public RenderingSmokeTest(ITestOutputHelper output) => _output = output;

    [Fact]
    public void Showcase_screenshot_is_saved_and_shows_a_picture()
    {
        var launcher = DisplayLauncher.Find();
        if (launcher == null)
        {
            _output.WriteLine("SKIPPED: no display and no xvfb-run, so the window cannot be opened here.");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("shadowstrike-smoke-");
        try
        {
            var png = Path.Combine(folder.FullName, "showcase.png");
            var run = launcher.Run(new[] { "--scene", "Showcase", "--screenshot", png, "--frames", "20", "--data-dir", Path.Combine(folder.FullName, "data") },
                TimeSpan.FromSeconds(60));
            _output.WriteLine(run.Output);
            Assert.Equal(0, run.ExitCode);
            Assert.True(File.Exists(png), "no screenshot was written");

            var picture = PngPixels.Read(png);
            Assert.Equal((1280, 720), (picture.Width, picture.Height));
            // Lit, fogged shapes and anti-aliased text give thousands of colours; a blank or failed frame has a handful.
            Assert.True(picture.DistinctColours() > 2000, $"only {picture.DistinctColours()} colours");
            Assert.True(File.Exists(Path.Combine(folder.FullName, "data", "shadowstrike.log")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
