namespace Numora.Game.Platform;

/// <summary>Tells whether the device has a network on which the game server could answer.</summary>
public interface INetworkStatus
{
    bool IsReachable { get; }
}
