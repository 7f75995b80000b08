/*
 * Checks how HostOptions combines the command line, environment variables and built-in defaults.
 * The variables come from a dictionary, so the real environment plays no part.
 */
using Desktop.Host;

namespace Desktop.Tests.Host;

public class HostOptionsTests
{
    /// <summary>
    /// The variable turns the host off with "1" or "true", while "0" and an empty value leave it
    /// on. An unrelated argument such as --windowed is passed over without an error.
    /// </summary>
    [Theory]
    [InlineData("", "", true)]
    [InlineData("--no-host", "", false)]
    [InlineData("", "1", false)]
    [InlineData("", "true", false)]
    [InlineData("", "0", true)]
    [InlineData("--windowed", "", true)]
    public void The_host_is_turned_off_by_the_option_or_the_variable(string arg, string variable, bool enabled)
    {
        var env = new Dictionary<string, string> { [HostOptions.NoHostVariable] = variable };
        var options = HostOptions.From(arg == "" ? Array.Empty<string>() : new[] { arg }, env.GetValueOrDefault);
        Assert.Equal(enabled, options.Enabled);
    }

    /// <summary>
    /// The value may follow an equals sign or come as the next argument. An empty option and a
    /// blank variable both count as not given, so that row ends at the default.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, HostOptions.DefaultMoreGamesUrl)]
    [InlineData(new string[0], "https://env.example/more", "https://env.example/more")]
    [InlineData(new[] { "--more-games-url=https://arg.example/more" }, "https://env.example/more", "https://arg.example/more")]
    [InlineData(new[] { "--more-games-url", "https://arg.example/more" }, null, "https://arg.example/more")]
    [InlineData(new[] { "--more-games-url=" }, "  ", HostOptions.DefaultMoreGamesUrl)]
    public void The_page_address_comes_from_the_command_line_then_the_environment_then_the_default(
        string[] args, string variable, string expected)
    {
        var env = new Dictionary<string, string> { [HostOptions.MoreGamesVariable] = variable };
        var options = HostOptions.From(args, env.GetValueOrDefault);
        Assert.Equal(expected, options.MoreGamesUrl);
        // The privacy address has no entry in the dictionary and must stay at its default whatever
        // the other address is.
        Assert.Equal(HostOptions.DefaultPrivacyUrl, options.PrivacyUrl);
    }
}
