using System.Runtime.InteropServices;

namespace Skyvault.Engine;

/// <summary>
/// Whether the X display the window would open on answers. The window library does not survive
/// a display that fails to open (it crashes inside its set-up), so this is asked first.
/// </summary>
internal static partial class DisplayCheck
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Null when a window can be tried; otherwise why not.</summary>
    public static string? WhyNot()
    {
        if (!OperatingSystem.IsLinux()) return null;
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name)) return "no display is set (DISPLAY is empty): run in a desktop session or under xvfb-run";
        try
        {
            var display = XOpenDisplay(name);
            if (display == IntPtr.Zero) return $"the display '{name}' could not be opened";
            XCloseDisplay(display);
            return null;
        }
        catch (DllNotFoundException) { return "the X11 library (libX11.so.6) is not installed"; }
    }

    /// <summary>
    /// Keeps a connection to the display open until disposed: a virtual screen resets itself when its
    /// last client leaves, which a window closed and opened again would otherwise make it do.
    /// </summary>
    public static IDisposable Hold()
    {
        IntPtr display = IntPtr.Zero;
        try { if (OperatingSystem.IsLinux()) display = XOpenDisplay(Environment.GetEnvironmentVariable("DISPLAY")); }
        catch (DllNotFoundException) { }
        return new Held(display);
    }

    private sealed class Held(IntPtr display) : IDisposable
    {
        public void Dispose()
        {
            if (display != IntPtr.Zero) XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }
}
