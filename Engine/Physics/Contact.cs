using System.Numerics;

namespace Engine.Physics;

/// <summary>How two shapes touch: push the first along Normal by Depth to separate them (negative depth: a gap).</summary>
internal struct Contact
{
    public Vector3 Normal;
    public float Depth;
    public Vector3 Point;
}
