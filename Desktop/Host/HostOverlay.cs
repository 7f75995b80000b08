using Engine;

namespace Desktop.Host;

/// <summary>
/// One of the host's full-screen overlays. While shown it frees the mouse so its buttons can be clicked,
/// and gives the capture back when it closes.
/// </summary>
public abstract class HostOverlay : Component
{
    private bool _cursorWasLocked;

    public bool IsOpen => Object.ActiveSelf && !Object.IsDestroyed;

    protected void Open()
    {
        _cursorWasLocked = World.Screen.CursorLocked;
        World.Screen.CursorLocked = false;
        Object.SetActive(true);
    }

    protected void Shut()
    {
        if (!Object.ActiveSelf) return;
        Object.SetActive(false);
        World.Screen.CursorLocked = _cursorWasLocked;
    }

    // The game may capture the mouse again while the overlay is up (resume, for instance): keep it free
    // until the overlay closes, then honour the latest wish.
    public override void LateUpdate()
    {
        if (!World.Screen.CursorLocked) return;
        _cursorWasLocked = true;
        World.Screen.CursorLocked = false;
    }
}
