/*
 * Reads the statement log's count before and after each of 40 guests scores under one shared key,
 * then compares the differences.
 */
using static Numora.Game.Online.LeaderBoardTypes;

namespace Numora.Tests.ServerTests;

/// <summary>An installation that has signed out many times, each time starting a new guest.</summary>
public sealed class KeyHistoryTests : IDisposable
{
    private readonly StatementLog _statements = new();
    private readonly ServerUnderTest _server;

    public KeyHistoryTests() => _server = new ServerUnderTest(logger: _statements);

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ANewGuestCostsTheSameWhateverNumberOfGuestsItsKeyHadBefore()
    {
        string key = Guid.NewGuid().ToString();
        var onlooker = new Visitor(_server, "onlooker");
        int StatementsOfGuest(int number)
        {
            int before = _statements.Count;
            new Visitor(_server, $"guest {number}") { Key = key }.Scored($"{number}");
            return _statements.Count - before;
        }

        int[] statements = [.. Enumerable.Range(1, 40).Select(StatementsOfGuest)];

        // Guest 1 finds no earlier holder of the key, so guest 2, at index 1, is the measure for
        // guests 3 to 40.
        Assert.All(statements.Skip(2), count => Assert.Equal(statements[1], count));
        // The 39 earlier guests have left the board, though each had a score.
        Assert.Equal("1:guest 40", onlooker.Board(GLOBAL));
    }
}
