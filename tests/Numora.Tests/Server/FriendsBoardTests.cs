using static Numora.Game.Online.LeaderBoardTypes;

namespace Numora.Tests.ServerTests;

/// <summary>A friends board of more friends than it shows, named as a careless or hostile client would name them.</summary>
public sealed class FriendsBoardTests : IDisposable
{
    private const int Shown = 100;
    private const string OddId = "o'brien \"x\" \\ é 😀";
    private const string LongId = "120000000000000000000000000000";

    private readonly ServerUnderTest _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void EachFriendStandsOnceAndTheAskerWhereTheirScorePlacesThemUpToTheLastRowShown()
    {
        // Friend n has Facebook id n and scores 2000 - 10n: 120 friends, the first with an id that needs escaping, the last
        // with one longer than the digits of a long.
        string[] friends = [OddId, .. Enumerable.Range(2, 118).Select(n => $"{n}"), LongId];
        for (int n = 1; n <= friends.Length; n++)
        {
            new Visitor(_server, $"friend {n}").WithFacebook(friends[n - 1]).Scored($"{2000 - 10 * n}");
        }

        new Visitor(_server, "stranger").WithFacebook("9999").Scored("5000");
        new Visitor(_server, "shy").WithFacebook("121").Scored("5000").Saved(profile => profile.hideMe = 100);
        Visitor me = new Visitor(_server, "me").WithFacebook("7777");

        // Out of order, repeated, padded, absent, hidden, the asker's own, empty, and some that are no ids at all; once in
        // plain ASCII, as the game sends them, and once with texts that JSON escapes.
        string[] careless =
            [.. friends[1..].Reverse().Where(id => id != "3"), " 3", "3 ", " 3 ", "121", "404", "7777", "", " ", "') or 1=1 --", "2",
            $" {LongId}"];
        string plain = string.Join(',', careless);
        string odd = string.Join(',', [.. careless, "\"]", "\\u0039\\u0039\\u0039\\u0039", "\t3\u00a0", OddId]);
        int[] named = [.. Enumerable.Range(2, friends.Length - 1)];

        // Behind the hundredth friend of either list, then just ahead of the hundredth of the longer, then first.
        me.Scored("985");
        Assert.Equal(Expected(named, asker: null), me.Board(FRIENDS, plain));
        Assert.Equal(Expected([1, .. named], asker: null), me.Board(FRIENDS, odd));
        Assert.Equal("101:me", Describe(me.Rows(FRIENDS, "GetOwnLeaderBoard", plain)));
        Assert.Equal("102:me", Describe(me.Rows(FRIENDS, "GetOwnLeaderBoard", odd)));

        me.Scored("1005");
        Assert.Equal(Expected(named, asker: 99), me.Board(FRIENDS, plain));
        Assert.Equal(Expected([1, .. named], asker: 100), me.Board(FRIENDS, odd));
        Assert.Equal("100:me", Describe(me.Rows(FRIENDS, "GetOwnLeaderBoard", odd)));

        me.Scored("9000");
        Assert.Equal(Expected(named, asker: 1), me.Board(FRIENDS, plain));
        Assert.Equal(OddId, me.Rows(FRIENDS, fbIds: odd)[1].facebookId);
    }

    [Fact]
    public void AnAskerWhoNamesNobodyStandsAloneAndOneWhoIsHiddenIsNotOnTheirOwnBoard()
    {
        Visitor me = new Visitor(_server, "me").WithFacebook("1").Scored("10");
        new Visitor(_server, "friend").WithFacebook("2").Scored("20");

        Assert.Equal("1:me", me.Board(FRIENDS, ""));
        Assert.Equal("1:friend 2:me", me.Board(FRIENDS, "2"));

        me.Saved(profile => profile.hideMe = 100);
        Assert.Equal("1:friend", me.Board(FRIENDS, "1,2"));
        Assert.Empty(me.Rows(FRIENDS, "GetOwnLeaderBoard", "1,2"));
    }

    /// <summary>The first hundred of the friends and the asker, by score.</summary>
    private static string Expected(int[] friends, int? asker)
    {
        List<string> order = [.. friends.Select(n => $"friend {n}")];
        if (asker is { } place)
        {
            order.Insert(place - 1, "me");
        }

        return string.Join(' ', order.Take(Shown).Select((player, index) => $"{index + 1}:{player}"));
    }

    private static string Describe(List<LeaderBoard> rows) => string.Join(' ', rows.Select(row => $"{row.rank}:{row.userId}"));
}
