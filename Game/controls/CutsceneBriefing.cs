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
        bool up = Confirm != null && Confirm.IsActiveAndEnabled;
        World.Screen.HoldCursorFree(this, up);
        if (!up) return;
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) Confirm.Click();
    }

    public override void OnDisable() => World.Screen.HoldCursorFree(this, false);

    public override void OnDestroy() => World.Screen.HoldCursorFree(this, false);
}
