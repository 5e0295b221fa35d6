using Microsoft.AspNetCore.Http;

namespace Numora.Server;

/// <summary>
/// Ends a request with an HTTP error status and a reason. Whatever it had changed is rolled back. The reply's error code is
/// the status, unless the game must tell this refusal from others of the same status.
/// </summary>
internal sealed class Refusal(int status, string reason, int code = 0) : Exception(reason)
{
    /// <summary>The code of a player whom the request's installation key does not stand for.</summary>
    public const int ForeignPlayerCode = 4031;

    public int Status => status;

    public int Code => code == 0 ? status : code;

    public static Refusal Malformed(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static Refusal Forbidden(string reason) => new(StatusCodes.Status403Forbidden, reason);

    public static Refusal ForeignPlayer(string reason) => new(StatusCodes.Status403Forbidden, reason, ForeignPlayerCode);

    public static Refusal Gone(string reason) => new(StatusCodes.Status410Gone, reason);

    public static Refusal Unknown(string thing) => new(StatusCodes.Status404NotFound, $"There is no such {thing}.");
}
