using System.Net.NetworkInformation;

namespace Skyvault.Engine;

/// <summary>What the machine says about its network.</summary>
public static class NetworkInterfaces
{
    /// <summary>True when an interface other than loopback is up: the machine is on some network.</summary>
    public static bool AnyUpBesidesLoopback()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
        }
        catch (NetworkInformationException) { return false; }
    }
}
