namespace Engine.Physics;

/// <summary>Base of the physics shapes. The physics world finds enabled colliders of active objects.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
}
