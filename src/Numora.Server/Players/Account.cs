namespace Numora.Server;

/// <summary>The sign-in account that a request proves. The id is kept only as a hash.</summary>
internal sealed record Account(string Id)
{
    public const string Facebook = "FB";
    public const string Apple = "APPLE";

    /// <summary>The form field that carries an Apple identity token.</summary>
    public const string IdentityTokenField = "identityToken";

    /// <summary>The account of this kind that the form names, and its token; null when it names none or brings no token.</summary>
    public static (string Id, string Token)? Named(GameRequest request, string kind)
    {
        (string? id, string token) = kind switch
        {
            Facebook => (request.Id("facebookId"), request["fbAccessToken"]),
            Apple => (request.Id("emailId"), request[IdentityTokenField]),
            _ => (null, ""),
        };
        return id is null || token.Length == 0 ? null : (id, token);
    }

    public static string IdOf(string kind, string id) => GameRequest.Hash($"{kind}:{id}");
}
