using System.Numerics;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A depth picture of the scene seen from the sun, covering a square around the viewer. Lit shapes compare
/// against it to find out whether the sun reaches them.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;
    /// <summary>Half the side of the shadowed square, in metres.</summary>
    public const float Reach = 28f;
    private const float SunDistance = 120f;

    private RenderTexture2D _target;

    public ShadowMap()
    {
        _target.Id = Rlgl.LoadFramebuffer();
        if (_target.Id == 0) return;
        _target.Texture.Width = Size;
        _target.Texture.Height = Size;
        Rlgl.EnableFramebuffer(_target.Id);
        _target.Depth.Id = Rlgl.LoadTextureDepth(Size, Size, false);
        _target.Depth.Width = Size;
        _target.Depth.Height = Size;
        _target.Depth.Mipmaps = 1;
        _target.Depth.Format = (PixelFormat)19;
        Rlgl.FramebufferAttach(_target.Id, _target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = Rlgl.FramebufferComplete(_target.Id);
        Rlgl.DisableFramebuffer();
    }

    public bool IsValid { get; }
    public uint DepthTexture => _target.Depth.Id;
    /// <summary>World to the sun's clip space, in Raylib's matrix layout, from the last <see cref="Begin"/>.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }
    public Vector3 Center { get; private set; }

    /// <summary>Starts drawing depth from the sun over the square around <paramref name="focus"/>.</summary>
    public void Begin(Vector3 focus, Vector3 lightDirection)
    {
        var dir = Vector3.Normalize(lightDirection);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // Snap the square to whole texels so shadow edges hold still while the viewer moves.
        var right = Vector3.Normalize(Vector3.Cross(dir, up));
        var upInLight = Vector3.Cross(right, dir);
        float texel = 2 * Reach / Size;
        float x = MathF.Round(Vector3.Dot(focus, right) / texel) * texel;
        float y = MathF.Round(Vector3.Dot(focus, upInLight) / texel) * texel;
        float z = Vector3.Dot(focus, dir);
        Center = right * x + upInLight * y + dir * z;

        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Color.White);
        Rlgl.SetClipPlanes(1, SunDistance * 2);
        var sun = new Camera3D(Center - dir * SunDistance, Center, up, 2 * Reach, CameraProjection.Orthographic);
        Raylib.BeginMode3D(sun);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    public void End()
    {
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        if (_target.Id == 0) return;
        // Unloading the framebuffer also deletes its depth texture.
        Rlgl.UnloadFramebuffer(_target.Id);
    }
}
