using System.Text.Json;

namespace Engine.Settings;

/// <summary>
/// Reads and writes the settings document crash-safely: a write goes to a temporary file that is flushed to
/// disk and renamed over the old one, whose previous good copy is kept as a backup.
/// </summary>
public sealed class SettingsFile
{
    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public SettingsFile(string path)
    {
        Path = path;
        BackupPath = path + ".bak";
        TempPath = path + ".tmp";
    }

    public string Path { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>Loads the newest readable copy. Unreadable copies are set aside, never silently replaced.</summary>
    public Dictionary<string, StoredValue> Load(Action<string> warn)
    {
        if (TryRead(Path, out var values, out var problem)) return values;
        bool mainExists = File.Exists(Path);
        if (mainExists)
        {
            warn($"Settings file '{Path}' is unreadable ({problem}); using the last good copy.");
            SetAside(Path, warn);
        }
        if (TryRead(BackupPath, out values, out var backupProblem))
        {
            if (!mainExists) warn($"Settings file '{Path}' is missing; restored from its backup.");
            return values;
        }
        if (File.Exists(BackupPath))
        {
            warn($"Settings backup '{BackupPath}' is unreadable too ({backupProblem}); starting from defaults.");
            SetAside(BackupPath, warn);
        }
        return new Dictionary<string, StoredValue>(StringComparer.Ordinal);
    }

    public void Save(IReadOnlyDictionary<string, StoredValue> values)
    {
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var bytes = JsonSerializer.SerializeToUtf8Bytes(values, Json);
        using (var fs = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
        {
            fs.Write(bytes);
            fs.Flush(flushToDisk: true);
        }
        if (File.Exists(Path))
        {
            // The current file was written the same way, so it is complete: it becomes the backup.
            File.Move(Path, BackupPath, overwrite: true);
        }
        File.Move(TempPath, Path, overwrite: true);
    }

    private static bool TryRead(string path, out Dictionary<string, StoredValue> values, out string problem)
    {
        values = null;
        problem = null;
        if (!File.Exists(path)) { problem = "missing"; return false; }
        try
        {
            var bytes = File.ReadAllBytes(path);
            var read = JsonSerializer.Deserialize<Dictionary<string, StoredValue>>(bytes, Json);
            if (read == null) { problem = "empty document"; return false; }
            values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
            foreach (var (k, v) in read)
                if (v?.Type != null) values[k] = v;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    private static void SetAside(string path, Action<string> warn)
    {
        try
        {
            var aside = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
            File.Move(path, aside, overwrite: true);
            warn($"Kept the unreadable copy as '{aside}'.");
        }
        catch (IOException e)
        {
            warn($"Could not set aside '{path}': {e.Message}");
        }
    }
}
