/*
 * Describes a new contact from one side: Normal pushes Own away from Collider, and
 * RelativeVelocity is Own's minus Collider's.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>What a collision-enter callback receives.</summary>
public sealed class Collision
{
    public Collider Collider { get; init; }
    public Collider Own { get; init; }
    public Vector3 Point { get; init; }
    public Vector3 Normal { get; init; }
    public Vector3 RelativeVelocity { get; init; }
    public SceneObject Object => Collider?.Object;
}
