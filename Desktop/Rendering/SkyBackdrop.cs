using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The sky: the camera's colour overhead fading into the fog at the horizon, as a screen-filling quad at the
/// far end of the view. Drawn after the opaque shapes with the depth test on, so only the pixels nothing
/// covers are filled.
/// </summary>
public static class SkyBackdrop
{
    /// <summary>How far out the quad sits, as a share of the far clip distance (inside it, so it is not clipped).</summary>
    public const float FarShare = 0.9995f;

    /// <summary>Draws inside BeginMode3D with the camera's own axes, field of view and far clip distance.</summary>
    public static void Draw(Vector3 eye, Vector3 forward, Vector3 up, float fovDegrees, float aspect, float far, Color top, Color bottom)
    {
        var (a, b, c, d) = Corners(eye, forward, up, fovDegrees, aspect, far * FarShare);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.Color4ub(bottom.R, bottom.G, bottom.B, 255);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.Color4ub(top.R, top.G, top.B, 255);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>The view's corners at a distance: top left, bottom left, bottom right, top right.</summary>
    public static (Vector3, Vector3, Vector3, Vector3) Corners(Vector3 eye, Vector3 forward, Vector3 up, float fovDegrees, float aspect, float distance)
    {
        var f = Vector3.Normalize(forward);
        var right = Vector3.Normalize(Vector3.Cross(f, up));
        var u = Vector3.Cross(right, f);
        float halfHeight = MathF.Tan(fovDegrees * MathF.PI / 360f) * distance;
        var h = u * halfHeight;
        var w = right * (halfHeight * aspect);
        var centre = eye + f * distance;
        return (centre + h - w, centre - h - w, centre - h + w, centre + h + w);
    }
}
