/*
 * Checks the order, size and membership of the leader boards through visitors who upload scores to
 * a real server and read the boards back. Each test gets its own server and so starts with no
 * players. A board is compared as text of the form "rank:player", or row by row where scores or
 * ids matter. The order in which players are created is part of the test data, since it decides
 * ties and groups.
 */
using static Numora.Game.Online.LeaderBoardTypes;

namespace Numora.Tests.ServerTests;

public sealed class RankingTests : IDisposable
{
    private readonly ServerUnderTest _server = new();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void ScoresRankAsNumbersWhateverTheirPaddingAndTiesGoToTheEarlierPlayer()
    {
        // This has 184 digits, more than the 128 to which the other scores are padded, so
        // comparing padded text would not be enough.
        string huge = "1" + new string('0', 183);
        Visitor nine = Player("nine").Scored("9".PadLeft(64, '0'));
        Player("early").Scored("10".PadLeft(128, '0'));
        Player("zero").Scored(new string('0', 128));
        Visitor late = Player("late").Scored("10");
        Player("huge").Scored(huge);

        Assert.Equal("1:huge 2:early 3:late 4:nine 5:zero", nine.Board(GLOBAL));
        // Rows come back without padding, and 128 zeros come back as a single "0".
        Assert.Equal([huge, "10", "10", "9", "0"], nine.Rows(GLOBAL).Select(row => row.score));
        Assert.Equal("3:late", late.OwnRow(GLOBAL));
        Assert.Equal(nine.Board(GLOBAL), late.Board(RELATIVE_GLOBAL));
    }

    [Fact]
    public void ACrowdIsCutIntoGroupsTopListsAndNeighbourhoods()
    {
        // Player n joins n-th and stands n-th; the even ones live in Peru.
        Visitor[] crowd = [.. Enumerable.Range(1, 120).Select(n => Player($"p{n}").Saved(profile =>
            (profile.maxScore, profile.country) = ($"{(200 - n) / 4}", n % 2 == 0 ? "Peru" : "Chile")))];

        // The scores fall by one every four players (players 1 to 4 have 49, player 5 has 48), so
        // joining order settles the ties. The board stops at 100 of the 120.
        Assert.Equal(Enumerable.Range(1, 100), crowd[0].Rows(GLOBAL).Select(row => row.rank));
        Assert.Equal("110:p110", crowd[109].OwnRow(GLOBAL));
        // Player 110 is the 55th of the even-numbered ones.
        Assert.Equal("55:p110", crowd[109].OwnRow(COUNTRY));
        // Groups fill in joining order: indexes 49, 50 and 100 are players 50, 51 and 101, in the
        // first, second and third group.
        Assert.Equal([50, 50, 20], new[] { 49, 50, 100 }.Select(index => crowd[index].Rows(GROUP).Count));
        Assert.Equal("57:p57 58:p58 59:p59 60:p60 61:p61 62:p62 63:p63", crowd[59].Board(RELATIVE_GLOBAL));
        // A neighbourhood is seven rows, three on either side. Near an end it shifts instead of
        // shrinking: player 52 is second in the group and sees 1 to 7.
        Assert.Equal("1:p51 2:p52 3:p53 4:p54 5:p55 6:p56 7:p57", crowd[51].Board(RELATIVE_GROUP));
        Assert.Equal("54:p108 55:p110 56:p112 57:p114 58:p116 59:p118 60:p120", crowd[119].Board(RELATIVE_COUNTRY));
        Assert.All(crowd[0].Rows(RELATIVE_COUNTRY), row => Assert.Equal(RELATIVE_COUNTRY, row.type));
    }

    [Theory]
    [InlineData(GROUP), InlineData(GLOBAL), InlineData(FRIENDS), InlineData(WEEKLY), InlineData(MONTHLY), InlineData(COUNTRY)]
    [InlineData(RELATIVE_GROUP), InlineData(RELATIVE_GLOBAL), InlineData(RELATIVE_COUNTRY)]
    public void AHiddenPlayerIsOnNoBoardUntilTheyShowAgain(int kind)
    {
        Visitor shy = Player("shy").WithFacebook("11").Scored("900").Saved(profile => profile.hideMe = 100);
        Visitor other = Player("other").WithFacebook("22").Scored("5");

        Assert.Equal("1:other", other.Board(kind, "22,11"));
        Assert.Equal("1:other", shy.Board(kind, "11,22"));
        Assert.Empty(shy.OwnRow(kind));

        // The score of 900 outlasts the hiding, so shy returns to first place without scoring
        // again.
        shy.Saved(profile => profile.hideMe = -100);
        Assert.Equal("1:shy 2:other", other.Board(kind, "22,11"));
    }

    [Fact]
    public void TheFriendsBoardHoldsTheFriendsNamedAndNobodyWhoMerelyClaimsToBeOne()
    {
        Visitor me = Player("me").WithFacebook("1").Scored("5");
        Player("friend").WithFacebook("2").Scored("7");
        Player("stranger").WithFacebook("3").Scored("9");
        Player("impostor").Saved(profile => (profile.facebookId, profile.maxScore) = ("2", "99"));

        // A repeated id gives one row, and the unknown id and the SQL fragment give none. The
        // impostor's 99 would lead if the id written into the profile counted.
        Assert.Equal("1:friend 2:me", me.Board(FRIENDS, "1,2,2,404,') or 1=1 --"));
        Assert.Equal([null, "3", "2", "1"], me.Rows(GLOBAL).Select(row => row.facebookId));
    }

    [Fact]
    public void WeeksAndMonthsCountOnlyWhatWasReachedInThem()
    {
        Visitor veteran = Player("veteran").Scored("1000");
        Player("gone").Scored("500");

        // The clock moves from Wednesday the 17th to Monday the 22nd: a new week in the same
        // month.
        _server.Time.Advance(TimeSpan.FromDays(5));
        veteran.Saved(profile => profile.score = "30").Saved(profile => profile.score = "0");
        Player("fresh").Scored("40");
        // The week keeps the veteran's best score within it, so the later 0 does not replace 30.
        Assert.Equal(["40", "30"], veteran.Rows(WEEKLY).Select(row => row.score));
        Assert.Equal("2:veteran", veteran.OwnRow(WEEKLY));
        Assert.Equal("1:veteran 2:gone 3:fresh", veteran.Board(MONTHLY));

        // Ten more days pass the end of the month, which empties the monthly board but not the
        // global one.
        _server.Time.Advance(TimeSpan.FromDays(10));
        Assert.Empty(veteran.Board(MONTHLY));
        Assert.Equal("1:veteran 2:gone 3:fresh", veteran.Board(GLOBAL));
    }

    [Fact]
    public void ARequestIsNewerThanTheLastUploadAndTheBestScoreNeverFalls()
    {
        Player("rival").Scored("50");
        Visitor me = Player("me").Scored("10");

        // The country goes along with the request and is not uploaded first, yet it already
        // decides which board is shown.
        me.Form["country"] = "Peru";
        Assert.Equal("1:me", me.Board(COUNTRY));
        me.Profile.maxScore = "70";
        Assert.Equal("1:me", me.OwnRow(GLOBAL));

        me.Scored("20");
        Assert.Equal("1:me", me.OwnRow(GLOBAL));
        // The 70 came only with a board request, yet it was stored, and the later upload of 20 did
        // not lower it.
        UserProfile kept = me.Send("userProfileMgr", "GetUserProfile", new { userId = "me" }).Data<UserProfile[]>().Single();
        Assert.Equal("70".PadLeft(128, '0'), kept.maxScore);
    }

    private Visitor Player(string id) => new(_server, id);
}
