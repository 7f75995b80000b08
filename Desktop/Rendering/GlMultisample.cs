using System.Runtime.InteropServices;

namespace Desktop.Rendering;

/// <summary>
/// Turns multisampled edges on and off in the window's GL context. The window asks for its samples when it
/// opens; whether they are used can change at any frame (GL_MULTISAMPLE).
/// </summary>
public static unsafe class GlMultisample
{
    private const uint Multisample = 0x809D;
    private static delegate* unmanaged[Cdecl]<uint, void> _enable;
    private static delegate* unmanaged[Cdecl]<uint, void> _disable;
    private static bool _looked;

    /// <summary>False when the system's GL library could not be reached (nothing changes then).</summary>
    public static bool Set(bool on)
    {
        if (!_looked) Find();
        var call = on ? _enable : _disable;
        if (call == null) return false;
        call(Multisample);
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
    }
}
