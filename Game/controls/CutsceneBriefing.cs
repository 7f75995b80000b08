using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Controls;

/// <summary>The drop briefing frees the mouse for its button and also takes Enter or Space.</summary>
public sealed class CutsceneBriefing : Component
{
    public UiButton Confirm;

    public override void OnEnable() => World.Screen.CursorLocked = false;

    public override void Update()
    {
        if (Confirm == null || !Confirm.IsActiveAndEnabled) return;
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) Confirm.Click();
    }
}
