namespace Desktop.Rendering;

/// <summary>
/// Turns multisampled edges on and off in the GL context (GL_MULTISAMPLE): whether a multisampled
/// framebuffer's samples are used (see <see cref="MultisampleFrame"/>).
/// </summary>
public static class GlMultisample
{
    /// <summary>False when the system's GL library could not be reached (nothing changes then).</summary>
    public static bool Set(bool on) => Gl.Switch(Gl.Multisample, on);
}
