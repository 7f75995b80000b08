using Engine.Logging;

namespace Desktop;

/// <summary>Writes the engine log to a file in the data folder, newest run only.</summary>
public sealed class FileLogSink : IDisposable
{
    private readonly StreamWriter _writer;

    private FileLogSink(StreamWriter writer) => _writer = writer;

    public static FileLogSink Open(string path)
    {
        try
        {
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new FileLogSink(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Log file '{path}' cannot be written: {e.Message}");
            return null;
        }
    }

    public void Write(LogEntry e)
    {
        var tag = e.Level switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " };
        _writer.WriteLine($"{DateTime.Now:HH:mm:ss.fff} [{e.UnscaledTime,8:F2}] {tag} {e.Message}");
    }

    public void Dispose() => _writer.Dispose();
}
