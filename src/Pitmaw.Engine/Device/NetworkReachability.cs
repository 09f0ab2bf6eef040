using System.Net;
using System.Net.NetworkInformation;
using System.Net.Sockets;

namespace Pitmaw.Engine;

/// <summary>Whether the device could reach a network: asked of the operating system, or of a probe the runtime carries.</summary>
public interface INetworkProbe
{
    bool IsReachable();
}

public static class NetworkReachability
{
    /// <summary>True when some network interface other than loopback is up (the runtime's own probe decides when it has one).</summary>
    public static bool IsReachable() => (Runtime.Current?.GetService<INetworkProbe>() ?? SystemNetwork.Instance).IsReachable();
}

/// <summary>The operating system's view: an interface that is up and not loopback counts as a network.</summary>
public sealed class SystemNetwork : INetworkProbe
{
    public static readonly SystemNetwork Instance = new();

    public bool IsReachable()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(Counts);
        }
        catch (NetworkInformationException e)
        {
            Log.Warning($"Network: the interfaces could not be read ({e.Message}); counting as offline");
            return false;
        }
    }

    private static bool Counts(NetworkInterface n)
    {
        if (n.NetworkInterfaceType == NetworkInterfaceType.Loopback) return false;
        if (n.OperationalStatus == OperationalStatus.Up) return true;
        // Some drivers never report a state; such an interface counts once it holds a routable address.
        return n.OperationalStatus == OperationalStatus.Unknown &&
               n.GetIPProperties().UnicastAddresses.Any(a => IsRoutable(a.Address));
    }

    private static bool IsRoutable(IPAddress a) =>
        !IPAddress.IsLoopback(a) && !(a.AddressFamily == AddressFamily.InterNetworkV6 && a.IsIPv6LinkLocal) &&
        !(a.AddressFamily == AddressFamily.InterNetwork && a.GetAddressBytes() is [169, 254, ..]);
}
