using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A depth picture of the scene seen from the sun, covering a square around the viewer. Lit shapes compare
/// against it to find out whether the sun reaches them.
/// The still casters are drawn into a map of their own, again only when that set or the square changes;
/// each frame adds the moving casters on top of a copy of it, or, with nothing moving, it is sampled as it is.
/// The copy is made whole only after the still map changed; otherwise only the squares the moving casters
/// covered when that map was last used are copied back. Two frame maps take turns: writing texels into the
/// map the previous frame's picture samples would make the CPU wait until that picture is drawn (software
/// GL finishes it first), while the other map was last read two frames ago.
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
    private readonly FrameMap[] _frames = [new(), new()];
    private int _current;
    // NaN equals no centre, so the first frame draws the still casters.
    private Vector3 _stillCenter = new(float.NaN);
    private Vector3 _stillLight;
    private bool _frameInUse;
    private readonly List<TexelRect> _footprints = new();

    /// <summary>A frame's map; it equals the still map outside the squares its moving casters were drawn in.</summary>
    private sealed class FrameMap
    {
        public readonly DepthTarget Target = new(Size);
        public bool Copied;
        public readonly List<TexelRect> DrawnOver = new();
    }

    private FrameMap Current => _frames[_current];

    /// <summary>A square of map texels, lower bound inclusive, upper exclusive (GL's framebuffer rows, bottom up).</summary>
    public readonly record struct TexelRect(int X0, int Y0, int X1, int Y1)
    {
        public bool Overlaps(TexelRect o) => X0 < o.X1 && o.X0 < X1 && Y0 < o.Y1 && o.Y0 < Y1;
        public TexelRect Union(TexelRect o) => new(Math.Min(X0, o.X0), Math.Min(Y0, o.Y0), Math.Max(X1, o.X1), Math.Max(Y1, o.Y1));
        public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
    }

    /// <summary>More separate squares than this are copied back as one.</summary>
    public const int MostSquares = 16;
    /// <summary>Texels added round a caster's square: the blended lookup reads a neighbour.</summary>
    public const int Margin = 2;

    public bool IsValid => _still.IsValid && _frames[0].Target.IsValid && _frames[1].Target.IsValid;
    /// <summary>The depth texture the lit pass samples this frame.</summary>
    public uint DepthTexture => _frameInUse ? Current.Target.Texture : _still.Texture;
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
        foreach (var frame in _frames) frame.Copied = false;
        _stillCenter = center;
        _stillLight = lightDirection;
        StillRedraws++;
        Begin(_still, center, lightDirection, clear: true);
    }

    /// <summary>Starts the frame's map: the still casters' depth, ready for the moving ones.</summary>
    /// <param name="casters">Bounding spheres of the moving casters about to be drawn.</param>
    public void BeginMoving(IReadOnlyList<(Vector3 Center, float Radius)> casters)
    {
        _frameInUse = true;
        _current ^= 1;
        var frame = Current;
        if (!frame.Copied) CopyStill(frame.Target, new TexelRect(0, 0, Size, Size));
        else
            foreach (var r in frame.DrawnOver) CopyStill(frame.Target, r);
        frame.Copied = true;
        _footprints.Clear();
        // Indexed: walking the list through its interface would make an enumerator every frame.
        for (int i = 0; i < casters.Count; i++) _footprints.Add(Footprint(_stillCenter, _stillLight, casters[i].Center, casters[i].Radius));
        Merge(_footprints, frame.DrawnOver);
        Begin(frame.Target, _stillCenter, _stillLight, clear: false);
    }

    // A plain copy of texels where the driver has one; a framebuffer blit (drawn like a shape) elsewhere.
    private void CopyStill(DepthTarget target, TexelRect r)
    {
        if (Gl.CopyTexels(_still.Texture, target.Texture, r.X0, r.Y0, r.X1 - r.X0, r.Y1 - r.Y0)) return;
        Rlgl.BindFramebuffer(ReadFramebuffer, _still.Id);
        Rlgl.BindFramebuffer(DrawFramebuffer, target.Id);
        BlitFramebuffer(r.X0, r.Y0, r.X1 - r.X0, r.Y1 - r.Y0, r.X0, r.Y0, r.X1 - r.X0, r.Y1 - r.Y0, DepthBufferBit);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }

    /// <summary>The map texels a sphere can darken, seen from the sun over the square round <paramref name="mapCenter"/>.</summary>
    public static TexelRect Footprint(Vector3 mapCenter, Vector3 lightDirection, Vector3 center, float radius)
    {
        var (_, right, up) = Axes(lightDirection);
        var offset = center - mapCenter;
        float scale = Size / (2 * Reach);
        float x = Vector3.Dot(offset, right) * scale + Size / 2f;
        float y = Vector3.Dot(offset, up) * scale + Size / 2f;
        float r = radius * scale + Margin;
        return new TexelRect(
            Math.Clamp((int)MathF.Floor(x - r), 0, Size), Math.Clamp((int)MathF.Floor(y - r), 0, Size),
            Math.Clamp((int)MathF.Ceiling(x + r), 0, Size), Math.Clamp((int)MathF.Ceiling(y + r), 0, Size));
    }

    /// <summary>Joins overlapping squares (a soldier's parts, a squad); past <see cref="MostSquares"/> one square holds all.</summary>
    public static void Merge(List<TexelRect> squares, List<TexelRect> into)
    {
        into.Clear();
        foreach (var square in squares)
        {
            if (square.IsEmpty) continue;
            var joined = square;
            for (int i = into.Count - 1; i >= 0; i--)
            {
                if (!into[i].Overlaps(joined)) continue;
                joined = joined.Union(into[i]);
                into.RemoveAt(i);
                // A wider square can reach ones already passed over.
                i = into.Count;
            }
            into.Add(joined);
        }
        if (into.Count <= MostSquares) return;
        var all = into[0];
        foreach (var square in into) all = all.Union(square);
        into.Clear();
        into.Add(all);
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
        foreach (var frame in _frames) frame.Target.Dispose();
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
