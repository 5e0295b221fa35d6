using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Options;
using SQLite;
using Result = SQLite.SQLite3.Result;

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

    public GameServer(IOptions<ServerOptions> options)
    {
        _options = options.Value;
        _database = new ServerDatabase(_options.DataFolder, _options.Logger);
        _actions = new Actions(_database, _options);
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
            await Replies.Refuse(context.Response, refusal);
        }
        catch (SQLiteException full) when (full.Result is Result.Full or Result.IOError or Result.ReadOnly
            && !context.Response.HasStarted)
        {
            // Trouble of the machine, not a defect: the request is undone, and the installation sends it again later.
            _options.Logger.CannotStore(context.Request.Path.Value, full.Message);
            await Replies.Refuse(context.Response, StatusCodes.Status503ServiceUnavailable, "The server cannot store it now.");
        }
        catch (Exception failure) when (!context.RequestAborted.IsCancellationRequested && !context.Response.HasStarted)
        {
            _options.Logger.Failed(failure, context.Request.Path.Value);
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
            payload = await _database.WriteAsync<JsonNode?>(db =>
            {
                PicturesOf(db).Save(request, name, content);
                return PicturesPath + name;
            });
        }
        else
        {
            GameRequest request = await GameRequest.ReadAsync(context, GameRequest.LargestForm);
            payload = await _actions.RunAsync(path.TrimStart('/'), request);
        }

        await Replies.Succeed(context.Response, payload);
    }

    private async Task Get(HttpContext context)
    {
        string path = context.Request.Path.Value ?? "/";
        if (path == LocationPath)
        {
            await Replies.Json(context.Response, Location.Describe(_options));
        }
        else if (path.StartsWith(PicturesPath, StringComparison.Ordinal)
            && await _database.ReadAsync(db => PicturesOf(db).Find(path[PicturesPath.Length..])) is { } picture)
        {
            await Replies.Bytes(context.Response, "image/png", picture);
        }
        else
        {
            await Replies.Html(context.Response, Pages.Find(path, context.Request.Query) ?? throw Refusal.Unknown("page"));
        }
    }

    private Pictures PicturesOf(SQLiteConnection db) => new(db, new Ownership(db, _options));
}
