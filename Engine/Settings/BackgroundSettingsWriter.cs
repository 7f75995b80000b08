using System.Collections.Concurrent;

namespace Engine.Settings;

/// <summary>
/// Writes the settings file off the main thread. The main thread hands over only the keys that changed; the
/// writer applies them in order to its own copy of the document, and however many hand-overs arrived while it
/// was busy, writes the newest state once (temp file, flush, rename, folder flush, as <see cref="SettingsFile"/>
/// does). A failed write is tried again after <see cref="SettingsStore.RetryInterval"/>. Warnings are queued for
/// the main thread, which owns the log.
/// </summary>
internal sealed class BackgroundSettingsWriter
{
    private readonly object _gate = new();
    private readonly SettingsFile _file;
    private readonly TimeProvider _clock;
    private readonly Dictionary<string, StoredValue> _document;
    private Dictionary<string, StoredValue> _pending = new(StringComparer.Ordinal);
    private Dictionary<string, StoredValue> _spare = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<string> _messages = new();
    private bool _pendingClear, _pendingSave, _force, _active;
    private volatile bool _unsaved;
    private string _failureCause;
    private long _nextAttempt;
    private volatile string _problem;

    public BackgroundSettingsWriter(SettingsFile file, IReadOnlyDictionary<string, StoredValue> loaded, TimeProvider clock)
    {
        _file = file;
        _clock = clock;
        _document = new Dictionary<string, StoredValue>(loaded, StringComparer.Ordinal);
    }

    /// <summary>Why the last write failed; null once a write succeeds.</summary>
    public string Problem => _problem;

    /// <summary>Takes the changed keys (a null value removes the key) and starts a write unless one is waiting to be retried.</summary>
    public void HandOver(Dictionary<string, StoredValue> changes, bool clearedFirst)
    {
        lock (_gate)
        {
            if (clearedFirst)
            {
                _pending.Clear();
                _pendingClear = true;
            }
            foreach (var (key, value) in changes) _pending[key] = value;
            _pendingSave = true;
            StartIfDue();
        }
    }

    /// <summary>Starts the retry of a failed write once its time has come; cheap when there is none.</summary>
    public void Poke()
    {
        if (_problem == null) return;
        lock (_gate) StartIfDue();
    }

    /// <summary>Waits until everything handed over is written or has failed; <paramref name="force"/> retries a failed write at once.</summary>
    public bool WaitForWrites(bool force, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            if (force && (_unsaved || _pendingSave)) _force = true;
            StartIfDue();
            while (_active)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero || !Monitor.Wait(_gate, left)) return false;
            }
            return true;
        }
    }

    /// <summary>Warnings for the log, in the order they arose.</summary>
    public bool TryTakeMessage(out string message) => _messages.TryDequeue(out message);

    private bool Due => _force || _problem == null || _clock.GetTimestamp() >= _nextAttempt;

    // Called under the lock.
    private void StartIfDue()
    {
        if (_active || !(_pendingSave || _unsaved) || !Due) return;
        _active = true;
        ThreadPool.UnsafeQueueUserWorkItem(static w => w.Drain(), this, preferLocal: false);
    }

    private void Drain()
    {
        while (true)
        {
            Dictionary<string, StoredValue> changes;
            bool clear;
            lock (_gate)
            {
                if (!(_pendingSave || _unsaved) || !Due)
                {
                    _active = false;
                    Monitor.PulseAll(_gate);
                    return;
                }
                changes = _pending;
                _pending = _spare;
                clear = _pendingClear;
                _pendingClear = _pendingSave = _force = false;
            }
            if (clear) _document.Clear();
            foreach (var (key, value) in changes)
            {
                if (value == null) _document.Remove(key);
                else _document[key] = value;
            }
            changes.Clear();
            lock (_gate) _spare = changes;
            _unsaved = true;
            Write();
        }
    }

    private void Write()
    {
        try
        {
            _file.Save(_document);
            _unsaved = false;
            if (_problem != null) _messages.Enqueue($"Settings are written to '{_file.Path}' again.");
            _problem = null;
            _failureCause = null;
        }
        catch (Exception e)
        {
            // Whatever the disk or the data says, the game goes on; the values stay in memory.
            _file.RemoveLeftoverTemp(_ => { });
            _nextAttempt = _clock.GetTimestamp() + (long)(SettingsStore.RetryInterval.TotalSeconds * _clock.TimestampFrequency);
            string cause = e.GetType().Name + ":" + e.HResult;
            if (cause != _failureCause)
            {
                _failureCause = cause;
                _messages.Enqueue($"Could not write settings to '{_file.Path}': {e.Message} (trying again every {SettingsStore.RetryInterval.TotalSeconds:F0} s).");
            }
            _problem = e.Message;
        }
    }
}
