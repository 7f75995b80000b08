using System.Numerics;

namespace Engine.Physics;

/// <summary>A capsule standing along the object's local Y axis; Height includes both round ends.</summary>
public class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }
    public float Height { get => _height; set { _height = value; ShapeChanged(); } }

    internal override WorldShape ComputeShape(Matrix4x4 world) => WorldShape.Capsule(world, Center, _radius, _height);
}
