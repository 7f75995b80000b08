/*
 * Projects the four sky corners through an ordinary look-at camera and checks that they land on
 * the corners of the screen, close to the far plane. The expected position comes from the
 * matrices, independently of how `Corners` computes it.
 */
using System.Numerics;
using Desktop.Rendering;

namespace Desktop.Tests;

public sealed class SkyBackdropTests
{
    [Theory]
    [InlineData(0, 0, 0, 0, 0, -1, 60, 16f / 9f)]
    [InlineData(3, 2, -5, 0.6f, -0.3f, 0.74f, 75, 4f / 3f)]
    public void Sky_quad_fills_the_screen_just_inside_the_far_plane(float x, float y, float z, float fx, float fy, float fz, float fov, float aspect)
    {
        var eye = new Vector3(x, y, z);
        var forward = Vector3.Normalize(new Vector3(fx, fy, fz));
        const float far = 400f;
        var view = Matrix4x4.CreateLookAt(eye, eye + forward, Vector3.UnitY);
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fov * MathF.PI / 180f, aspect, 0.1f, far);
        // The quad's distance is a share of the same far distance the projection uses; with
        // another one the depth check would mean nothing.
        var (topLeft, bottomLeft, bottomRight, topRight) = SkyBackdrop.Corners(eye, forward, Vector3.UnitY, fov, aspect, far * SkyBackdrop.FarShare);

        foreach (var (corner, sx, sy) in new[] { (topLeft, -1f, 1f), (bottomLeft, -1f, -1f), (bottomRight, 1f, -1f), (topRight, 1f, 1f) })
        {
            // System.Numerics multiplies row vectors, so the view comes before the projection.
            var clip = Vector4.Transform(new Vector4(corner, 1), view * projection);
            Assert.Equal(sx, clip.X / clip.W, 3);
            Assert.Equal(sy, clip.Y / clip.W, 3);
            // Inside the far plane (not clipped) and behind everything a frame can draw nearer than it.
            Assert.InRange(clip.Z / clip.W, 0.99f, 1f);
        }
    }
}
