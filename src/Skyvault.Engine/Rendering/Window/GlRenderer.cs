using System.Runtime.InteropServices;

namespace Skyvault.Engine;

/// <summary>The name of the GL renderer behind the window, and whether it rasterises in software.</summary>
internal static partial class GlRenderer
{
    private const uint GL_RENDERER = 0x1F01;

    [LibraryImport("libGL.so.1", EntryPoint = "glGetString")]
    private static partial IntPtr GetString(uint name);

    /// <summary>Needs the window's context current on this thread; "" when the library cannot say.</summary>
    public static string Name()
    {
        try { return Marshal.PtrToStringUTF8(GetString(GL_RENDERER)) ?? ""; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return ""; }
    }

    private static readonly string[] SoftwareNames = { "llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "lavapipe" };

    public static bool IsSoftware(string renderer) =>
        Array.Exists(SoftwareNames, n => renderer.Contains(n, StringComparison.OrdinalIgnoreCase));
}
