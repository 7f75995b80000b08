/*
 * Builds a world sphere from the local centre and radius, and signals a shape change whenever
 * Radius is set.
 */
using System.Numerics;

namespace Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;
    public float Radius { get => _radius; set { _radius = value; ShapeChanged(); } }

    internal override WorldShape ComputeShape(Matrix4x4 world) => WorldShape.Sphere(world, Center, _radius);
}
