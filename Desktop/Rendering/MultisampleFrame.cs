using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// Smoothed edges without a multisampled window: a frame that wants them has its 3D view drawn into a multisampled
/// framebuffer of the window's size and resolved into the window before the UI is drawn. The window itself has
/// one sample a pixel, so frames without smoothing (every preset but High) clear, shade and show a quarter
/// of the samples.
/// </summary>
public sealed class MultisampleFrame : IDisposable
{
    public const int Samples = 4;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private uint _framebuffer;
    private int _width, _height;
    private bool _failed;

    /// <summary>Whether this frame is being drawn into the multisampled framebuffer.</summary>
    public bool Active { get; private set; }

    /// <summary>Starts the frame: into the multisampled framebuffer when smoothing is wanted and the driver has one.</summary>
    public void Begin(bool smooth, int width, int height)
    {
        Active = smooth && Ensure(width, height);
        if (Active) Rlgl.EnableFramebuffer(_framebuffer);
    }

    /// <summary>Back to this frame's framebuffer after drawing into a texture (which leaves the window's bound).</summary>
    public void Resume()
    {
        if (Active) Rlgl.EnableFramebuffer(_framebuffer);
    }

    /// <summary>Resolves the frame's samples into the window; call before reading or showing the window's pixels.</summary>
    public void Resolve()
    {
        if (!Active) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
        Gl.BlitFramebuffer(_width, _height, Gl.ColorBufferBit);
        Rlgl.DisableFramebuffer();
        Active = false;
    }

    private bool Ensure(int width, int height)
    {
        if (_framebuffer != 0 && width == _width && height == _height) return true;
        Release();
        if (_failed) return false;
        uint id = Rlgl.LoadFramebuffer();
        uint color = Gl.MultisampledRenderbuffer(Samples, Gl.Rgba8, width, height);
        uint depth = Gl.MultisampledRenderbuffer(Samples, Gl.Depth24Stencil8, width, height);
        if (id != 0 && color != 0 && depth != 0)
        {
            Rlgl.FramebufferAttach(id, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer, 0);
            Rlgl.FramebufferAttach(id, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        }
        bool complete = id != 0 && color != 0 && depth != 0 && Rlgl.FramebufferComplete(id);
        Rlgl.DisableFramebuffer();
        // Unloading the framebuffer deletes the renderbuffers attached to it.
        if (!complete)
        {
            if (id != 0) Rlgl.UnloadFramebuffer(id);
            _failed = true;
            return false;
        }
        (_framebuffer, _width, _height) = (id, width, height);
        return true;
    }

    private void Release()
    {
        if (_framebuffer != 0) Rlgl.UnloadFramebuffer(_framebuffer);
        _framebuffer = 0;
    }

    public void Dispose() => Release();
}
