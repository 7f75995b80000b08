using Desktop.Rendering;

namespace Desktop.UI;

/// <summary>Whether the window's pixels have multisample buffers (asked once; they are fixed when the window opens).</summary>
public static class WindowSamples
{
    private const uint SampleBuffers = 0x80A8;
    private static bool? _multisampled;

    /// <summary>Call on the window thread with the window open; false when GL cannot be asked.</summary>
    public static bool Multisampled() => _multisampled ??= Gl.GetInteger(SampleBuffers) > 0;
}
