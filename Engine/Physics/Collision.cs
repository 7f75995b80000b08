using System.Numerics;

namespace Engine.Physics;

/// <summary>What a collision-enter callback receives; a value, so a first contact in a fight makes no garbage.</summary>
public readonly struct Collision
{
    public Collider Collider { get; init; }
    public Collider Own { get; init; }
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    public Vector3 RelativeVelocity { get; init; }
    public SceneObject Object => Collider?.Object;
}
