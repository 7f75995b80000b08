using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Controls;

/// <summary>The drop briefing keeps the mouse free for its button while it is up, and also takes Enter or Space.</summary>
public sealed class CutsceneBriefing : Component
{
    public UiButton Confirm;

    public override void Update()
    {
        if (Confirm == null || !Confirm.IsActiveAndEnabled) return;
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) Confirm.Click();
    }

    // Every frame, since the level's own cursor keeper captures the mouse when its screens close.
    public override void LateUpdate() => World.Screen.CursorLocked = false;
}
