using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A depth picture of the scene seen from the sun, covering a square around the viewer. Lit shapes compare
/// against it to find out whether the sun reaches them.
/// The still casters are drawn into a map of their own, again only when that set or the square changes;
/// each frame copies it and adds the moving casters on top, or, with nothing moving, is sampled as it is.
/// </summary>
public sealed class ShadowMap : IDisposable
{
    public const int Size = 2048;
    /// <summary>Half the side of the shadowed square, in metres.</summary>
    public const float Reach = 31f;
    /// <summary>The square moves in steps this long, so the still map is redrawn only now and then.</summary>
    public const float Step = 4f;
    private const float SunDistance = 120f;
    private const int DepthBufferBit = 0x100;

    private readonly DepthTarget _still = new(Size);
    private readonly DepthTarget _frame = new(Size);
    // NaN equals no centre, so the first frame draws the still casters.
    private Vector3 _stillCenter = new(float.NaN);
    private Vector3 _stillLight;
    private bool _frameInUse;

    public bool IsValid => _still.IsValid && _frame.IsValid;
    /// <summary>The depth texture the lit pass samples this frame.</summary>
    public uint DepthTexture => _frameInUse ? _frame.Texture : _still.Texture;
    /// <summary>World to the sun's clip space, in Raylib's matrix layout.</summary>
    public Matrix4x4 LightViewProjection { get; private set; }
    public Vector3 Center { get; private set; }
    /// <summary>Times the still casters were drawn again (for the benchmark and tests of the renderer).</summary>
    public int StillRedraws { get; private set; }

    /// <summary>The square's centre for a viewer looking at <paramref name="focus"/>: snapped to whole steps across the sun.</summary>
    public static Vector3 SnapCenter(Vector3 focus, Vector3 lightDirection)
    {
        var (dir, right, upInLight) = Axes(lightDirection);
        float x = MathF.Round(Vector3.Dot(focus, right) / Step) * Step;
        float y = MathF.Round(Vector3.Dot(focus, upInLight) / Step) * Step;
        float z = MathF.Round(Vector3.Dot(focus, dir) / Step) * Step;
        return right * x + upInLight * y + dir * z;
    }

    /// <summary>Whether the still casters must be drawn again before <see cref="BeginStill"/>.</summary>
    public bool NeedsStill(Vector3 center, Vector3 lightDirection, bool stillSetChanged) =>
        stillSetChanged || center != _stillCenter || lightDirection != _stillLight;

    public void BeginStill(Vector3 center, Vector3 lightDirection)
    {
        _stillCenter = center;
        _stillLight = lightDirection;
        StillRedraws++;
        Begin(_still, center, lightDirection, clear: true);
    }

    /// <summary>Starts the frame's map: a copy of the still casters' depth, ready for the moving ones.</summary>
    public void BeginMoving()
    {
        _frameInUse = true;
        Rlgl.BindFramebuffer(ReadFramebuffer, _still.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, _frame.Id);
        BlitFramebuffer(0, 0, Size, Size, 0, 0, Size, Size, DepthBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Begin(_frame, _stillCenter, _stillLight, clear: false);
    }

    /// <summary>This frame has no moving casters: the still map is sampled as it is.</summary>
    public void UseStillOnly() => _frameInUse = false;

    public void End()
    {
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    private void Begin(DepthTarget target, Vector3 center, Vector3 lightDirection, bool clear)
    {
        var (dir, _, _) = Axes(lightDirection);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        Center = center;
        Raylib.BeginTextureMode(target.Render);
        if (clear) Raylib.ClearBackground(Color.White);
        Rlgl.SetClipPlanes(1, SunDistance * 2);
        var sun = new Camera3D(center - dir * SunDistance, center, up, 2 * Reach, CameraProjection.Orthographic);
        Raylib.BeginMode3D(sun);
        LightViewProjection = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    private static (Vector3 Dir, Vector3 Right, Vector3 Up) Axes(Vector3 lightDirection)
    {
        var dir = Vector3.Normalize(lightDirection);
        var up = MathF.Abs(dir.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(dir, up));
        return (dir, right, Vector3.Cross(right, dir));
    }

    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;

    // The binding's own declaration of this call has lost its parameters.
    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    public void Dispose()
    {
        _still.Dispose();
        _frame.Dispose();
    }

    /// <summary>A framebuffer with only a depth texture.</summary>
    private sealed class DepthTarget : IDisposable
    {
        public RenderTexture2D Render;

        public DepthTarget(int size)
        {
            Render.Id = Rlgl.LoadFramebuffer();
            if (Render.Id == 0) return;
            Render.Texture.Width = size;
            Render.Texture.Height = size;
            Rlgl.EnableFramebuffer(Render.Id);
            Render.Depth.Id = Rlgl.LoadTextureDepth(size, size, false);
            Render.Depth.Width = size;
            Render.Depth.Height = size;
            Render.Depth.Mipmaps = 1;
            Render.Depth.Format = (PixelFormat)19;
            Rlgl.FramebufferAttach(Render.Id, Render.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
            // The lit pass asks the texture itself for "is this point nearer the sun than the map": the four
            // neighbouring texels compared and blended in one lookup.
            bool comparing = Gl.SetTextureParameters(Render.Depth.Id,
                (Gl.TextureCompareMode, Gl.CompareRefToTexture), (Gl.TextureCompareFunc, Gl.LessOrEqual),
                (Gl.TextureMinFilter, Gl.Linear), (Gl.TextureMagFilter, Gl.Linear));
            IsValid = comparing && Rlgl.FramebufferComplete(Render.Id);
            Rlgl.DisableFramebuffer();
        }

        public bool IsValid { get; }
        public uint Id => Render.Id;
        public uint Texture => Render.Depth.Id;

        public void Dispose()
        {
            // Unloading the framebuffer also deletes its depth texture.
            if (Render.Id != 0) Rlgl.UnloadFramebuffer(Render.Id);
        }
    }
}
