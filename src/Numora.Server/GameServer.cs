using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace Numora.Server;

/// <summary>The whole server but its listening: give it a request and it writes the reply.</summary>
public sealed class GameServer : IDisposable
{
    private const string UploadPath = "/uploadImage.php";
    private const string LocationPath = "/location";
    private const string PicturesPath = "/images/";

    private readonly ServerOptions _options;
    private readonly ServerDatabase _database;
    private readonly Actions _actions;
    private readonly Pictures _pictures;

    public GameServer(ServerOptions options)
    {
        _options = options;
        _database = new ServerDatabase(options.DataFolder, options.Logger);
        var ownership = new Ownership(_database.Connection, options);
        _actions = new Actions(_database.Connection, ownership, options);
        _pictures = new Pictures(_database.Connection, ownership);
    }

    public async Task HandleAsync(HttpContext context)
    {
        context.Response.Headers.XContentTypeOptions = "nosniff";
        try
        {
            await (context.Request.Method switch
            {
                "POST" => Post(context),
                "GET" or "HEAD" => Get(context),
                _ => throw new Refusal(StatusCodes.Status405MethodNotAllowed, "Only GET and POST are served."),
            });
        }
        catch (Refusal refusal)
        {
            await Replies.Refuse(context.Response, refusal.Status, refusal.Message);
        }
        catch (Exception failure) when (!context.RequestAborted.IsCancellationRequested && !context.Response.HasStarted)
        {
            _options.Logger.LogError(failure, "The game server failed on {Path}", context.Request.Path);
            await Replies.Refuse(context.Response, StatusCodes.Status500InternalServerError, "The server failed.");
        }
    }

    public void Dispose() => _database.Dispose();

    private async Task Post(HttpContext context)
    {
        string path = context.Request.Path.Value ?? "/";
        JsonNode? payload;
        if (path == UploadPath)
        {
            GameRequest request = await GameRequest.ReadAsync(context, Pictures.LargestUpload);
            (string name, byte[] content) = await request.ReadFileAsync();
            _database.InTransaction(() => _pictures.Save(request, name, content));
            payload = PicturesPath + name;
        }
        else
        {
            GameRequest request = await GameRequest.ReadAsync(context, GameRequest.LargestForm);
            payload = _database.InTransaction(() => _actions.Run(path.TrimStart('/'), request));
        }

        await Replies.Succeed(context.Response, payload);
    }

    private Task Get(HttpContext context)
    {
        string path = context.Request.Path.Value ?? "/";
        if (path == LocationPath)
        {
            return Replies.Json(context.Response, Location.Describe(_options));
        }

        if (path.StartsWith(PicturesPath, StringComparison.Ordinal)
            && _database.InTransaction(() => _pictures.Find(path[PicturesPath.Length..])) is { } picture)
        {
            return Replies.Bytes(context.Response, "image/png", picture);
        }

        return Replies.Html(context.Response, Pages.Find(path, context.Request.Query) ?? throw Refusal.Unknown("page"));
    }
}
