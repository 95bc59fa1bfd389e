using System.Runtime.InteropServices;

namespace DashDerby.Render;

/// <summary>
/// Counts presses of the left mouse button as the X server reports them, on a connection of its
/// own. Raylib keeps only the button's state at each frame, so a press and release that both land
/// between two frames (an instant click, a touchpad tap) leave no trace there; the server's raw
/// button events still carry it. Raw events are not tied to a window: the caller checks that the
/// pointer is over the game. Not available (null from <see cref="TryOpen"/>) without an X display
/// or the XInput 2.1 extension, in which case such clicks stay lost as before.
/// </summary>
internal sealed unsafe class X11ButtonPresses : IDisposable
{
    const int GenericEvent = 35;
    const int RawButtonPress = 15;
    const int AllMasterDevices = 1;
    const int LeftButton = 1;
    const int EventSize = 192;
    // Offsets in the generic event cookie (extension, event type, data) and in the raw event (detail), 64-bit layout.
    const int CookieExtension = 32, CookieEventType = 36, CookieData = 48, RawDetail = 56;

    readonly IntPtr _display;
    readonly int _opcode;
    readonly byte* _event;

    X11ButtonPresses(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _event = (byte*)NativeMemory.AllocZeroed(EventSize);
    }

    /// <summary>A counter on the display in DISPLAY, or null when there is none to be had (no X, no XInput 2.1, not Linux).</summary>
    public static X11ButtonPresses? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 1;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0
                || XIQueryVersion(display, ref major, ref minor) != 0 || major < 2 || (major == 2 && minor < 1))
            {
                XCloseDisplay(display);
                return null;
            }
            byte* mask = stackalloc byte[4];
            mask[RawButtonPress >> 3] = (byte)(1 << (RawButtonPress & 7));
            var selection = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), &selection, 1);
            XFlush(display);
            return new X11ButtonPresses(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Left-button presses the server reported since the last call. Called once a frame.</summary>
    public int TakePresses()
    {
        int presses = 0;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (*(int*)_event != GenericEvent || *(int*)(_event + CookieExtension) != _opcode) continue;
            if (XGetEventData(_display, _event) == 0) continue;
            var data = *(byte**)(_event + CookieData);
            if (*(int*)(_event + CookieEventType) == RawButtonPress && *(int*)(data + RawDetail) == LeftButton) presses++;
            XFreeEventData(_display, _event);
        }
        return presses;
    }

    public void Dispose()
    {
        XCloseDisplay(_display);
        NativeMemory.Free(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    const string X11 = "libX11.so.6", XInput = "libXi.so.6";
    [DllImport(X11)] static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] static extern int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] static extern IntPtr XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] static extern int XFlush(IntPtr display);
    [DllImport(X11)] static extern int XPending(IntPtr display);
    [DllImport(X11)] static extern int XNextEvent(IntPtr display, byte* xevent);
    [DllImport(X11)] static extern int XGetEventData(IntPtr display, byte* cookie);
    [DllImport(X11)] static extern void XFreeEventData(IntPtr display, byte* cookie);
    [DllImport(XInput)] static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(XInput)] static extern int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
}
