using System.Text.Json;

namespace Engine.Settings;

/// <summary>
/// Reads and writes the settings document crash-safely: a write goes to a temporary file that is flushed to
/// disk and renamed over the old one, whose previous good copy is kept as a backup; then the folder itself is
/// flushed so that the renames survive a power cut.
/// </summary>
public sealed class SettingsFile
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };
    private readonly System.Buffers.ArrayBufferWriter<byte> _buffer = new(4096);
    private readonly Utf8JsonWriter _json = new(System.IO.Stream.Null, new JsonWriterOptions { Indented = true });

    /// <summary>Whether the file on disk is a complete copy worth keeping as the backup at the next write.</summary>
    private bool _mainIsGood = true;

    public SettingsFile(string path)
    {
        Path = path;
        BackupPath = path + ".bak";
        TempPath = path + ".tmp";
    }

    public string Path { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>
    /// Loads the newest readable copy. Unreadable copies are set aside, never silently replaced; values that
    /// cannot be read read as their defaults while the rest of the file loads. Never throws.
    /// </summary>
    public (Dictionary<string, StoredValue> Values, SettingsLoadReport Report) Load(Action<string> warn)
    {
        var main = TryRead(Path, out var problem);
        if (main != null)
        {
            if (main.UnreadableKeys.Count == 0) return (main.Values, SettingsLoadReport.Clean);
            warn($"Settings file '{Path}' has {main.UnreadableKeys.Count} unreadable value(s) ({Names(main.UnreadableKeys)}); they read as their defaults.");
            _mainIsGood = false;
            return (main.Values, new SettingsLoadReport(SettingsLoadOutcome.SomeValuesUnreadable, SetAside(Path, warn, copy: true)));
        }
        bool mainExists = Exists(Path);
        string aside = null;
        if (mainExists)
        {
            warn($"Settings file '{Path}' is unreadable ({problem}); using the last good copy.");
            aside = SetAside(Path, warn, copy: false);
            _mainIsGood = aside != null || !Exists(Path);
        }
        var backup = TryRead(BackupPath, out var backupProblem);
        if (backup != null)
        {
            if (!mainExists) warn($"Settings file '{Path}' is missing; restored from its backup.");
            if (backup.UnreadableKeys.Count > 0)
                warn($"Settings backup '{BackupPath}' has {backup.UnreadableKeys.Count} unreadable value(s) ({Names(backup.UnreadableKeys)}); they read as their defaults.");
            return (backup.Values, new SettingsLoadReport(SettingsLoadOutcome.RestoredFromBackup, aside));
        }
        var empty = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        if (Exists(BackupPath))
        {
            warn($"Settings backup '{BackupPath}' is unreadable too ({backupProblem}); starting from defaults.");
            string backupAside = SetAside(BackupPath, warn, copy: false);
            aside ??= backupAside;
            return (empty, new SettingsLoadReport(SettingsLoadOutcome.Unreadable, aside));
        }
        return (empty, mainExists ? new SettingsLoadReport(SettingsLoadOutcome.Unreadable, aside) : SettingsLoadReport.Clean);
    }

    /// <summary>Writes the values; throws what the file system throws (the store decides what to do about it).</summary>
    public void Save(IReadOnlyDictionary<string, StoredValue> values)
    {
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // One buffer reused for every write: a large file written often must not feed the collector, whose
        // pauses would stop the main thread too.
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        JsonSerializer.Serialize(_json, values, Json);
        _json.Flush();
        using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.None))
        {
            fs.Write(_buffer.WrittenSpan);
            fs.Flush(flushToDisk: true);
        }
        // The two renames follow each other at once: only between them is the backup the sole copy.
        if (_mainIsGood && File.Exists(Path)) File.Move(Path, BackupPath, overwrite: true);
        File.Move(TempPath, Path, overwrite: true);
        _mainIsGood = true;
        DirectorySync.Flush(dir);
    }

    /// <summary>Removes a temporary file left by a write that never finished (a crash, a full disk).</summary>
    public void RemoveLeftoverTemp(Action<string> warn)
    {
        try
        {
            if (File.Exists(TempPath)) File.Delete(TempPath);
        }
        catch (Exception e) when (IsFileSystemFault(e))
        {
            warn($"Could not remove the leftover '{TempPath}': {e.Message}");
        }
    }

    public static bool IsFileSystemFault(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or System.Security.SecurityException or ArgumentException;

    private static string Names(IReadOnlyList<string> keys) =>
        string.Join(", ", keys.Take(8).Select(k => '"' + (k.Length > 40 ? k[..40] + "…" : k) + '"')) + (keys.Count > 8 ? ", …" : "");

    private static bool Exists(string path)
    {
        try { return File.Exists(path); }
        catch (Exception e) when (IsFileSystemFault(e)) { return false; }
    }

    private static SettingsReader.Result TryRead(string path, out string problem)
    {
        problem = "missing";
        try
        {
            if (!File.Exists(path)) return null;
            return SettingsReader.Read(File.ReadAllBytes(path), out problem);
        }
        catch (Exception e) when (IsFileSystemFault(e))
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Keeps an unreadable copy beside the file; the copy's name, or null when it could not be kept.</summary>
    private static string SetAside(string path, Action<string> warn, bool copy)
    {
        var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        try
        {
            if (copy) File.Copy(path, aside, overwrite: true);
            else File.Move(path, aside, overwrite: true);
            warn($"Kept the unreadable copy as '{aside}'.");
            return aside;
        }
        catch (Exception e) when (IsFileSystemFault(e))
        {
            warn($"Could not set aside '{path}': {e.Message}");
            return null;
        }
    }
}
