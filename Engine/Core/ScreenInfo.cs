namespace Engine;

/// <summary>The drawing surface as the game sees it, and the pointer capture it asks for.</summary>
public sealed class ScreenInfo
{
    private readonly HashSet<object> _freeHolds = new();

    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    /// <summary>
    /// The game's own wish to capture the mouse for looking around. Its owner writes it every frame from what
    /// is on screen right now, so nothing has to remember or restore it.
    /// </summary>
    public bool CursorLocked { get; set; }
    /// <summary>Whether the mouse is captured: the game wants it and nothing over the game holds it free.</summary>
    public bool CursorCaptured => CursorLocked && _freeHolds.Count == 0;
    public float Aspect => Height == 0 ? 1 : Width / (float)Height;

    /// <summary>
    /// Something drawn over the game (a host overlay, a briefing) keeps the pointer free while it is up; the
    /// game's wish underneath is left untouched, so closing the overlay needs no restoring.
    /// </summary>
    public void HoldCursorFree(object holder, bool hold)
    {
        if (hold) _freeHolds.Add(holder);
        else _freeHolds.Remove(holder);
    }
}
