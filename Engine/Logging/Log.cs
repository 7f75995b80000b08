namespace Engine.Logging;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, double UnscaledTime);

/// <summary>The engine log. Keeps recent lines in memory (tests read them) and forwards to sinks.</summary>
public sealed class Log
{
    private const int MaxKept = 4000;
    private readonly List<LogEntry> _entries = new();
    private readonly List<Action<LogEntry>> _sinks = new();
    private Func<double> _clock = () => 0;

    public IReadOnlyList<LogEntry> Entries => _entries;
    public int ErrorCount { get; private set; }
    public int WarningCount { get; private set; }

    internal void UseClock(Func<double> clock) => _clock = clock;

    /// <summary>
    /// Adds an output. <paramref name="withEarlierLines"/> first hands it the lines kept so far, so that what
    /// was written before the output existed (the settings read at start-up) still reaches it.
    /// </summary>
    public void AddSink(Action<LogEntry> sink, bool withEarlierLines = false)
    {
        if (withEarlierLines)
        {
            foreach (var entry in _entries.ToArray())
            {
                try { sink(entry); }
                catch { /* a broken sink must never take the game down */ }
            }
        }
        _sinks.Add(sink);
    }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public bool Contains(string fragment)
    {
        foreach (var e in _entries)
            if (e.Message.Contains(fragment, StringComparison.Ordinal)) return true;
        return false;
    }

    private void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message ?? "", _clock());
        if (level == LogLevel.Error) ErrorCount++;
        if (level == LogLevel.Warning) WarningCount++;
        if (_entries.Count >= MaxKept) _entries.RemoveRange(0, MaxKept / 2);
        _entries.Add(entry);
        foreach (var sink in _sinks)
        {
            try { sink(entry); }
            catch { /* a broken sink must never take the game down */ }
        }
    }

    /// <summary>Console sink used by the desktop build.</summary>
    public static void ToConsole(LogEntry e)
    {
        var tag = e.Level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        Console.Error.WriteLine($"[{e.UnscaledTime,8:F2}] {tag} {e.Message}");
    }
}
