using Engine;

namespace Desktop.Tour;

/// <summary>Where a tour's frames go: the real window, or a bare world in tests.</summary>
public interface ITourFrames
{
    World World { get; }

    /// <summary>One frame. Drawn frames are shown and, with a path, saved; false when the picture could not be saved.</summary>
    bool Frame(bool draw, string screenshotPath = null);

    /// <summary>True once the window was closed or the game asked to quit.</summary>
    bool Closed { get; }
}
