using Engine;
using Game.Level.Hud;

namespace Game.Controls;

/// <summary>Counts its object among the screens that want the mouse free for clicking, like the dialogs.</summary>
public sealed class FreeCursorWhileShown : Component
{
    public override void Start()
    {
        var cursor = World.FindObjectOfType<GameplayCursor>(includeInactive: true);
        if (cursor != null && !cursor.ClickScreens.Contains(Object)) cursor.ClickScreens.Add(Object);
    }
}
