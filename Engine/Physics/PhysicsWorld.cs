namespace Engine.Physics;

/// <summary>The physics of a world: stepped once per fixed step, after the physics-step callbacks.</summary>
public class PhysicsWorld
{
    public PhysicsWorld(World world) => World = world;

    public World World { get; }

    /// <summary>Integrates bodies and raises trigger and collision callbacks.</summary>
    public virtual void Step(float dt) { }

    /// <summary>Forgets everything about colliders of destroyed objects.</summary>
    public virtual void OnObjectDestroyed(SceneObject obj) { }
}
