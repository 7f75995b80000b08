/*
 * Locks a folder against changes on Unix and unlocks it on disposal. Make picks the method by
 * user: root gets the immutable flag through chattr and a probe to prove it, others lose the write
 * permission. The instance remembers which method was used, so that Dispose undoes the right one.
 */
using System.Diagnostics;

namespace Engine.Tests.Settings;

/// <summary>
/// Makes a folder refuse changes for the length of a test. As root, permissions do not stop anything, so the
/// folder is marked immutable instead; null when neither works here.
/// </summary>
public sealed class UnwritableFolder : IDisposable
{
    private readonly string _path;
    private readonly bool _immutable;

    private UnwritableFolder(string path, bool immutable)
    {
        _path = path;
        _immutable = immutable;
    }

    /// <summary>
    /// Callers must handle null, and must dispose the result before the folder is deleted.
    /// </summary>
    public static UnwritableFolder Make(string path)
    {
        if (OperatingSystem.IsWindows()) return null;
        if (Environment.UserName == "root" || IsRoot())
        {
            if (!Run("chattr", "+i", path)) return null;
            var made = new UnwritableFolder(path, true);
            // chattr can succeed without having the wanted effect, so a real write is tried. If it
            // goes through, the flag is taken off again and the caller gets null.
            if (Refuses(path)) return made;
            made.Dispose();
            return null;
        }
        // Without the write permission, files can still be listed and read, but not created,
        // renamed or deleted in the folder.
        File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        return new UnwritableFolder(path, false);
    }

    public void Dispose()
    {
        if (_immutable) Run("chattr", "-i", _path);
        else if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static bool IsRoot() => Run("sh", "-c", "test \"$(id -u)\" = 0");

    /// <summary>
    /// If the probe can be written, it is deleted again, so a folder that was not locked is left as
    /// it was.
    /// </summary>
    private static bool Refuses(string path)
    {
        try
        {
            File.WriteAllText(Path.Combine(path, "probe"), "");
            File.Delete(Path.Combine(path, "probe"));
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>
    /// A program that is not installed throws Win32Exception and gives false, the same as one that
    /// exits with an error.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var p = Process.Start(start);
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
