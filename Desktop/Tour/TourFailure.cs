namespace Desktop.Tour;

/// <summary>A step could not do what it says; the message tells what was missing.</summary>
public sealed class TourFailure : Exception
{
    public TourFailure(string message) : base(message) { }
}
