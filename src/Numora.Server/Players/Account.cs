namespace Numora.Server;

/// <summary>The sign-in account that a request speaks for. Id and token are hashed.</summary>
internal sealed record Account(string Id, string TokenHash)
{
    public const string Facebook = "FB";
    public const string Apple = "APPLE";

    /// <summary>The account of this kind in the form, or null when it carries none.</summary>
    public static Account? Of(GameRequest request, string kind) => kind switch
    {
        Facebook when request.Id("facebookId") is { } id && request["fbAccessToken"] is { Length: > 0 } token =>
            new Account(IdOf(kind, id), GameRequest.Hash(token)),

        // The form has no token for Apple. The id itself is the secret, and is never shown to another player.
        Apple when request.Id("emailId") is { } id => new Account(IdOf(kind, id), ""),
        _ => null,
    };

    public static string IdOf(string kind, string id) => GameRequest.Hash($"{kind}:{id}");
}
