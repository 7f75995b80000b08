namespace Engine.Platform;

/// <summary>Accepts named custom events without parameters.</summary>
public interface IAnalyticsSink
{
    void Send(string eventName);
}
