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
        _database = new ServerDatabase(_folder, NullLogger<ServerDatabase>.Instance);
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

    [Fact]
    public void ListsOfCountriesMadeUpByPlayersKeepNoMoreThanTheMost()
    {
        for (int country = 0; country < 3 * TopLists.MostKept; country++)
        {
            var list = new TopList(1, $"Land {country}");
            _lists.Keep(list, [new Player { Id = country, UserId = $"p{country}", Country = $"Land {country}" }], _lists.Now);
        }

        int kept = Enumerable.Range(0, 3 * TopLists.MostKept).Count(country => _lists.Find(new TopList(1, $"Land {country}")) is not null);
        Assert.InRange(kept, 1, TopLists.MostKept);
        Assert.NotNull(_lists.Find(new TopList(1, $"Land {(3 * TopLists.MostKept) - 1}")));
    }
}
