using System.Net.NetworkInformation;

namespace Numora.StandIns;

/// <summary>With its server on this computer the game is always online; otherwise the machine's network decides.</summary>
public sealed class LocalNetwork(bool isServerRemote) : INetworkStatus
{
    /// <summary>Pulls the cable.</summary>
    public bool IsOffline { get; set; }

    public bool IsReachable => !IsOffline && (!isServerRemote || NetworkInterface.GetIsNetworkAvailable());
}
