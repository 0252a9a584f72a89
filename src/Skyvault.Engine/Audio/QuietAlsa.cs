using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Skyvault.Engine;

/// <summary>
/// The Linux sound library writes a few dozen error lines to standard error while the sound device is probed on a
/// machine without one; the game says it in one log line instead ("No sound device found"). Its messages go to a
/// handler that drops them. Where the library is not there (another system, no sound stack), nothing is changed.
/// </summary>
internal static unsafe class QuietAlsa
{
    private const string Library = "libasound.so.2";

    [DllImport(Library, EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetHandler(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void> handler);

    /// <summary>The library's messages are printf-style with more arguments after these; they are ignored unread.</summary>
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Drop(nint file, int line, nint function, int error, nint format) { }

    /// <summary>From now on the library's messages are dropped.</summary>
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetHandler(&Drop); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
