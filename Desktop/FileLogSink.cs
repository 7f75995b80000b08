using Engine.Logging;

namespace Desktop;

/// <summary>
/// Writes the engine log to a file in the data folder. The previous run's log is kept beside it (the one a
/// player would report). A full or failing disk costs the log file, never the game.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    private readonly StreamWriter _writer;
    private bool _broken;

    private FileLogSink(Stream stream) => _writer = new StreamWriter(stream) { AutoFlush = true };

    /// <summary>"shadowstrike.log" becomes "shadowstrike.1.log".</summary>
    public static string PreviousPath(string path) =>
        Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path) + ".1" + Path.GetExtension(path));

    /// <summary>Opens a new log at the path after moving the last one aside; null when it cannot be written.</summary>
    public static FileLogSink Open(string path)
    {
        try
        {
            if (File.Exists(path)) File.Move(path, PreviousPath(path), overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The previous log '{path}' could not be kept: {e.Message}");
        }
        try
        {
            return new FileLogSink(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file '{path}' cannot be written: {e.Message}");
            return null;
        }
    }

    /// <summary>A log over a stream the caller opened (a device, a test's stream).</summary>
    public static FileLogSink Over(Stream stream) => new(stream);

    /// <summary>Makes this file an output of the log, starting with the lines written before it was opened.</summary>
    public void AttachTo(Log log) => log.AddSink(Write, withEarlierLines: true);

    public void Write(LogEntry e)
    {
        if (_broken) return;
        var tag = e.Level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        try
        {
            _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{e.UnscaledTime,8:F2}] {tag} {e.Message}");
        }
        catch (Exception x) when (x is IOException or ObjectDisposedException or NotSupportedException)
        {
            // Said once on the console; the game and its console log go on.
            _broken = true;
            Console.Error.WriteLine($"The log file stops here: {x.Message}");
        }
    }

    public void Dispose()
    {
        try
        {
            _writer.Dispose();
        }
        catch (Exception e) when (e is IOException or NotSupportedException)
        {
            // What the writer still held cannot reach the disk; the writer closes its file all the same.
        }
    }
}
