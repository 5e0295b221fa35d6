namespace Numora.Server;

/// <summary>The sign-in account that a request proves. The id is kept only as a hash.</summary>
internal sealed record Account(string Id)
{
    public const string Facebook = "FB";
    public const string Apple = "APPLE";

    /// <summary>The form field that carries an Apple identity token.</summary>
    public const string IdentityTokenField = "identityToken";

    /// <summary>
    /// The account of this kind that the form proves; null when it names none or brings no token. A token that does not
    /// prove the named account refuses the request.
    /// </summary>
    public static Account? Of(GameRequest request, string kind, ISignInVerifier? verifier)
    {
        (string? id, string token) = kind switch
        {
            Facebook => (request.Id("facebookId"), request["fbAccessToken"]),
            Apple => (request.Id("emailId"), request[IdentityTokenField]),
            _ => (null, ""),
        };
        if (id is null || token.Length == 0)
        {
            return null;
        }

        if (verifier is null)
        {
            throw Refusal.Forbidden("This server was started without a way to verify sign-ins.");
        }

        return verifier.AccountOf(kind, token) == id
            ? new Account(IdOf(kind, id))
            : throw Refusal.Forbidden("The token does not prove this account: it is forged, expired or another's.");
    }

    public static string IdOf(string kind, string id) => GameRequest.Hash($"{kind}:{id}");
}
