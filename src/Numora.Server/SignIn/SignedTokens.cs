using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Numora.Server;

/// <summary>
/// Expiring tokens signed with a key that the issuer and the server share (compact JSON web tokens, HMAC-SHA256). The local
/// sign-in stand-ins issue them for their test accounts as a real provider issues its own.
/// </summary>
public sealed class SignedTokens : ISignInVerifier
{
    /// <summary>Whom the tokens are for: the game, as the form's appId names it.</summary>
    public const string Audience = "vorenta";

    public const int ShortestKey = 16;

    /// <summary>The environment variable in which the server, and the games that share it, find the key.</summary>
    public const string KeyVariable = "NUMORA_SIGN_IN_KEY";

    private const int LongestToken = 4096;
    private const int NonceBytes = 12;
    private const string Header = """{"alg":"HS256","typ":"JWT"}""";

    private readonly byte[] _key;
    private readonly TimeProvider _time;

    /// <param name="key">The shared secret; never written anywhere by this class.</param>
    /// <param name="time">The clock by which tokens are dated and their expiry is judged.</param>
    public SignedTokens(string key, TimeProvider time)
    {
        if (key.Length < ShortestKey)
        {
            throw new ArgumentException($"A sign-in key needs {ShortestKey} or more characters.", nameof(key));
        }

        (_key, _time) = (Encoding.UTF8.GetBytes(key), time);
    }

    public string Issue(string provider, string accountId, TimeSpan lifetime, string audience = Audience)
    {
        DateTimeOffset now = _time.GetUtcNow();
        string claims = new JsonObject
        {
            ["iss"] = provider,
            ["aud"] = audience,
            ["sub"] = accountId,
            ["iat"] = now.ToUnixTimeSeconds(),
            ["exp"] = (now + lifetime).ToUnixTimeSeconds(),
            ["jti"] = Convert.ToHexString(RandomNumberGenerator.GetBytes(NonceBytes)),
        }.ToJsonString();
        string signed = Encode(Header) + "." + Encode(claims);
        return signed + "." + Base64Url.EncodeToString(Sign(signed));
    }

    public SignInProof? Verify(string provider, string token) => Check(provider, token).Proof;

    public string WhyRefused(string provider, string token) => Check(provider, token).Refusal ?? "proves nothing";

    private (SignInProof? Proof, string? Refusal) Check(string provider, string token)
    {
        string[] parts = token.Length <= LongestToken ? token.Split('.') : [];
        if (parts.Length != 3 || !Base64Url.IsValid(parts[2]))
        {
            return (null, "is not a sign-in token");
        }

        if (!CryptographicOperations.FixedTimeEquals(Sign(parts[0] + "." + parts[1]), Base64Url.DecodeFromChars(parts[2])))
        {
            return (null, "was signed with another key: the game's sign-in key is not this server's");
        }

        try
        {
            JsonNode? header = JsonNode.Parse(Base64Url.DecodeFromChars(parts[0]));
            JsonNode? claims = JsonNode.Parse(Base64Url.DecodeFromChars(parts[1]));
            long expiry = (long?)claims?["exp"] ?? 0;
            string? refusal = ((string?)header?["alg"], (string?)claims?["iss"], (string?)claims?["aud"]) switch
            {
                (not "HS256", _, _) => "is not signed as this server signs",
                (_, var issuer, _) when issuer != provider => $"was issued by another provider ({issuer}), not {provider}",
                (_, _, not Audience) => "was issued for another game",
                _ when expiry <= _time.GetUtcNow().ToUnixTimeSeconds() =>
                    $"expired at {DateTimeOffset.FromUnixTimeSeconds(expiry):yyyy-MM-dd HH:mm:ss} UTC",
                _ => null,
            };
            if (refusal is not null)
            {
                return (null, refusal);
            }

            return (string?)claims!["sub"] is { Length: > 0 } account && (string?)claims["jti"] is { Length: > 0 } id
                ? (new SignInProof(
                    account,
                    id,
                    DateTimeOffset.FromUnixTimeSeconds((long?)claims["iat"] ?? 0),
                    DateTimeOffset.FromUnixTimeSeconds(expiry)), null)
                : (null, "names no account");
        }
        catch (Exception failure) when (failure is JsonException or FormatException or InvalidOperationException
            or ArgumentOutOfRangeException)
        {
            return (null, "is not a sign-in token");
        }
    }

    private static string Encode(string json) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(json));

    private byte[] Sign(string text) => HMACSHA256.HashData(_key, Encoding.UTF8.GetBytes(text));
}
