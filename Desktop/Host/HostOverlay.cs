using Engine;

namespace Desktop.Host;

/// <summary>
/// One of the host's overlays. While one that wants clicks is shown it holds the mouse free; the game's own
/// wish underneath is never touched, so when the overlay closes the capture is whatever the game's state
/// asks for at that moment.
/// </summary>
public abstract class HostOverlay : Component
{
    public bool IsOpen => Object.ActiveSelf && !Object.IsDestroyed;

    /// <summary>False for overlays that take no clicks and so may leave the mouse captured.</summary>
    protected virtual bool FreesCursor => true;

    protected void Open()
    {
        Object.SetActive(true);
        World.Screen.HoldCursorFree(this, FreesCursor);
    }

    protected void Shut()
    {
        if (!Object.ActiveSelf) return;
        Object.SetActive(false);
    }

    public override void OnEnable() => World.Screen.HoldCursorFree(this, FreesCursor);

    public override void OnDisable() => World.Screen.HoldCursorFree(this, false);

    public override void OnDestroy() => World.Screen.HoldCursorFree(this, false);
}
