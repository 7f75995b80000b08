namespace Engine.Settings;

/// <summary>
/// The persistent key-value store: integers, floats and strings by key, with a default at every read.
/// A read with another type than the stored one returns the default. Writes are kept in memory and
/// written to disk once per frame (or on <see cref="Flush"/>).
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, StoredValue> _values;
    private readonly SettingsFile _file;
    private readonly Action<string> _warn;

    /// <summary>A store that lives only in memory.</summary>
    public SettingsStore() : this(null, null) { }

    public SettingsStore(string filePath, Action<string> warn)
    {
        _warn = warn ?? (_ => { });
        if (filePath != null)
        {
            _file = new SettingsFile(filePath);
            _values = _file.Load(_warn);
        }
        else
        {
            _values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        }
    }

    public string FilePath => _file?.Path;
    public bool IsDirty { get; private set; }
    public IEnumerable<string> Keys => _values.Keys;

    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var v) && v.Int.HasValue ? v.Int.Value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var v) && v.Float.HasValue ? v.Float.Value : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var v) && v.String != null ? v.String : defaultValue;

    public void SetInt(string key, int value) => Put(key, new StoredValue { Int = value });
    public void SetFloat(string key, float value) => Put(key, new StoredValue { Float = value });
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

    /// <summary>Writes pending changes to disk; a failed write is logged and retried on the next flush.</summary>
    public void Flush()
    {
        if (!IsDirty || _file == null) { IsDirty = false; return; }
        try
        {
            _file.Save(_values);
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _warn($"Could not write settings to '{_file.Path}': {e.Message}");
        }
    }

    private void Put(string key, StoredValue value)
    {
        if (string.IsNullOrEmpty(key)) throw new ArgumentException("A setting needs a key.", nameof(key));
        _values[key] = value;
        IsDirty = true;
    }
}
