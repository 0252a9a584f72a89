using System.Runtime.InteropServices;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// The graphics-library calls the window library does not offer, taken from the system's own library:
/// clearing the depth buffer alone (when the sky fills every pixel the colour clear is wasted work, and on
/// a software rasteriser a full-screen clear is a sizeable part of the frame), and handing what is drawn so
/// far to the rasteriser before the frame ends. Without the library the frame clears both and flushes at
/// its end, as it would anyway.
/// </summary>
internal static unsafe class GlDirect
{
    private const uint DepthBufferBit = 0x00000100;
    private static readonly delegate* unmanaged<uint, void> clear = (delegate* unmanaged<uint, void>)Load("glClear", "frames clear colour and depth together");
    private static readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)Load("glFlush", "the world is drawn when the frame ends");

    /// <summary>Clears only the depth buffer; false (nothing done) without the library.</summary>
    public static bool ClearDepth()
    {
        if (clear == null) return false;
        R.Rlgl.DrawRenderBatchActive(); // what is batched so far goes before the clear
        clear(DepthBufferBit);
        return true;
    }

    /// <summary>
    /// Starts drawing what has been sent so far. A software rasteriser otherwise starts only when the frame
    /// is shown, and the threads that fill pixels wait while the 2D layers are laid out.
    /// </summary>
    public static void Flush()
    {
        if (flush == null) return;
        R.Rlgl.DrawRenderBatchActive();
        flush();
    }

    private static IntPtr Load(string name, string without)
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var library in libraries)
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var address))
                return address;
        Log.Info($"'{name}' was not found in the system's graphics library; {without}");
        return IntPtr.Zero;
    }
}
