using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;
using Microsoft.Extensions.Time.Testing;
using Numora.Server;
using SQLite;

namespace Numora.Tests.ServerTests;

/// <summary>A real server that outlives the installations which use it.</summary>
public sealed class ServerUnderTest : IDisposable
{
    /// <summary>The key that the server shares with the sign-in stand-ins of the installations under test.</summary>
    public const string SignInKey = "the-sign-in-key-of-the-tests";

    private readonly HttpClient _http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly string _region;
    private readonly string? _signInKey;
    private readonly ILogger? _logger;
    private readonly string _publicAddress;
    private EmbeddedServer _server;

    /// <param name="region">The state in which it places everybody. The default one has the game ask for consent.</param>
    /// <param name="signInKey">The key of the sign-in tokens; null for a server that can verify none.</param>
    /// <param name="logger">Hears what the server logs.</param>
    /// <param name="publicAddress">Where others reach it, for the links that players share.</param>
    public ServerUnderTest(
        string region = "California", string? signInKey = SignInKey, ILogger? logger = null, string publicAddress = "")
    {
        (_region, _signInKey, _logger, _publicAddress) = (region, signInKey, logger, publicAddress);
        _server = Start();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("numora-server").FullName;

    /// <summary>Starts on a Wednesday in the middle of a month.</summary>
    public FakeTimeProvider Time { get; } = new(new DateTimeOffset(2026, 6, 17, 12, 0, 0, TimeSpan.Zero));

    public string Address => _server.Address;

    /// <summary>Issues tokens as the sign-in stand-ins do, by the server's clock.</summary>
    public SignedTokens Tokens => new(SignInKey, Time);

    public string DatabasePath => Path.Combine(Folder, ServerDatabase.FileName);

    public void Restart(Action<string>? meddleWithDatabase = null)
    {
        _server.Dispose();
        meddleWithDatabase?.Invoke(DatabasePath);
        _server = Start();
    }

    /// <summary>Every value that the server has stored, as one text.</summary>
    public string Dump()
    {
        using var db = new SQLiteConnection(DatabasePath, SQLiteOpenFlags.ReadOnly);
        return string.Join('\n',
            from table in db.QueryScalars<string>(
                "select name from sqlite_schema where type = 'table' and name not like 'sqlite%'")
            let columns = string.Join(", ", db.GetTableInfo(table).Select(column => $"quote({column.Name})"))
            from row in db.QueryScalars<string>($"select concat_ws(' ', {columns}) from {table}")
            select row);
    }

    /// <summary>What <see cref="Dump"/> shows of a deleted player: the hash that keeps them deleted.</summary>
    public static string Tombstone(string userId) => $"'{GameRequest.Hash(userId)}'";

    public HttpResponseMessage Get(string path) => _http.Send(new HttpRequestMessage(HttpMethod.Get, Address + path));

    public Answer Post(string path, string? key, HttpContent form)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, Address + path) { Content = form };
        request.Headers.Authorization = key is null ? null : new AuthenticationHeaderValue("Bearer", key);
        using HttpResponseMessage response = _http.Send(request);
        return new Answer(response.StatusCode, JsonSerializer.Deserialize<QUARNResponse>(response.Content.ReadAsStream())!);
    }

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    /// <summary>Waits until it serves or has failed, so that no test depends on how quickly it starts.</summary>
    private EmbeddedServer Start()
    {
        var server = new EmbeddedServer(new ServerOptions(Folder)
        {
            Time = Time,
            Country = "United States",
            Region = _region,
            SignIn = _signInKey is null ? null : new SignedTokens(_signInKey, Time),
            PublicAddress = _publicAddress,
        }, _logger is null ? null : new OneLog(_logger));
        server.WhenStarted.Wait();
        return server;
    }
}

public sealed record Answer(HttpStatusCode Status, QUARNResponse Envelope)
{
    public T Data<T>()
    {
        Assert.True(Envelope.status == Constants.Success, Envelope.errorMsg);
        return Envelope.data!.Value.Deserialize<T>(AnyJson.Options)!;
    }
}
