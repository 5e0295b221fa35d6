namespace Numora.Game.Online;

/// <summary>Where this installation's key and tokens may travel.</summary>
public static class ServerAddress
{
    public const string Refusal = "a game server on another computer needs https";

    /// <summary>Plain http is for a server on this computer only: elsewhere anyone on the way could read the key.</summary>
    public static bool MayCarryKey(Uri address) => address is { Scheme: "https" } or { Scheme: "http", IsLoopback: true };
}
