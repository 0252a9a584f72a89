using System.Globalization;
using Skyvault.Platform;

namespace BrimoraAdSdk;

/// <summary>The kit's small utilities: its debug log and the network check.</summary>
public static class UtilsSdk
{
    public static bool isDebugOn;

    /// <summary>Writes a kit debug line, only while the debug switch is on.</summary>
    public static void Log(string msg)
    {
        if (isDebugOn) Skyvault.Engine.Log.Info(msg);
    }

    /// <summary>A debug line ending in a number, made into text only when it is written (some run every frame).</summary>
    public static void Log(string prefix, int value)
    {
        if (isDebugOn) Skyvault.Engine.Log.Info(prefix + value.ToString(CultureInfo.InvariantCulture));
    }

    public static bool isInternetConnected() => NetworkReachability.IsReachable();
}
