/*
 * Culls bounding spheres against a camera's view volume. ForCamera builds a view-projection
 * matrix, the constructor combines its columns into six planes, and Intersects stops at the first
 * plane that has the sphere wholly behind it.
 */
using System.Numerics;

namespace Desktop.Rendering;

/// <summary>The six planes of a camera's view volume, for throwing away shapes that cannot be seen.</summary>
public readonly struct Frustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    /// <summary>Planes of a row-vector view-projection matrix with clip depth 0..w, normals pointing inwards.</summary>
    public Frustum(Matrix4x4 m)
    {
        // For a row vector p, clip x is dot(p, c1) and clip w is dot(p, c4), so -w <= x becomes
        // dot(p, c4 + c1) >= 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Make(c4 + c1);
        _right = Make(c4 - c1);
        _bottom = Make(c4 + c2);
        _top = Make(c4 - c2);
        _near = Make(c3);
        _far = Make(c4 - c3);
    }

    public static Frustum ForCamera(Vector3 position, Vector3 forward, Vector3 up, float fovDegrees, float aspect, float near, float far)
    {
        var view = Matrix4x4.CreateLookAt(position, position + forward, up);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fovDegrees * MathF.PI / 180f, aspect, near, far);
        return new Frustum(view * projection);
    }

    public bool Intersects(Vector3 center, float radius) =>
        Inside(_left, center, radius) && Inside(_right, center, radius) && Inside(_bottom, center, radius) &&
        Inside(_top, center, radius) && Inside(_near, center, radius) && Inside(_far, center, radius);

    private static bool Inside(Plane p, Vector3 c, float r) => Vector3.Dot(p.Normal, c) + p.D >= -r;

    private static Plane Make(Vector4 v)
    {
        // Unit normals make the plane test a true distance, comparable with a radius: a centre 2
        // behind passes with radius 3, not 1.
        float len = new Vector3(v.X, v.Y, v.Z).Length();
        return new Plane(v.X / len, v.Y / len, v.Z / len, v.W / len);
    }
}
