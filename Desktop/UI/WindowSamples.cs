using System.Runtime.InteropServices;

namespace Desktop.UI;

/// <summary>Whether the window's pixels have multisample buffers (asked once; they are fixed when the window opens).</summary>
public static unsafe class WindowSamples
{
    private const uint SampleBuffers = 0x80A8;
    private static bool? _multisampled;

    /// <summary>Call on the window thread with the window open; false when GL cannot be asked.</summary>
    public static bool Multisampled() => _multisampled ??= Ask();

    private static bool Ask()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetIntegerv", out var get))
            return false;
        int buffers = 0;
        ((delegate* unmanaged[Cdecl]<uint, int*, void>)get)(SampleBuffers, &buffers);
        return buffers > 0;
    }
}
