using Skyvault.Engine;

namespace Skyvault.Platform;

/// <summary>
/// The platform's network-reachability query on the desktop: reachable when an interface other than loopback is
/// up, or when a probe request has been answered in this run (a loopback-only machine that reaches a local server).
/// </summary>
public static class NetworkReachability
{
    /// <summary>Set when a probe request was answered in this run.</summary>
    public static bool ProbeAnswered;

    /// <summary>A machine with no network at all, for checks of the offline paths; null asks the machine.</summary>
    public static bool? Simulated;

    public static bool IsReachable() => Simulated ?? (ProbeAnswered || NetworkInterfaces.AnyUpBesidesLoopback());

    public static void Reset()
    {
        ProbeAnswered = false;
        Simulated = null;
    }
}
