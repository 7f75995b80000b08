using Engine;

namespace Game.Frontend;

/// <summary>
/// Hides its object as soon as the scene has created it. Placed after a screen's own component, it lets
/// that component be created with the scene (and do its first-run work then) while the screen starts hidden.
/// </summary>
public sealed class HiddenOnceCreated : Component
{
    public override void Awake() => Object.SetActive(false);
}
