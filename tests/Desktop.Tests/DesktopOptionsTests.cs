/*
 * Checks how the command line and environment variables become DesktopOptions. Each test feeds a
 * line through the local Parse helper, which splits it into arguments and replaces the real
 * environment with a dictionary, so the machine's own variables don't affect the result. Refusals
 * are expected as ArgumentException with a message a player can act on.
 */
namespace Desktop.Tests;

public sealed class DesktopOptionsTests
{
    private static readonly Dictionary<string, string> NoEnvironment = new();

    /// <summary>
    /// Splits on spaces, so no value in these tests can contain one. An empty line gives no
    /// arguments, and a variable missing from the dictionary reads as null, like one that is unset.
    /// </summary>
    private static DesktopOptions Parse(string line, Dictionary<string, string> env = null) =>
        DesktopOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), k => (env ?? NoEnvironment).GetValueOrDefault(k));

    [Fact]
    public void Every_option_is_read()
    {
        var o = Parse("--data-dir /tmp/p --scene MainMenu --screenshot s.png --frames 12 --width 800 --height 600 --seed 5");
        Assert.Equal(("/tmp/p", "MainMenu", "s.png", 12, 800, 600, (int?)5), (o.DataDirectory, o.Scene, o.ScreenshotPath, o.Frames, o.Width, o.Height, o.Seed));
    }

    /// <summary>
    /// A blank variable counts as unset: "  " falls through to the XDG folder just as null does.
    /// </summary>
    [Theory]
    [InlineData("--data-dir /cli", "/env", "/cli")]
    [InlineData("", "/env", "/env")]
    [InlineData("", "  ", "/xdg/ShadowStrike")]
    [InlineData("", null, "/xdg/ShadowStrike")]
    public void Data_folder_comes_from_the_option_then_the_environment_then_the_user_folder(string line, string envDir, string expected)
    {
        // The expected paths follow Linux conventions, so on other systems the test passes without
        // checking anything.
        if (!OperatingSystem.IsLinux()) return;
        var env = new Dictionary<string, string> { ["SHADOWSTRIKE_DATA_DIR"] = envDir, ["XDG_DATA_HOME"] = "/xdg", ["HOME"] = "/home/p" };
        Assert.Equal(expected, Parse(line, env).DataDirectory);
    }

    [Fact]
    public void Without_xdg_the_data_folder_is_under_home()
    {
        if (!OperatingSystem.IsLinux()) return;
        // A relative XDG_DATA_HOME is ignored, which leaves HOME as the base.
        Assert.Equal("/home/p/.local/share/ShadowStrike", Parse("", new() { ["HOME"] = "/home/p", ["XDG_DATA_HOME"] = "relative/path" }).DataDirectory);
    }

    /// <summary>
    /// In order: a missing value, a number below the minimum, text in place of a number, an option
    /// standing where a value belongs, and a word that belongs to no option.
    /// </summary>
    [Theory]
    [InlineData("--frames")]
    [InlineData("--frames 0")]
    [InlineData("--frames ten")]
    [InlineData("--scene --frames 3")]
    [InlineData("stray")]
    public void Bad_arguments_are_refused_with_a_message(string line)
    {
        var e = Assert.Throws<ArgumentException>(() => Parse(line));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Theory]
    [InlineData("--screnshot F", "--screenshot")]
    [InlineData("--widht 800", "--width")]
    [InlineData("--data_dir /tmp/x", "--data-dir")]
    [InlineData("--scene MainMenu --tuor menu", "--tour")]
    public void An_unknown_option_is_refused_naming_it_and_the_nearest_known_one(string line, string nearest)
    {
        var e = Assert.Throws<ArgumentException>(() => Parse(line));
        // Picks out the misspelt option by skipping the valid --scene, so the last row looks for
        // "--tuor" in the message.
        Assert.Contains(line.Split(' ').First(a => a.StartsWith("--") && a != "--scene"), e.Message);
        Assert.Contains(nearest, e.Message);
        Assert.Contains("--help", e.Message);
    }

    [Theory]
    [InlineData("--width 99999")]
    [InlineData("--height 20000")]
    [InlineData("--width 100")]
    [InlineData("--height -5")]
    public void Window_sizes_beyond_any_display_or_gpu_are_refused(string line)
    {
        var e = Assert.Throws<ArgumentException>(() => Parse(line));
        Assert.Contains(line.Split(' ')[0], e.Message);
    }

    [Theory]
    [InlineData("--help", "--screenshot")]
    [InlineData("-h", "--data-dir")]
    [InlineData("--version", ".")]
    public void Help_and_version_are_texts_to_print_instead_of_a_game(string line, string shows)
    {
        var o = Parse(line);
        Assert.Contains(shows, o.InfoText);
    }

    /// <summary>
    /// The value after --more-games-url has to be skipped along with its option; otherwise the
    /// address would be refused as a stray word and --scene would not be reached.
    /// </summary>
    [Fact]
    public void Options_of_other_desktop_parts_pass_through_with_their_values()
    {
        var o = Parse("--no-host --more-games-url https://a.example --scene Showcase");
        Assert.Equal("Showcase", o.Scene);
    }
}
