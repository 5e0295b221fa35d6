namespace Numora.Server;

/// <summary>
/// Proves which account a sign-in token speaks for. A real provider's verifier takes the place of
/// <see cref="SignedTokens"/> here, and nothing else changes.
/// </summary>
public interface ISignInVerifier
{
    /// <summary>
    /// What the token proves, or null when it proves nothing: forged, expired, issued by another provider or for another
    /// game.
    /// </summary>
    /// <param name="provider">"FB" or "APPLE", as the form's loginType names them.</param>
    SignInProof? Verify(string provider, string token);

    /// <summary>
    /// Why <see cref="Verify"/> proves nothing with this token, worded to follow "it", as "was signed with another key", for
    /// the logs of both sides. Never the token itself.
    /// </summary>
    string WhyRefused(string provider, string token) => "is forged, expired or another's";
}

/// <summary>What a sound token proves.</summary>
/// <param name="AccountId">The provider's id of the account.</param>
/// <param name="TokenId">
/// Tells this token from every other of the provider's; a provider whose tokens carry no id of their own may give a hash
/// of the token.
/// </param>
/// <param name="IssuedAt">When the provider issued it.</param>
/// <param name="ExpiresAt">When it stops proving anything.</param>
public sealed record SignInProof(string AccountId, string TokenId, DateTimeOffset IssuedAt, DateTimeOffset ExpiresAt);
