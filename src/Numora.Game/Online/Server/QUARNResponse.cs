using System.Text.Json;

namespace Numora.Game.Online;

/// <summary>The envelope around every reply of the game server.</summary>
public sealed record QUARNResponse
{
    /// <summary>100 for success; anything else is a failed request.</summary>
    public int status { get; init; }

    public string? statusMsg { get; init; }

    public int errorCode { get; init; }

    public string? errorMsg { get; init; }

    public int http_status { get; init; }

    /// <summary>The payload, whose shape depends on the request.</summary>
    public JsonElement? data { get; init; }
}
