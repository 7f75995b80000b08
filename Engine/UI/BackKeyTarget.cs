namespace Engine.UI;

/// <summary>
/// Marks a button as what the back key (Escape) presses: a screen's back arrow, a dialog's close cross, a
/// pause dialog's resume. When Escape goes down, the topmost such button on screen (the last one drawn) is
/// clicked and the key is taken, so the scene's own back action (pausing, the exit prompt) runs only when no
/// screen or dialog is open to close.
/// </summary>
public sealed class BackKeyTarget : Component
{
    /// <summary>Makes the button the back key's target while it is shown.</summary>
    public static BackKeyTarget On(UiButton button) =>
        button.Object.GetComponent<BackKeyTarget>() ?? button.Object.AddComponent<BackKeyTarget>();

    /// <summary>Clicks the topmost shown target; true when one took the back key.</summary>
    public static bool Route(World world)
    {
        var drawn = world.Ui.DrawList;
        for (int i = drawn.Count - 1; i >= 0; i--)
        {
            var target = drawn[i].Object.GetComponent<BackKeyTarget>();
            var button = target is { IsActiveAndEnabled: true } ? target.GetComponent<UiButton>() : null;
            if (button != null && button.Click()) return true;
        }
        return false;
    }
}
