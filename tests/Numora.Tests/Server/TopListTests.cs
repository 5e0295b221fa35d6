using static Numora.Game.Online.LeaderBoardTypes;

namespace Numora.Tests.ServerTests;

/// <summary>
/// The top lists of the large boards are kept between requests: every change that was answered before a list is asked
/// for must show in it, whichever player it touched.
/// </summary>
public sealed class TopListTests : IDisposable
{
    private const int Shown = 100;

    private readonly ServerUnderTest _server = new();
    private readonly Visitor[] _crowd;
    private readonly Visitor _onlooker;

    /// <summary>One more than a top list shows, player n standing n-th, and one who looks on from below.</summary>
    public TopListTests()
    {
        _crowd = [.. Enumerable.Range(1, Shown + 1).Select(n => new Visitor(_server, $"p{n}").Scored($"{1000 - n}"))];
        _onlooker = new Visitor(_server, "onlooker").Scored("1");
    }

    public void Dispose() => _server.Dispose();

    [Theory]
    [InlineData(GLOBAL), InlineData(COUNTRY), InlineData(WEEKLY), InlineData(MONTHLY)]
    public void ChangesOfPlayersOnAndOffTheListShowAtOnce(int kind)
    {
        Assert.Equal(Names(1..100), Top(kind));

        // Level with the last shown, who joined earlier, nothing shows; above it, the list takes the climber.
        _crowd[100].Scored("900");
        Assert.Equal(Names(1..100), Top(kind));
        _crowd[100].Scored("901");
        Assert.Equal([.. Names(1..99), "p101"], Top(kind));

        // A player shown renames, hides, and deletes their data.
        _crowd[0].Saved(profile => profile.firstName = "Renamed");
        Assert.Equal("Renamed", _onlooker.Rows(kind)[0].firstName);
        _crowd[1].Saved(profile => profile.hideMe = 100);
        Assert.Equal(["p1", .. Names(3..99), "p101", "p100"], Top(kind));
        _crowd[2].Send("userProfileMgr", "RemoveMyData", "{}").Data<int>();
        Assert.Equal(["p1", .. Names(4..99), "p101", "p100", "onlooker"], Top(kind));
    }

    [Fact]
    public void AListOfAnotherCountryOrWeekIsNotTakenForThisOne()
    {
        Assert.Equal(Names(1..100), Top(COUNTRY));
        Visitor peruvian = new Visitor(_server, "peruvian").Saved(profile => (profile.country, profile.maxScore) = ("Peru", "5"));
        Assert.Equal(["peruvian"], peruvian.Rows(COUNTRY).Select(row => row.userId));

        Assert.Equal(Names(1..100), Top(WEEKLY));
        _server.Time.Advance(TimeSpan.FromDays(7));
        _onlooker.Scored("1");
        Assert.Equal(["onlooker"], _onlooker.Rows(WEEKLY).Select(row => row.userId));
    }

    private List<string> Top(int kind) => [.. _onlooker.Rows(kind).Select(row => row.userId!)];

    private static List<string> Names(Range places) =>
        [.. Enumerable.Range(places.Start.Value, places.End.Value - places.Start.Value + 1).Select(n => $"p{n}")];
}
