namespace Numora.Server;

/// <summary>
/// Proves which account a sign-in token speaks for. A real provider's verifier takes the place of
/// <see cref="SignedTokens"/> here, and nothing else changes.
/// </summary>
public interface ISignInVerifier
{
    /// <summary>
    /// The account id that the token proves, or null when it proves none: forged, expired, issued by another provider or for
    /// another game.
    /// </summary>
    /// <param name="provider">"FB" or "APPLE", as the form's loginType names them.</param>
    string? AccountOf(string provider, string token);
}
