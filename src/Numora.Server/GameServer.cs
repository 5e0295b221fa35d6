using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.AspNetCore.Routing.Patterns;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Options;
using SQLite;
using Result = SQLite.SQLite3.Result;

namespace Numora.Server;

/// <summary>The whole server but its listening: the endpoints of every path that it answers, over one database.</summary>
public sealed class GameServer : IDisposable
{
    private const string UploadPath = "/uploadImage.php";
    private const string LocationPath = "/location";
    private const string PicturesPath = "/images/";

    private static readonly string[] Posting = [HttpMethods.Post];
    private static readonly string[] Reading = [HttpMethods.Get, HttpMethods.Head];

    private readonly ServerOptions _options;
    private readonly ILogger<GameServer> _logger;
    private readonly ServerDatabase _database;
    private readonly Actions _actions;

    /// <param name="loggers">Gives each part of the server a log of its own kind.</param>
    public GameServer(IOptions<ServerOptions> options, ILoggerFactory loggers)
    {
        _options = options.Value;
        _logger = loggers.CreateLogger<GameServer>();
        _database = new ServerDatabase(_options.DataFolder, loggers.CreateLogger<ServerDatabase>());
        _actions = new Actions(_database, _options, loggers.CreateLogger<Ownership>());
    }

    /// <summary>
    /// Maps the game's forms, its picture uploads, the location look-up, the shared pictures and the pages. Routing matches
    /// a fixed path whatever its case; the game's paths are answered only as written, and any other spelling goes where it
    /// would go were the fixed path not there.
    /// </summary>
    public void Map(IEndpointRouteBuilder routes) => routes.DataSources.Add(new DefaultEndpointDataSource(
        Endpoint(UploadPath, Posting, AsWritten(UploadPath, Upload, Act)),
        Endpoint("/{**manager}", Posting, Act),
        Endpoint(LocationPath, Reading, AsWritten(LocationPath, Locate, Page)),
        Endpoint(PicturesPath + "{**name}", Reading, Picture),
        Endpoint("/{**page}", Reading, Page),

        // Only where no endpoint above takes the method.
        Endpoint("/{**path}", methods: null, NotServed, order: 1)));

    public void Dispose() => _database.Dispose();

    /// <summary>
    /// One endpoint as the framework's mapping methods build it for a request delegate, without their data source, which
    /// also serves handlers with parameters and brings their code into the game.
    /// </summary>
    private RouteEndpoint Endpoint(string pattern, string[]? methods, RequestDelegate handler, int order = 0) => new(
        Guarded(methods is null ? handler : AsSpelled(methods, handler)),
        RoutePatternFactory.Parse(pattern),
        order,
        methods is null ? EndpointMetadataCollection.Empty : new EndpointMetadataCollection(new HttpMethodMetadata(methods)),
        $"{(methods is null ? "*" : string.Join(',', methods))} {pattern}");

    /// <summary>
    /// Routing matches a method's name whatever its case, but a name is case-sensitive: "post" is another method than POST,
    /// and is refused as every other method is.
    /// </summary>
    private static RequestDelegate AsSpelled(string[] methods, RequestDelegate handler) =>
        context => methods.Contains(context.Request.Method, StringComparer.Ordinal) ? handler(context) : NotServed(context);

    private static Task NotServed(HttpContext context) =>
        throw new Refusal(StatusCodes.Status405MethodNotAllowed, "Only GET and POST are served.");

    private static RequestDelegate AsWritten(string path, RequestDelegate handler, RequestDelegate otherwise) =>
        context => context.Request.Path.Value == path ? handler(context) : otherwise(context);

    /// <summary>Turns whatever ends a request early into the envelope that the game reads.</summary>
    private RequestDelegate Guarded(RequestDelegate handler) => async context =>
    {
        context.Response.Headers.XContentTypeOptions = "nosniff";
        try
        {
            await handler(context);
        }
        catch (Refusal refusal)
        {
            await Replies.Refuse(context.Response, refusal);
        }
        catch (SQLiteException full) when (full.Result is Result.Full or Result.IOError or Result.ReadOnly
            && !context.Response.HasStarted)
        {
            // Trouble of the machine, not a defect: the request is undone, and the installation sends it again later.
            _logger.CannotStore(context.Request.Path.Value, full.Message);
            await Replies.Refuse(context.Response, StatusCodes.Status503ServiceUnavailable, "The server cannot store it now.");
        }
        catch (Exception failure) when (!context.RequestAborted.IsCancellationRequested && !context.Response.HasStarted)
        {
            _logger.Failed(failure, context.Request.Path.Value);
            await Replies.Refuse(context.Response, StatusCodes.Status500InternalServerError, "The server failed.");
        }
    };

    private async Task Upload(HttpContext context)
    {
        GameRequest request = await GameRequest.ReadAsync(context, Pictures.LargestUpload);
        (string name, byte[] content) = await request.ReadFileAsync();
        JsonNode? path = await _database.WriteAsync<JsonNode?>(db =>
        {
            PicturesOf(db).Save(request, name, content);
            return PicturesPath + name;
        });
        await Replies.Succeed(context.Response, path);
    }

    private async Task Act(HttpContext context)
    {
        GameRequest request = await GameRequest.ReadAsync(context, GameRequest.LargestForm);
        string manager = (context.Request.Path.Value ?? "/").TrimStart('/');
        await Replies.Succeed(context.Response, await _actions.RunAsync(manager, request));
    }

    private Task Locate(HttpContext context) => Replies.Json(context.Response, Location.Describe(_options));

    private async Task Picture(HttpContext context)
    {
        string path = context.Request.Path.Value ?? "/";
        if (path.StartsWith(PicturesPath, StringComparison.Ordinal)
            && await _database.ReadAsync(db => PicturesOf(db).Find(path[PicturesPath.Length..])) is { } picture)
        {
            await Replies.Bytes(context.Response, "image/png", picture);
        }
        else
        {
            await Page(context);
        }
    }

    private Task Page(HttpContext context) => Replies.Html(context.Response,
        Pages.Find(context.Request.Path.Value ?? "/", context.Request.Query) ?? throw Refusal.Unknown("page"));

    private Pictures PicturesOf(SQLiteConnection db) => new(db, new Ownership(db, _options, _actions.SignIns));
}
