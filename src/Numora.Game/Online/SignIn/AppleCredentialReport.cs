/*
 * Turns the outcome of an Apple sign-in into text for the log. Describe picks the wording by the
 * kind of credential and, for an Apple ID, gathers the entries that Lines builds through small
 * formatting helpers. An absent value travels as null through these helpers, and Describe drops it
 * just before joining.
 */
namespace Numora.Game.Online;

/// <summary>Describes an Apple credential for the developer log. Of its secrets only the sizes are told.</summary>
internal static class AppleCredentialReport
{
    private const int ShownCharacters = 4;

    /// <summary>
    /// The user id parameter serves only the null case, where there is no credential to read one
    /// from.
    /// </summary>
    public static string Describe(string userId, AppleCredential? credential) => credential switch
    {
        null => $"NO CREDENTIALS RECEIVED\nProbably credential status for {Masked(userId)}was Authorized",
        AppleIdCredential appleId => "finalMsg: " + string.Join('\n', Lines(appleId).OfType<string>()),
        ApplePasswordCredential => $"finalMsg: USERNAME/PASSWORD RECEIVED (iCloud?)\n{Field("Username", Masked(credential.User))}",
        _ => $"finalMsg: Unknown credentials for user {Masked(credential.User)}",
    };

    /// <summary>The game server lets in whoever knows an Apple user id, so the log gets only its end.</summary>
    public static string Masked(string userId) => "…" + userId[Math.Max(0, userId.Length - ShownCharacters)..];

    /// <summary>
    /// The array's order is the order in the log, so each once-only note must stay directly before
    /// the value it announces.
    /// </summary>
    private static string?[] Lines(AppleIdCredential credential) =>
    [
        "RECEIVED APPLE ID CREDENTIAL.\nYOU CAN LOGIN/CREATE A USER WITH THIS",
        Field("Username", Masked(credential.User)),
        Field("Real user status", credential.RealUserStatus),
        Field("State", credential.State),
        Size("Identity token", credential.IdentityToken),
        Size("Authorization Code", credential.AuthorizationCode),
        Field("Authorized Scopes", credential.AuthorizedScopes is { } scopes ? string.Join(", ", scopes) : null),
        credential.Email is null ? null : OnceOnlyNote("EMAIL"),
        Field("Email", credential.Email),
        credential.FullName is null ? null : OnceOnlyNote("NAME"),
        .. Name("Name", credential.FullName),
        .. Name("Phonetic name", credential.FullName?.Phonetic),
    ];

    /// <summary>
    /// A null name yields five nulls, so an absent name adds no line to the report.
    /// </summary>
    private static string?[] Name(string label, PersonName? name) =>
    [
        Field(label, name?.Medium),
        Field($"{label} (Short)", name?.Short),
        Field($"{label} (Medium)", name?.Medium),
        Field($"{label} (Long)", name?.Long),
        Field($"{label} (Abbreviated)", name?.Abbreviated),
    ];

    /// <summary>
    /// Only null suppresses the line; an empty value still prints its label.
    /// </summary>
    private static string? Field(string label, string? value) => value is null ? null : $"<b>{label}:</b> {value}";

    /// <summary>
    /// Reads nothing but the length: an array of 32 bytes gives "(32 bytes)" after the label.
    /// </summary>
    private static string? Size(string label, byte[]? secret) => secret is null ? null : $"<b>{label} ({secret.Length} bytes)</b>";

    /// <summary>
    /// The leading line break, on top of the one that Describe joins with, leaves a blank line
    /// above the note.
    /// </summary>
    private static string OnceOnlyNote(string what) =>
        $"\n<b>{what} RECEIVED: YOU WILL ONLY SEE THIS ONCE PER SIGN UP. SEND THIS INFORMATION TO YOUR BACKEND!</b>\n"
        + "<b>You can test this again by revoking credentials in Settings</b>";
}
