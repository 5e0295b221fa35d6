/*
 * Turns an outcome into an HTTP reply. Succeed and both forms of Refuse meet in Envelope, which
 * sets the status and builds the JSON object; Json serializes it, and Bytes sets the headers and
 * writes the body. Html goes straight to Bytes, so pages carry no envelope.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Numora.Server;

/// <summary>Writes replies, above all the envelope that the game expects around every payload.</summary>
internal static class Replies
{
    public const int Success = 100;
    public const int Failure = -100;

    public static Task Succeed(HttpResponse response, JsonNode? payload) =>
        Envelope(response, StatusCodes.Status200OK, error: null, errorCode: 0, payload);

    public static Task Refuse(HttpResponse response, int httpStatus, string reason) =>
        Envelope(response, httpStatus, reason, httpStatus, payload: null);

    /// <summary>
    /// Status and code are passed separately because they can differ: a ForeignPlayer refusal goes
    /// out as HTTP 403 with errorCode 4031.
    /// </summary>
    public static Task Refuse(HttpResponse response, Refusal refusal) =>
        Envelope(response, refusal.Status, refusal.Message, refusal.Code, payload: null);

    /// <summary>Written straight to UTF-8, the bytes that the text of <see cref="JsonNode.ToJsonString"/> encodes.</summary>
    public static Task Json(HttpResponse response, JsonNode json) =>
        Bytes(response, "application/json; charset=utf-8", JsonSerializer.SerializeToUtf8Bytes(json, ServerJson.Default.JsonNode));

    public static Task Html(HttpResponse response, string page) =>
        Bytes(response, "text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));

    public static Task Bytes(HttpResponse response, string contentType, byte[] body)
    {
        response.ContentType = contentType;
        // The length is in encoded bytes, not characters, and must be set before the write, which
        // can start the response.
        response.ContentLength = body.Length;
        return response.Body.WriteAsync(body).AsTask();
    }

    /// <summary>
    /// A null error alone marks success, whatever the HTTP status; an empty string would still
    /// count as a failure.
    /// </summary>
    private static Task Envelope(HttpResponse response, int httpStatus, string? error, int errorCode, JsonNode? payload)
    {
        response.StatusCode = httpStatus;
        return Json(response, new JsonObject
        {
            ["status"] = error is null ? Success : Failure,
            ["statusMsg"] = error is null ? "Success" : "Failure",
            ["errorCode"] = errorCode,
            ["errorMsg"] = error ?? "",
            ["http_status"] = httpStatus,
            ["data"] = payload,
        });
    }
}
