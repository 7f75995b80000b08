/*
 * Checks the two sources of the game's language, each fed by a lookup function instead of the real
 * environment.
 */
using Game.Text;

namespace Desktop.Tests;

/// <summary>The language comes from the command line when given, else from the system's locale variables.</summary>
public sealed class LanguageOptionTests
{
    /// <summary>
    /// Names are matched without regard to case; an empty line becomes an empty argument list and
    /// leaves the language null.
    /// </summary>
    [Theory]
    [InlineData("--language en", GameLanguage.English)]
    [InlineData("--language ZH", GameLanguage.Chinese)]
    [InlineData("", null)]
    public void The_language_option_is_read(string line, GameLanguage? expected) =>
        Assert.Equal(expected, DesktopOptions.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries), _ => null).Language);

    [Fact]
    public void An_unknown_language_is_refused() =>
        Assert.Throws<ArgumentException>(() => DesktopOptions.Parse(new[] { "--language", "fr" }, _ => null));

    /// <summary>
    /// The order is LC_ALL, LC_MESSAGES, LANG. A null, an empty string or the plain "C" locale
    /// counts as not set, so the search goes on.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", null, "en_US.UTF-8", "zh_CN.UTF-8")]
    [InlineData(null, "", "en_GB.UTF-8", "en_GB.UTF-8")]
    [InlineData("C", null, "zh_TW.UTF-8", "zh_TW.UTF-8")]
    public void The_system_locale_is_the_first_posix_variable_set(string all, string messages, string lang, string expected)
    {
        var env = new Dictionary<string, string> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(expected, SystemLocale.Name(env.GetValueOrDefault));
    }
}
