using Microsoft.Extensions.Logging.Abstractions;
using Numora.Server;

namespace Numora.Tests.ServerTests;

/// <summary>
/// Anyone may ask for the board of a country that they name, and every commit looks through each list kept: a list that
/// holds nobody is read again at each asking rather than kept, so made-up names cannot fill the server's memory.
/// </summary>
public sealed class KeptListsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("numora-kept").FullName;
    private readonly ServerDatabase _database;
    private readonly TopLists _lists;

    public KeptListsTests()
    {
        _database = new ServerDatabase(_folder, NullLogger.Instance);
        _lists = new TopLists(_database);
    }

    public void Dispose()
    {
        _database.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void AnEmptyListIsNotKeptAndOneWithPlayersIs()
    {
        var nowhere = new TopList(1, "Nowhere");
        Assert.Empty(_lists.Keep(nowhere, [], _lists.Now).Rows);
        Assert.Null(_lists.Find(nowhere));

        var chile = new TopList(1, "Chile");
        _lists.Keep(chile, [new Player { Id = 1, UserId = "p1", Country = "Chile", Best = BigScore.Zero.Key }], _lists.Now);
        Assert.NotNull(_lists.Find(chile));
    }
}
