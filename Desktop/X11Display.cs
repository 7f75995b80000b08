using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Asks the X server named by DISPLAY whether it takes a connection. The window library cannot be asked
/// safely: when it cannot open the display it goes on and crashes the process.
/// </summary>
internal static class X11Display
{
    /// <summary>Null when the display opens, else why not.</summary>
    public static string Problem()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return "the X server does not answer or refuses the connection";
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            return "the X11 library (libX11) is not installed";
        }
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
