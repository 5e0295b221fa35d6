using System.Security.Cryptography;
using Numora.Server;

namespace Numora.StandIns;

/// <summary>
/// The key with which the sign-in stand-ins sign their tokens, as a provider signs its own, and with which the game server
/// checks them.
/// </summary>
public static class SignInTokens
{
    private const int MadeKeyLength = 64;

    /// <summary>
    /// The key of the settings; when they hold none, one made for this run, which only the built-in server then shares.
    /// </summary>
    public static string Key
    {
        get
        {
            Deployment deployment = Deployment.Current;
            if (deployment.SignInKey.Length < SignedTokens.ShortestKey)
            {
                if (deployment.SignInKey.Length > 0)
                {
                    Log.Warning($"The sign-in key of the settings is shorter than {SignedTokens.ShortestKey} characters; "
                        + "a key for this run takes its place.");
                }

                deployment.SignInKey = RandomNumberGenerator.GetHexString(MadeKeyLength);
            }

            return deployment.SignInKey;
        }
    }

    /// <summary>Issues by the provider's clock, which is the real one, as a provider's is, whatever the device's says.</summary>
    public static string Issue(string provider, string accountId, TimeSpan lifetime, TimeProvider providerClock) =>
        new SignedTokens(Key, providerClock).Issue(provider, accountId, lifetime);
}
