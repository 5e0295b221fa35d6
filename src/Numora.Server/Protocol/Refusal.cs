using Microsoft.AspNetCore.Http;

namespace Numora.Server;

/// <summary>Ends a request with an HTTP error status and a reason. Whatever it had changed is rolled back.</summary>
internal sealed class Refusal(int status, string reason) : Exception(reason)
{
    public int Status => status;

    public static Refusal Malformed(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static Refusal Forbidden(string reason) => new(StatusCodes.Status403Forbidden, reason);

    public static Refusal Gone(string reason) => new(StatusCodes.Status410Gone, reason);

    public static Refusal Unknown(string thing) => new(StatusCodes.Status404NotFound, $"There is no such {thing}.");
}
