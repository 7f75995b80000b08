using System.Numerics;

namespace Engine.Physics;

/// <summary>An oriented box: Size in local units, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;
    public Vector3 Size { get => _size; set { _size = value; ShapeChanged(); } }

    internal override WorldShape ComputeShape(Matrix4x4 world) => WorldShape.Box(world, Center, _size);
}
