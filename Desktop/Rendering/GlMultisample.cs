namespace Desktop.Rendering;

/// <summary>
/// Turns multisampled edges on and off in the window's GL context. The window asks for its samples when it
/// opens; whether they are used can change at any frame (GL_MULTISAMPLE).
/// </summary>
public static class GlMultisample
{
    /// <summary>False when the system's GL library could not be reached (nothing changes then).</summary>
    public static bool Set(bool on) => Gl.Switch(Gl.Multisample, on);
}
