using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// The few OpenGL 1.x calls Raylib does not pass through, taken from the system's GL library (they are
/// exported by it on every desktop, so no context-specific loader is needed).
/// </summary>
public static unsafe class Gl
{
    public const uint Multisample = 0x809D;
    public const uint Texture2D = 0x0DE1;
    public const uint TextureMinFilter = 0x2801;
    public const uint TextureMagFilter = 0x2800;
    public const int Linear = 0x2601;
    public const uint TextureCompareMode = 0x884C;
    public const uint TextureCompareFunc = 0x884D;
    public const int CompareRefToTexture = 0x884E;
    public const int LessOrEqual = 0x0203;

    private static delegate* unmanaged[Cdecl]<uint, void> _enable;
    private static delegate* unmanaged[Cdecl]<uint, void> _disable;
    private static delegate* unmanaged[Cdecl]<uint, uint, void> _bindTexture;
    private static delegate* unmanaged[Cdecl]<uint, uint, int, void> _texParameteri;
    private static delegate* unmanaged[Cdecl]<uint, int*, void> _getIntegerv;
    private static delegate* unmanaged[Cdecl]<uint, void> _clear;
    private static delegate* unmanaged[Cdecl]<void> _flush;
    private static delegate* unmanaged[Cdecl]<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void> _copyImageSubData;
    private static delegate* unmanaged[Cdecl]<int, uint*, void> _genRenderbuffers;
    private static delegate* unmanaged[Cdecl]<uint, uint, void> _bindRenderbuffer;
    private static delegate* unmanaged[Cdecl]<uint, int, uint, int, int, void> _renderbufferStorageMultisample;
    private static delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, uint, uint, void> _blitFramebuffer;
    private static bool _looked;

    /// <summary>False when the system's GL library could not be reached.</summary>
    public static bool Available
    {
        get
        {
            if (!_looked) Find();
            return _enable != null && _disable != null && _bindTexture != null && _texParameteri != null;
        }
    }

    /// <summary>One integer of the context's state (glGetIntegerv); null when GL cannot be asked.</summary>
    public static int? GetInteger(uint name)
    {
        if (!_looked) Find();
        if (_getIntegerv == null) return null;
        int value = 0;
        _getIntegerv(name, &value);
        return value;
    }

    public static bool Switch(uint capability, bool on)
    {
        if (!Available) return false;
        (on ? _enable : _disable)(capability);
        return true;
    }

    /// <summary>Sets integer parameters of a 2D texture; the binding of texture unit in use is restored to none.</summary>
    public static bool SetTextureParameters(uint texture, params ReadOnlySpan<(uint Name, int Value)> parameters)
    {
        if (!Available) return false;
        _bindTexture(Texture2D, texture);
        foreach (var (name, value) in parameters) _texParameteri(Texture2D, name, value);
        _bindTexture(Texture2D, 0);
        return true;
    }

    /// <summary>
    /// Copies a rectangle of one 2D texture's texels into another of the same format, without drawing
    /// (GL 4.3); false when the driver lacks it.
    /// </summary>
    public static bool CopyTexels(uint source, uint target, int x, int y, int width, int height)
    {
        if (!_looked) Find();
        if (_copyImageSubData == null) return false;
        _copyImageSubData(source, Texture2D, 0, x, y, 0, target, Texture2D, 0, x, y, 0, width, height, 1);
        return true;
    }

    public static bool CanCopyTexels
    {
        get
        {
            if (!_looked) Find();
            return _copyImageSubData != null;
        }
    }

    private const uint DepthBufferBit = 0x100, StencilBufferBit = 0x400;

    /// <summary>Clears depth (and stencil, which nothing uses, so the whole value is written) but leaves the colour.</summary>
    public static void ClearDepth()
    {
        if (!_looked) Find();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (_clear != null) _clear(DepthBufferBit | StencilBufferBit);
        else Raylib_cs.Rlgl.ClearScreenBuffers();
    }

    /// <summary>Sends the drawing issued so far to the driver without waiting for it (glFlush).</summary>
    public static void Flush()
    {
        if (!_looked) Find();
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (_flush != null) _flush();
    }

    public const uint Rgba8 = 0x8058;
    public const uint Depth24Stencil8 = 0x88F0;
    public const uint ColorBufferBit = 0x4000;
    public const uint Nearest = 0x2600;
    private const uint Renderbuffer = 0x8D41;

    /// <summary>A new multisampled renderbuffer (GL 3.0); 0 when the driver lacks one.</summary>
    public static uint MultisampledRenderbuffer(int samples, uint format, int width, int height)
    {
        if (!_looked) Find();
        if (_genRenderbuffers == null || _bindRenderbuffer == null || _renderbufferStorageMultisample == null) return 0;
        uint id = 0;
        _genRenderbuffers(1, &id);
        _bindRenderbuffer(Renderbuffer, id);
        _renderbufferStorageMultisample(Renderbuffer, samples, format, width, height);
        _bindRenderbuffer(Renderbuffer, 0);
        return id;
    }

    /// <summary>Copies the bound read framebuffer's pixels into the bound draw framebuffer (multisamples are resolved); false when the driver lacks it.</summary>
    public static bool BlitFramebuffer(int width, int height, uint mask)
    {
        if (!_looked) Find();
        if (_blitFramebuffer == null) return false;
        _blitFramebuffer(0, 0, width, height, 0, 0, width, height, mask, Nearest);
        return true;
    }

    private static void Find()
    {
        _looked = true;
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return;
        if (NativeLibrary.TryGetExport(handle, "glEnable", out var enable)) _enable = (delegate* unmanaged[Cdecl]<uint, void>)enable;
        if (NativeLibrary.TryGetExport(handle, "glDisable", out var disable)) _disable = (delegate* unmanaged[Cdecl]<uint, void>)disable;
        if (NativeLibrary.TryGetExport(handle, "glBindTexture", out var bind)) _bindTexture = (delegate* unmanaged[Cdecl]<uint, uint, void>)bind;
        if (NativeLibrary.TryGetExport(handle, "glTexParameteri", out var parameter)) _texParameteri = (delegate* unmanaged[Cdecl]<uint, uint, int, void>)parameter;
        if (NativeLibrary.TryGetExport(handle, "glGetIntegerv", out var get)) _getIntegerv = (delegate* unmanaged[Cdecl]<uint, int*, void>)get;
        if (NativeLibrary.TryGetExport(handle, "glFlush", out var flush)) _flush = (delegate* unmanaged[Cdecl]<void>)flush;
        if (NativeLibrary.TryGetExport(handle, "glClear", out var clear)) _clear = (delegate* unmanaged[Cdecl]<uint, void>)clear;
        var copy = Newer(handle, "glCopyImageSubData");
        if (copy != IntPtr.Zero) _copyImageSubData = (delegate* unmanaged[Cdecl]<uint, uint, int, int, int, int, uint, uint, int, int, int, int, int, int, int, void>)copy;
        var gen = Newer(handle, "glGenRenderbuffers");
        if (gen != IntPtr.Zero) _genRenderbuffers = (delegate* unmanaged[Cdecl]<int, uint*, void>)gen;
        var bindBuffer = Newer(handle, "glBindRenderbuffer");
        if (bindBuffer != IntPtr.Zero) _bindRenderbuffer = (delegate* unmanaged[Cdecl]<uint, uint, void>)bindBuffer;
        var storage = Newer(handle, "glRenderbufferStorageMultisample");
        if (storage != IntPtr.Zero) _renderbufferStorageMultisample = (delegate* unmanaged[Cdecl]<uint, int, uint, int, int, void>)storage;
        var blit = Newer(handle, "glBlitFramebuffer");
        if (blit != IntPtr.Zero) _blitFramebuffer = (delegate* unmanaged[Cdecl]<int, int, int, int, int, int, int, int, uint, uint, void>)blit;
    }

    // Newer than the library's own exports on some systems: asked of the context's loader there.
    private static IntPtr Newer(IntPtr library, string function)
    {
        if (NativeLibrary.TryGetExport(library, function, out var found)) return found;
        string loader = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        if (OperatingSystem.IsMacOS() || !NativeLibrary.TryGetExport(library, loader, out var lookUp)) return IntPtr.Zero;
        var name = System.Text.Encoding.ASCII.GetBytes(function + "\0");
        fixed (byte* text = name) return ((delegate* unmanaged[Cdecl]<byte*, IntPtr>)lookUp)(text);
    }
}
