using System.Runtime.InteropServices;
using R = Raylib_cs;

namespace Skyvault.Engine;

/// <summary>
/// The one graphics-library call the window library does not offer: clearing the depth buffer alone.
/// When the sky fills every pixel the colour clear is wasted work, and on a software rasteriser a
/// full-screen clear is a sizeable part of the frame. Taken from the system's own library; when it
/// cannot be found the frame simply clears both.
/// </summary>
internal static unsafe class GlDirect
{
    private const uint DepthBufferBit = 0x00000100;
    private static readonly delegate* unmanaged<uint, void> clear = Load("glClear");

    /// <summary>Clears only the depth buffer; false (nothing done) without the library.</summary>
    public static bool ClearDepth()
    {
        if (clear == null) return false;
        R.Rlgl.DrawRenderBatchActive(); // what is batched so far goes before the clear
        clear(DepthBufferBit);
        return true;
    }

    private static delegate* unmanaged<uint, void> Load(string name)
    {
        string[] libraries = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var library in libraries)
            if (NativeLibrary.TryLoad(library, out var handle) && NativeLibrary.TryGetExport(handle, name, out var address))
                return (delegate* unmanaged<uint, void>)address;
        Log.Info($"'{name}' was not found in the system's graphics library; frames clear colour and depth together");
        return null;
    }
}
