namespace Numora.Game.Platform;

/// <summary>Proof that an account is logged in, and of what it has allowed.</summary>
public sealed record FacebookToken(string TokenString, string UserId, IReadOnlyList<string> Permissions)
{
    public const string PublicProfile = "public_profile";
    public const string UserFriends = "user_friends";

    /// <summary>When it stops proving anything, by the provider's clock.</summary>
    public DateTimeOffset ExpiresAt { get; init; } = DateTimeOffset.MaxValue;

    /// <summary>Leaves the secret out, so that a token can be logged.</summary>
    public override string ToString() => $"token of {UserId}";
}
