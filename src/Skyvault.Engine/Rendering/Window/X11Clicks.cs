using System.Runtime.InteropServices;

namespace Skyvault.Engine;

/// <summary>
/// Counts presses of the left mouse button as the X server sees them, on a connection of its own. A click whose
/// press and release reach the window together (a plain scripted click, a quick touchpad tap) leaves no trace in
/// the window library's button state, which only holds where the button ended up; the server's raw events still
/// tell it. Off (one log line) where there is no X server or no input extension to ask.
/// </summary>
internal sealed unsafe class X11Clicks : IDisposable
{
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int GenericEvent = 35, RawButtonPress = 15, AllMasterDevices = 1, LeftButton = 1;

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, XEvent* ev);
    [DllImport(X11)] private static extern int XGetEventData(nint display, XEvent* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, XEvent* cookie);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(Xi)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nint window, EventMask* masks, int count);

    /// <summary>An X event (a union of 24 longs); read as a generic event's cookie.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public int type;
        [FieldOffset(32)] public int extension;
        [FieldOffset(36)] public int evtype;
        [FieldOffset(48)] public nint data;
    }

    private struct EventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    /// <summary>The button number of a raw event (its "detail").</summary>
    private const int RawDetailOffset = 56;

    private nint display;
    private readonly int opcode;

    private X11Clicks(nint display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>Listening from now on, or null (logged) where the server cannot be asked.</summary>
    public static X11Clicks? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("DISPLAY") is not { Length: > 0 }) return null;
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0) return Off("the X server did not answer a second connection");
            int major = 2, minor = 0;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return Off("the X server has no input extension 2");
            }
            byte* bits = stackalloc byte[3];
            bits[RawButtonPress / 8] = (byte)(1 << (RawButtonPress % 8));
            var mask = new EventMask { deviceid = AllMasterDevices, mask_len = 3, mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11Clicks(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return Off(e.Message); }
    }

    private static X11Clicks? Off(string why)
    {
        Log.Info($"Quick clicks are read from the window alone ({why}): a click let go in the same instant may be missed");
        return null;
    }

    /// <summary>Presses of the left button since the last call (on any window: the caller checks it was over ours).</summary>
    public int TakeLeftPresses()
    {
        int presses = 0;
        XEvent ev;
        while (display != 0 && XPending(display) > 0)
        {
            XNextEvent(display, &ev);
            if (ev.type != GenericEvent || ev.extension != opcode || XGetEventData(display, &ev) == 0) continue;
            if (ev.evtype == RawButtonPress && *(int*)((byte*)ev.data + RawDetailOffset) == LeftButton) presses++;
            XFreeEventData(display, &ev);
        }
        return presses;
    }

    public void Dispose()
    {
        if (display == 0) return;
        XCloseDisplay(display);
        display = 0;
    }
}
