using Pitmaw.Engine;

namespace Pitmaw.Services.Sdk;

public static partial class Mardrel
{
    /// <summary>
    /// Whether the network can be reached: the operating system's answer, unless the run simulates losing it
    /// (<c>--offline</c>, the layer's "Offline" setting, one of its offline periods, or a tester's switch).
    /// </summary>
    public static bool IsNetworkReachable()
    {
        if (LaunchOptions.Instance.Offline || Host.Options.Offline || NetworkSwitchedOff) return false;
        var now = Time.RealTimeSinceStartup;
        if (Host.Options.OfflinePeriods.Any(p => p != null && now >= p.From && now < p.To)) return false;
        return NetworkReachability.IsReachable();
    }

    /// <summary>A tester's switch (the debug keys) that makes the network read as gone until switched back.</summary>
    public static bool NetworkSwitchedOff
    {
        get => Host.NetworkSwitchedOff;
        set => Host.NetworkSwitchedOff = value;
    }

    /// <summary>Whether this run only pretends the network is gone.</summary>
    public static bool SimulatesOffline => LaunchOptions.Instance.Offline || Host.Options.Offline || Host.Options.OfflinePeriods.Count > 0;
}
