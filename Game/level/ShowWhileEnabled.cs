using Engine;

namespace Game.Level;

/// <summary>Keeps a display object (on another canvas) shown exactly while this object is enabled.</summary>
public sealed class ShowWhileEnabled : Component
{
    public SceneObject Target;

    public override void OnEnable() => Target?.SetActive(true);

    public override void OnDisable()
    {
        if (Target != null && !Target.IsDestroyed) Target.SetActive(false);
    }
}
