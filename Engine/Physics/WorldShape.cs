/*
 * Builds world-space boxes, spheres and capsules from a matrix whose first three rows are the
 * scaled local axes. The matrix factories split those rows into direction and length through Axis,
 * then store the shape with its axis-aligned Min and Max, from which SpatialGrid picks cells.
 * Round shapes share one form, a core segment A to B plus Radius. The bounds are stored, not
 * derived on read, so code that moves a shape must move them too, as Translated does.
 */
using System.Numerics;

namespace Engine.Physics;

public enum ShapeType { Box, Sphere, Capsule }

/// <summary>A collider's shape in world space, refreshed when its transform moves.</summary>
internal struct WorldShape
{
    public ShapeType Type;
    public Vector3 Center;
    /// <summary>
    /// Unit directions, or zero for a collapsed axis. Capsule and Segment set only AxisY and leave
    /// the other two zero.
    /// </summary>
    public Vector3 AxisX, AxisY, AxisZ;
    /// <summary>Box half extents along its axes.</summary>
    public Vector3 Half;
    /// <summary>Core segment of spheres (a point) and capsules.</summary>
    public Vector3 A, B;
    public float Radius;
    public Vector3 Min, Max;

    public static WorldShape Box(Matrix4x4 m, Vector3 localCenter, Vector3 size)
    {
        var s = new WorldShape { Type = ShapeType.Box, Center = Vector3.Transform(localCenter, m) };
        s.AxisX = Axis(m.M11, m.M12, m.M13, out float sx);
        s.AxisY = Axis(m.M21, m.M22, m.M23, out float sy);
        s.AxisZ = Axis(m.M31, m.M32, m.M33, out float sz);
        s.Half = new Vector3(MathF.Abs(size.X) * 0.5f * sx, MathF.Abs(size.Y) * 0.5f * sy, MathF.Abs(size.Z) * 0.5f * sz);
        // Sums each rotated half extent's reach along the world axes: a 2 by 2 by 2 box turned 45
        // degrees about Y reaches 1.414 on X and Z, and 1 on Y.
        var extent = Vector3.Abs(s.AxisX) * s.Half.X + Vector3.Abs(s.AxisY) * s.Half.Y + Vector3.Abs(s.AxisZ) * s.Half.Z;
        s.Min = s.Center - extent;
        s.Max = s.Center + extent;
        s.A = s.B = s.Center;
        return s;
    }

    public static WorldShape Sphere(Matrix4x4 m, Vector3 localCenter, float radius)
    {
        var c = Vector3.Transform(localCenter, m);
        Axis(m.M11, m.M12, m.M13, out float sx);
        Axis(m.M21, m.M22, m.M23, out float sy);
        Axis(m.M31, m.M32, m.M33, out float sz);
        // The largest axis scale wins, so the shape stays a sphere: radius 0.5 under scale (1, 3,
        // 2) gives 1.5.
        float r = MathF.Abs(radius) * MathF.Max(sx, MathF.Max(sy, sz));
        return new WorldShape
        {
            Type = ShapeType.Sphere, Center = c, A = c, B = c, Radius = r,
            Min = c - new Vector3(r), Max = c + new Vector3(r),
            AxisX = Vector3.UnitX, AxisY = Vector3.UnitY, AxisZ = Vector3.UnitZ,
        };
    }

    /// <summary>A capsule along the local Y axis; the height includes both caps.</summary>
    public static WorldShape Capsule(Matrix4x4 m, Vector3 localCenter, float radius, float height)
    {
        var c = Vector3.Transform(localCenter, m);
        Axis(m.M11, m.M12, m.M13, out float sx);
        var up = Axis(m.M21, m.M22, m.M23, out float sy);
        Axis(m.M31, m.M32, m.M33, out float sz);
        float r = MathF.Abs(radius) * MathF.Max(sx, sz);
        // Half the core segment without its cap: radius 0.5 and height 2 at scale 1 give 0.5. A
        // height below the diameter clamps to 0, so both ends meet at the centre.
        float half = MathF.Max(0f, MathF.Abs(height) * 0.5f * sy - r);
        var a = c - up * half;
        var b = c + up * half;
        return new WorldShape
        {
            Type = ShapeType.Capsule, Center = c, A = a, B = b, Radius = r, AxisY = up,
            Min = Vector3.Min(a, b) - new Vector3(r), Max = Vector3.Max(a, b) + new Vector3(r),
        };
    }

    /// <summary>A free capsule (or sphere when a == b) used by queries.</summary>
    public static WorldShape Segment(Vector3 a, Vector3 b, float r) => new()
    {
        Type = a == b ? ShapeType.Sphere : ShapeType.Capsule, Center = (a + b) * 0.5f, A = a, B = b, Radius = r,
        Min = Vector3.Min(a, b) - new Vector3(r), Max = Vector3.Max(a, b) + new Vector3(r),
        AxisY = a == b ? Vector3.UnitY : Vector3.Normalize(b - a),
    };

    public bool IsRound => Type != ShapeType.Box;

    public WorldShape Translated(Vector3 d)
    {
        var s = this;
        s.Center += d; s.A += d; s.B += d; s.Min += d; s.Max += d;
        return s;
    }

    /// <summary>
    /// Touching bounds count as overlapping; margin is the gap still accepted per axis, applied
    /// once and not per shape.
    /// </summary>
    public static bool BoundsOverlap(in WorldShape a, in WorldShape b, float margin) =>
        a.Min.X - margin <= b.Max.X && a.Max.X + margin >= b.Min.X &&
        a.Min.Y - margin <= b.Max.Y && a.Max.Y + margin >= b.Min.Y &&
        a.Min.Z - margin <= b.Max.Z && a.Max.Z + margin >= b.Min.Z;

    private static Vector3 Axis(float x, float y, float z, out float length)
    {
        var v = new Vector3(x, y, z);
        length = v.Length();
        // A row scaled to almost nothing gives a zero vector, as dividing by a zero length would
        // put NaN in the bounds.
        return length > 1e-9f ? v / length : Vector3.Zero;
    }
}
