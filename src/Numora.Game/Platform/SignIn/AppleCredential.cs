namespace Numora.Game.Platform;

/// <summary>The outcome of an Apple sign-in.</summary>
/// <param name="User">The Apple user id.</param>
public record AppleCredential(string User);

/// <summary>A user name picked from the device's saved passwords.</summary>
public sealed record ApplePasswordCredential(string User) : AppleCredential(User);

/// <summary>An Apple ID. The name and the address come only with an account's first sign-in.</summary>
public sealed record AppleIdCredential(string User, string RealUserStatus) : AppleCredential(User)
{
    public string? State { get; init; }

    public byte[]? IdentityToken { get; init; }

    public byte[]? AuthorizationCode { get; init; }

    public IReadOnlyList<string>? AuthorizedScopes { get; init; }

    public string? Email { get; init; }

    public PersonName? FullName { get; init; }
}
