namespace Numora.Server;

/// <summary>How one server is set up.</summary>
/// <param name="DataFolder">Where its database lies; made when missing.</param>
public sealed record ServerOptions(string DataFolder)
{
    public const int DefaultGift = 100;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The country that the location look-up answers; null for that of the system's region.</summary>
    public string? Country { get; init; }

    /// <summary>The state or province that the location look-up answers.</summary>
    public string Region { get; init; } = "";

    /// <summary>Proves the accounts of sign-ins; null refuses every sign-in.</summary>
    public ISignInVerifier? SignIn { get; init; }

    /// <summary>
    /// The address at which players, and those they share with, reach the server, for the links in what they share; empty
    /// when they reach it where the games do.
    /// </summary>
    public string PublicAddress { get; init; } = "";

    /// <summary>The gift that every player can take once: diamonds, or 1 for ad-free, or 0 for none.</summary>
    public int Gift { get; init; } = DefaultGift;
}
