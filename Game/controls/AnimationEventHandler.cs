using Engine;

namespace Game.Controls;

/// <summary>Receives the event at the end of a dialogue animation and reveals the dialogue's contents.</summary>
public sealed class AnimationEventHandler : Component
{
    public void DialogueAnimationCompleted()
    {
        foreach (var child in Transform.Children.ToArray())
            child.Object.SetActive(true);
    }
}
