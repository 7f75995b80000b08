using System.Runtime.InteropServices;

namespace Desktop.Input;

/// <summary>
/// Counts mouse-button presses from the X server's raw input events on a connection of our own, so a press
/// and its release that both arrive between two frames are still seen. The window library only keeps the
/// button's latest state. Linux/X11 only; elsewhere <see cref="TryOpen"/> gives null and the held state alone
/// is used.
/// </summary>
public sealed class X11ButtonPresses : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllMasterDevices = 1;
    private const int XEventSize = 192;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(XEventSize);
    private readonly int[] _presses = new int[4];

    private X11ButtonPresses(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Listens for raw button presses, or null when there is no X display or no XInput 2.</summary>
    public static X11ButtonPresses TryOpen(Action<string> log)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                log?.Invoke("Mouse presses: no XInput 2; quick clicks may be missed at low frame rates.");
                return null;
            }
            var presses = new X11ButtonPresses(display, opcode);
            presses.Select();
            return presses;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log?.Invoke($"Mouse presses: X libraries not available ({e.GetType().Name}).");
            return null;
        }
    }

    /// <summary>Presses of buttons 1 (left), 2 (middle) and 3 (right) since the last call.</summary>
    public (int Left, int Middle, int Right) Drain()
    {
        Array.Clear(_presses);
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent) continue;
            // XGenericEventCookie: extension at 32, evtype at 36, data at 48 (64-bit layout).
            if (Marshal.ReadInt32(_event, 32) != _opcode || XGetEventData(_display, _event) == 0) continue;
            try
            {
                if (Marshal.ReadInt32(_event, 36) != RawButtonPress) continue;
                var data = Marshal.ReadIntPtr(_event, 48);
                // XIRawEvent: detail (the button) at 56.
                int button = Marshal.ReadInt32(data, 56);
                if (button is >= 1 and <= 3) _presses[button]++;
            }
            finally
            {
                XFreeEventData(_display, _event);
            }
        }
        return (_presses[1], _presses[2], _presses[3]);
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    private unsafe void Select()
    {
        byte* mask = stackalloc byte[3];
        mask[0] = mask[1] = mask[2] = 0;
        mask[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        mask[RawButtonRelease >> 3] |= (byte)(1 << (RawButtonRelease & 7));
        var eventMask = new XIEventMask { DeviceId = AllMasterDevices, MaskLength = 3, Mask = (IntPtr)mask };
        XISelectEvents(_display, XDefaultRootWindow(_display), ref eventMask, 1);
        XFlush(_display);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public IntPtr Mask;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, IntPtr xevent);
    [DllImport(X11)] private static extern int XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask mask, int count);
}
