using System.Security.Cryptography;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Numora.Server;

/// <summary>
/// One form posted by an installation of the game. Asking for a field that is missing or unsound refuses the request.
/// </summary>
internal sealed class GameRequest
{
    public const int LargestForm = 256 * 1024;

    /// <summary>What the game sends for an id that it does not have.</summary>
    private const string NotAvailable = "NA";
    private const string KeyScheme = "Bearer ";
    private const int ShortestKey = 16;
    private const int LongestId = 128;

    private readonly IFormCollection _form;

    private GameRequest(IFormCollection form, string keyHash) => (_form, KeyHash) = (form, keyHash);

    /// <summary>Stands for the installation that sent the request.</summary>
    public string KeyHash { get; }

    public string Operation => this["apiSubType"];

    /// <summary>The player for whom the installation claims to speak.</summary>
    public string UserId => Id("userId") ?? throw Refusal.Malformed("The request names no userId.");

    public RequestData Data => field ??= RequestData.Parse(this["data"]);

    public string this[string name] => _form[name].FirstOrDefault() ?? "";

    /// <summary>
    /// Reads the data now, before the request waits for the writer, whose thread is best kept for the database. Data that
    /// is unsound refuses the request only where it is first asked for, as before.
    /// </summary>
    public void ReadDataAhead()
    {
        try
        {
            _ = Data;
        }
        catch (Refusal)
        {
        }
    }

    public static async Task<GameRequest> ReadAsync(HttpContext context, int largestBody)
    {
        string authorization = context.Request.Headers.Authorization.ToString();
        if (!authorization.StartsWith(KeyScheme, StringComparison.OrdinalIgnoreCase)
            || authorization.Length < KeyScheme.Length + ShortestKey)
        {
            context.Response.Headers.WWWAuthenticate = KeyScheme.Trim();
            throw new Refusal(
                StatusCodes.Status401Unauthorized, $"The request needs an installation key of {ShortestKey} or more characters.");
        }

        if (!context.Request.HasFormContentType)
        {
            throw new Refusal(StatusCodes.Status415UnsupportedMediaType, "The request is not a form.");
        }

        try
        {
            context.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = largestBody;
            IFormCollection form = await context.Request.ReadFormAsync(new FormOptions { MemoryBufferThreshold = largestBody });
            return new GameRequest(form, Hash(authorization[KeyScheme.Length..]));
        }
        catch (BadHttpRequestException failure)
        {
            throw new Refusal(failure.StatusCode, failure.Message);
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            throw Refusal.Malformed("The form cannot be read.");
        }
    }

    /// <summary>Keys and tokens are kept only in this form.</summary>
    public static string Hash(string secret) => Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>The id in a field, or null when it holds none.</summary>
    public string? Id(string name) => this[name] switch
    {
        "" or NotAvailable => null,
        { Length: <= LongestId } id when !id.Any(char.IsControl) => id,
        _ => throw Refusal.Malformed($"The {name} is not an id."),
    };

    public async Task<(string Name, byte[] Content)> ReadFileAsync()
    {
        IFormFile file = _form.Files.GetFile("file") ?? throw Refusal.Malformed("The form holds no file.");
        byte[] content = new byte[file.Length];
        await using Stream stream = file.OpenReadStream();
        await stream.ReadExactlyAsync(content);
        return (file.FileName, content);
    }
}
