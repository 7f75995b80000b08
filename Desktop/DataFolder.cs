namespace Desktop;

/// <summary>The per-user folder of settings and logs when no other is asked for, and whether a folder can serve.</summary>
public static class DataFolder
{
    public const string AppName = "ShadowStrike";

    public static string Default(Func<string, string> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, AppName);
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", AppName);
    }

    /// <summary>
    /// Makes the folder if it is missing and checks that a file can be written in it; null when it can serve,
    /// else the reason in a few words.
    /// </summary>
    public static string ProblemWith(string path)
    {
        if (string.IsNullOrWhiteSpace(path)) return "the path is empty";
        try
        {
            var full = Path.GetFullPath(path);
            if (File.Exists(full)) return "it is a file, not a folder";
            for (var parent = Path.GetDirectoryName(full); parent != null; parent = Path.GetDirectoryName(parent))
                if (File.Exists(parent)) return $"'{parent}' is a file, not a folder";
            Directory.CreateDirectory(full);
            using (new FileStream(Path.Combine(full, $".write-check-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write,
                       FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return "permission denied (it cannot be written)";
        }
        catch (Exception e) when (e is IOException or ArgumentException or NotSupportedException or System.Security.SecurityException)
        {
            return e.Message.TrimEnd('.');
        }
    }
}
