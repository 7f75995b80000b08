namespace Engine.Settings;

/// <summary>
/// The persistent key-value store: integers, floats and strings by key, with a default at every read.
/// A read with another type than the stored one returns the default. Writes are kept in memory and
/// written to disk once per frame (or on <see cref="Flush"/>).
/// </summary>
public sealed class SettingsStore
{
    /// <summary>How long a failed write waits before it is tried again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(5);

    private readonly Dictionary<string, StoredValue> _values;
    private readonly SettingsFile _file;
    private readonly Action<string> _warn;
    private readonly TimeProvider _clock;
    private string _failureCause;
    private long _nextAttempt;
    private bool _loadReportTaken;

    /// <summary>A store that lives only in memory.</summary>
    public SettingsStore() : this(null, null) { }

    public SettingsStore(string filePath, Action<string> warn, TimeProvider clock = null)
    {
        _warn = warn ?? (_ => { });
        _clock = clock ?? TimeProvider.System;
        LoadReport = SettingsLoadReport.Clean;
        if (filePath != null)
        {
            _file = new SettingsFile(filePath);
            _file.RemoveLeftoverTemp(_warn);
            (_values, LoadReport) = _file.Load(_warn);
            // A file with unreadable values is rewritten clean (its copy is set aside).
            IsDirty = LoadReport.Outcome == SettingsLoadOutcome.SomeValuesUnreadable;
        }
        else
        {
            _values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
    }

    public string FilePath => _file?.Path;
    public bool IsDirty { get; private set; }
    public IEnumerable<string> Keys => _values.Keys;

    /// <summary>How the file was found at start-up.</summary>
    public SettingsLoadReport LoadReport { get; }

    /// <summary>Why the settings cannot be written at the moment; null while writes succeed.</summary>
    public string WriteProblem { get; private set; }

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
        if (_values.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        _values.Clear();
        IsDirty = true;
    }

    /// <summary>
    /// Writes pending changes to disk. A failed write is warned about once per cause and tried again after
    /// <see cref="RetryInterval"/>; <paramref name="evenIfFailing"/> (the last write at exit) tries at once.
    /// </summary>
    public void Flush(bool evenIfFailing = false)
    {
        if (!IsDirty || _file == null) { IsDirty = false; return; }
        long now = _clock.GetTimestamp();
        if (WriteProblem != null && !evenIfFailing && now < _nextAttempt) return;
        try
        {
            _file.Save(_values);
            IsDirty = false;
            if (WriteProblem != null) _warn($"Settings are written to '{_file.Path}' again.");
            WriteProblem = null;
            _failureCause = null;
        }
        catch (Exception e)
        {
            // Whatever the disk or the data says, the frame goes on; the values stay in memory.
            _file.RemoveLeftoverTemp(_ => { });
            _nextAttempt = now + (long)(RetryInterval.TotalSeconds * _clock.TimestampFrequency);
            WriteProblem = e.Message;
            string cause = e.GetType().Name + ":" + e.HResult;
            if (cause == _failureCause) return;
            _failureCause = cause;
            _warn($"Could not write settings to '{_file.Path}': {e.Message} (trying again every {RetryInterval.TotalSeconds:F0} s).");
        }
    }

    private void Put(string key, StoredValue value)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("A setting needs a key.", nameof(key));
        _values[key] = value;
        IsDirty = true;
    }
}
