namespace Numora.Game.Platform;

public interface INetwork
{
    /// <summary>Whether the network is reachable, through a carrier or a local network.</summary>
    bool IsReachable { get; }
}
