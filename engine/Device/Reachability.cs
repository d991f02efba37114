using System.Net.NetworkInformation;

namespace Ridgeback.Engine.Device;

/// <summary>
/// The platform's report of whether the internet can be reached: some network interface is up.
/// It sends nothing over the network. Offline mode answers no.
/// </summary>
public sealed class Reachability
{
    private readonly bool _offline;
    private readonly Func<bool> _platformReport;

    public Reachability(bool offline, Func<bool>? platformReport = null)
    {
        _offline = offline;
        _platformReport = platformReport ?? NetworkInterface.GetIsNetworkAvailable;
    }

    public bool IsInternetReachable => !_offline && _platformReport();
}
