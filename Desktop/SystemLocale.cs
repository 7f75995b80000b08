using System.Globalization;

namespace Desktop;

/// <summary>The language the user's system is set to, as a locale name ("zh_CN.UTF-8", "en-US").</summary>
public static class SystemLocale
{
    /// <summary>The POSIX variables first (they win over the culture .NET picked on Linux), then the UI culture.</summary>
    public static string Name(Func<string, string> environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var variable in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = environment(variable);
            if (!string.IsNullOrWhiteSpace(value) && value != "C" && value != "POSIX") return value;
        }
        return CultureInfo.CurrentUICulture.Name;
    }
}
