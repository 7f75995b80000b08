using Xunit.Abstractions;

namespace Desktop.Tests.Tour;

/// <summary>
/// Walks the menu and level tours in the real game window and checks the exit code, the pictures and that every
/// text on them fits its box with characters the font has: in Chinese at the usual size, and in English in the
/// smallest and a large window.
/// </summary>
public sealed class TourTests
{
    private readonly ITestOutputHelper _output;

    public TourTests(ITestOutputHelper output) => _output = output;

    [Theory]
    [InlineData("menu", 15, "zh", 1280, 720)]
    [InlineData("level", 7, "zh", 1280, 720)]
    [InlineData("menu", 15, "en", 800, 450)]
    [InlineData("level", 7, "en", 1920, 1080)]
    public void Tour_passes_and_saves_pictures(string tour, int shots, string language, int width, int height)
    {
        var launcher = DisplayLauncher.Find();
        if (launcher == null)
        {
            _output.WriteLine("SKIPPED: no display and no xvfb-run, so the window cannot be opened here.");
            return;
        }
        var folder = Directory.CreateTempSubdirectory("shadowstrike-tour-");
        try
        {
            var pictures = Path.Combine(folder.FullName, "shots");
            var run = launcher.Run(new[]
                {
                    "--tour", tour, "--shots", pictures, "--data-dir", Path.Combine(folder.FullName, "data"), "--language", language,
                    "--width", width.ToString(System.Globalization.CultureInfo.InvariantCulture),
                    "--height", height.ToString(System.Globalization.CultureInfo.InvariantCulture),
                },
                TimeSpan.FromSeconds(180));
            _output.WriteLine(run.Output);
            Assert.Equal(0, run.ExitCode);
            Assert.Contains("TOUR PASSED", run.Output);
            Assert.Contains(" 0 text problems.", run.Output);

            var files = Directory.GetFiles(pictures, "*.png").Order().ToArray();
            Assert.Equal(shots, files.Length);
            foreach (var file in files)
            {
                var picture = PngPixels.Read(file);
                Assert.Equal((width, height), (picture.Width, picture.Height));
                // Even the plainest screen has anti-aliased text and gradients; a blank or failed frame has a handful of colours.
                int colours = picture.DistinctColours();
                _output.WriteLine($"{Path.GetFileName(file)}: {colours} colours");
                Assert.True(colours > 150, $"{Path.GetFileName(file)} has only {colours} colours");
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
