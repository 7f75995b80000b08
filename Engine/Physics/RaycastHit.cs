using System.Numerics;

namespace Engine.Physics;

/// <summary>What a ray met first: the collider, the point on its surface, the surface normal and the distance.</summary>
public struct RaycastHit
{
    public Collider Collider;
    public Vector3 Point;
    public Vector3 Normal;
    public float Distance;

    public Transform Transform => Collider?.Transform;
    public SceneObject Object => Collider?.Object;
    public Rigidbody Rigidbody => Collider?.AttachedRigidbody;
}
