/*
 * Checks which window size a start uses and that the quality option is parsed, with settings held
 * in a fresh store and no environment.
 */
using Desktop;
using Engine.Settings;

namespace Desktop.Tests;

/// <summary>The window size a start opens with: the command line's, else the one remembered, else the default.</summary>
public class DisplayModeTests
{
    /// <summary>
    /// Width and height are chosen as a pair: with --width 1024 alone the height is the default
    /// 720, not the remembered 900. A remembered pair with one side out of range is dropped whole,
    /// so 99999 x 900 gives 1280 x 720.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 0, 0, 1280, 720)]
    [InlineData(new string[0], 1600, 900, 1600, 900)]
    [InlineData(new[] { "--width", "1024" }, 1600, 900, 1024, 720)]
    [InlineData(new[] { "--width", "1280", "--height", "720" }, 1600, 900, 1280, 720)]
    [InlineData(new string[0], 300, 200, 1280, 720)]
    [InlineData(new string[0], 99999, 900, 1280, 720)]
    public void The_start_size_prefers_the_command_line_then_the_remembered_size(string[] args, int storedW, int storedH, int w, int h)
    {
        var options = DesktopOptions.Parse(args.Concat(new[] { "--data-dir", "/tmp/unused" }).ToArray(), _ => null);
        var settings = new SettingsStore();
        // Zero in the test data means that nothing was remembered, so the key stays unset.
        if (storedW > 0) settings.SetInt(DisplayMode.WidthKey, storedW);
        if (storedH > 0) settings.SetInt(DisplayMode.HeightKey, storedH);

        Assert.Equal((w, h), DisplayMode.StartSize(options, settings));
    }

    [Theory]
    [InlineData(new[] { "--quality", "5" }, 5)]
    [InlineData(new string[0], null)]
    public void The_quality_option_is_read(string[] args, int? quality) =>
        Assert.Equal(quality, DesktopOptions.Parse(args, _ => null).Quality);
}
