using Engine.Logging;

namespace Engine.Platform;

/// <summary>Appends each event name with a UTC timestamp to a local file and to the log.</summary>
public sealed class FileAnalyticsSink : IAnalyticsSink
{
    private readonly string _path;
    private readonly Log _log;

    public FileAnalyticsSink(string path, Log log)
    {
        _path = path;
        _log = log;
    }

    public List<string> Sent { get; } = new();

    public void Send(string eventName)
    {
        Sent.Add(eventName);
        _log.Info($"Analytics: {eventName}");
        if (_path == null) return;
        try
        {
            File.AppendAllText(_path, $"{DateTime.UtcNow:O}\t{eventName}\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"Analytics file not written: {e.Message}");
        }
    }
}
