namespace Engine.Settings;

/// <summary>
/// The persistent key-value store: integers, floats and strings by key, with a default at every read.
/// A read with another type than the stored one returns the default. Writes are kept in memory; at the end
/// of a frame the keys that changed are handed to a background writer (<see cref="FlushInBackground"/>), and
/// <see cref="Flush"/> waits until they are on disk.
/// </summary>
public sealed class SettingsStore
{
    /// <summary>How long a failed write waits before it is tried again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    /// <summary>The longest a waiting flush holds the caller (an exit on a stuck disk must still end).</summary>
    public static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(10);

    private readonly Dictionary<string, StoredValue> _values;
    private readonly SettingsFile _file;
    private readonly BackgroundSettingsWriter _writer;
    private readonly Action<string> _warn;
    // Keys changed since the last hand-over; a null value is a removed key.
    private Dictionary<string, StoredValue> _changes = new(StringComparer.Ordinal);
    private bool _clearedAll;
    private bool _loadReportTaken;

    /// <summary>A store that lives only in memory.</summary>
    public SettingsStore() : this(null, null) { }

    public SettingsStore(string filePath, Action<string> warn, TimeProvider clock = null)
    {
        _warn = warn ?? (_ => { });
        LoadReport = SettingsLoadReport.Clean;
        if (filePath != null)
        {
            _file = new SettingsFile(filePath);
            _file.RemoveLeftoverTemp(_warn);
            (_values, LoadReport) = _file.Load(_warn);
            _writer = new BackgroundSettingsWriter(_file, _values, clock ?? TimeProvider.System);
            // A file with unreadable values is rewritten clean (its copy is set aside).
            IsDirty = LoadReport.Outcome == SettingsLoadOutcome.SomeValuesUnreadable;
        }
        else
        {
            _values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
    }

    public string FilePath => _file?.Path;
    /// <summary>Whether there are changes not yet handed to the writer.</summary>
    public bool IsDirty { get; private set; }
    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>How the file was found at start-up.</summary>
    public SettingsLoadReport LoadReport { get; }

    /// <summary>Why the settings cannot be written at the moment; null while writes succeed.</summary>
    public string WriteProblem => _writer?.Problem;

    /// <summary>The start-up report the first time it is asked for while it needs telling the player, else null.</summary>
    public SettingsLoadReport TakeLoadReportToTell()
    {
        if (_loadReportTaken || !LoadReport.NeedsTelling) return null;
        _loadReportTaken = true;
        return LoadReport;
    }

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Int.HasValue ? v.Int.Value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Float.HasValue ? v.Float.Value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.String != null ? v.String : defaultValue;

    public void SetInt(string key, int value) => Put(key, new StoredValue { Int = value });

    /// <summary>Infinity and NaN cannot be stored (the file would not read back); the old value stays.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            _warn($"Setting '{key}' not changed: {value} is not a storable number.");
            return;
        }
        Put(key, new StoredValue { Float = value });
    }

    public void SetString(string key, string value) => Put(key, new StoredValue { String = value ?? "" });

    public bool HasKey(string key) => _values.ContainsKey(key);
    public StoredType? TypeOf(string key) => _values.TryGetValue(key, out var v) ? v.Type : null;

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        _changes[key] = null;
        IsDirty = true;
    }

    public void DeleteAll()
    {
        _values.Clear();
        _changes.Clear();
        _clearedAll = true;
        IsDirty = true;
    }

    /// <summary>
    /// Hands the changes of this frame to the background writer and returns at once (the end of a frame).
    /// A failed write is warned about once per cause and tried again after <see cref="RetryInterval"/>.
    /// </summary>
    public void FlushInBackground()
    {
        if (_writer == null) { IsDirty = false; return; }
        if (IsDirty) HandOver();
        else _writer.Poke();
        TellMessages();
    }

    /// <summary>
    /// Writes pending changes and waits until they are on disk (or the write failed). A failed write waits
    /// for its retry time unless <paramref name="evenIfFailing"/> (the last write at exit) asks for it at once.
    /// </summary>
    public void Flush(bool evenIfFailing = false)
    {
        if (_writer == null) { IsDirty = false; return; }
        if (IsDirty) HandOver();
        if (!_writer.WaitForWrites(evenIfFailing, LongestWait))
            _warn($"Settings are still being written to '{_file.Path}' after {LongestWait.TotalSeconds:F0} s; going on without waiting.");
        TellMessages();
    }

    private void HandOver()
    {
        _writer.HandOver(_changes, _clearedAll);
        _changes.Clear();
        _clearedAll = false;
        IsDirty = false;
    }

    private void TellMessages()
    {
        while (_writer.TryTakeMessage(out var message)) _warn(message);
    }

    private void Put(string key, StoredValue value)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("A setting needs a key.", nameof(key));
        _values[key] = value;
        _changes[key] = value;
        IsDirty = true;
    }
}
