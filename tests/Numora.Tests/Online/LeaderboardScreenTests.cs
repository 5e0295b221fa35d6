/*
 * Drives the leaderboard screen as a player would and reads the rows back through Standings, as
 * "rank:name". Tests about several players install games on _server, with a data folder for each
 * player who returns, or fill it with rivals through AddRivals. The others use a game at home and
 * swap the server's address, or call the screen directly, to bring about failures, late replies
 * and odd rows. Together they fix how Back moves between boards and what stays visible when a
 * request goes wrong.
 */
using Numora.Tests.ServerTests;

namespace Numora.Tests.OnlineTests;

public sealed partial class LeaderboardScreenTests : IDisposable
{
    private readonly ServerUnderTest _server = new(region: "Ohio");

    public void Dispose() => _server.Dispose();

    [Fact]
    public void TwoInstallationsSeeEachOtherUntilOneHides()
    {
        // A folder for each player, so that Ada's second installation goes on as the same player
        // without another Become.
        string adasFolder = Path.Combine(_server.Folder, "ada");
        string bobsFolder = Path.Combine(_server.Folder, "bob");
        using (TestGame ada = _server.Install(folder: adasFolder).Become("Ada", "900"))
        {
            Assert.Equal("1:Ada", ada.OpenLeaderboard().Standings());
        }

        using (TestGame bob = _server.Install(hoursLater: 1, bobsFolder).Become("Bob", "10000"))
        {
            Assert.Equal("1:Bob 2:Ada", bob.OpenLeaderboard().Standings());
        }

        using (TestGame ada = _server.Install(hoursLater: 2, adasFolder))
        {
            Assert.Equal("1:Bob 2:Ada", ada.OpenLeaderboard().Tap("Global").Tap("Top 100").Standings());
            Assert.True(ada.Shows("10,000"));
            AppManager.instance.updateHideMeStatus(Constants.Success);
            // Once hidden, Ada is missing even from her own view of the board, and a message tells
            // her why.
            Assert.Equal("1:Bob", ada.Settle().Tap("US").Standings());
            Assert.True(ada.Shows("You are hidden"));
        }

        using (TestGame bob = _server.Install(hoursLater: 3, bobsFolder))
        {
            Assert.Equal("1:Bob", bob.OpenLeaderboard().Standings());
            AppManager.instance.updateHideMeStatus(Constants.Success);
            // With both players hidden the board is empty, but the screen stays open: no rows is
            // not a failure.
            Assert.Equal("", bob.Settle().Tap("Global").Standings());
            Assert.Equal(ScreenType.LeaderBoard, bob.TopScreen);
        }
    }

    [Fact]
    public void BackLeadsFromATopListToTheRelativeBoardAndVisitsReportTheLastRank()
    {
        AddRivals(12);
        using TestGame game = _server.Install().Become("Ada", "1");
        string around = game.OpenLeaderboard().Standings();
        // The rivals score 1000 to 1011 and Ada 1, so r0 is the lowest rival at 12 and she comes
        // 13th.
        Assert.EndsWith("12:r0 13:Ada", around, StringComparison.Ordinal);

        game.Tap("Top 100");
        // Index 12 is the 13th row, Ada's own, which must be within reach when the top list opens.
        Assert.True(HeadlessGame.CanReach(game.Find<ListViewManager>().itemList[12]));
        Assert.Equal(around, game.Back().Standings());
        Assert.Null(game.Back().TopScreen);

        game.OpenLeaderboard();
        // The first visit has no rank to report yet and sends 0; the last one sends the 13 learned
        // before. Going back from the top list adds no visit of its own.
        Assert.Equal(
            ["league 0 home", "leagueTop100 0 home", "league 13 home"],
            LocalServices.Attribution.Journal.Named("LB").Select(visit => $"{visit["dis"]} {visit["val"]} {visit["val2"]}"));
    }

    [Fact]
    public void APlayerBelowTheTopListGetsAPanelOfTheirOwn()
    {
        AddRivals(104);
        using TestGame game = _server.Install().Become("Ada", "1");

        game.OpenLeaderboard().Tap("Global").Tap("Top 100").Settle();

        // With 104 rivals, r103 leads and r4 is the 100th. Ada is 105th, beyond the list, so her
        // rank appears in the panel.
        Assert.EndsWith("100:r4", game.Standings(), StringComparison.Ordinal);
        Assert.True(game.Shows("Rank:\n105"));
        Assert.Equal(105, PreferenceStore.GetInt(PrefKeys.GlobalRank));
        Assert.False(game.Back().Shows("Rank:"));
    }

    [Fact]
    public void AFailureClosesOnlyAScreenThatHasShownNothing()
    {
        using TestGame game = TestGame.AtHome().Become("Ada", "1");
        string server = Deployment.Current.ServerUrl;
        using var broken = new ScriptedServer();
        broken.Says("", status: 500);

        Deployment.Current.ServerUrl = broken.Address;
        Assert.True(game.OpenLeaderboard().Shows(Texts.noInternetMsg));
        // Nothing had been shown yet, so closing the message closes the leaderboard too.
        Assert.Null(game.Tap("OK").TopScreen);

        Deployment.Current.ServerUrl = server;
        game.OpenLeaderboard();
        Deployment.Current.ServerUrl = broken.Address;
        // Here a board was already on the screen, so the failed switch leaves it there, and a
        // single Back still closes it.
        Assert.Equal("1:Ada", game.Tap("Top 100").Tap("OK").Standings());
        Assert.Null(game.Back().TopScreen);
    }

    [Fact]
    public void AReplyThatWasGivenUpOnIsDropped()
    {
        using TestGame game = TestGame.AtHome().Become("Ada", "1");
        // Asks for the weekly board and goes back before the reply can arrive, so the reply comes
        // when the screen has returned to the relative board.
        game.OpenLeaderboard().Find<LeaderBoardScreen>().loadLeaderboard(LeaderBoardTypes.WEEKLY);
        ScreensManager.instance.Top!.OnBtnBack();

        Assert.True(game.Settle().Shows("AROUND YOU"));
    }

    [Fact]
    public void OddRowsShowDefaults()
    {
        using TestGame game = TestGame.AtHome().Become("Ada", "1");
        game.Profile.country = "Atlantis";
        // Given out of order, so the standings below also prove that the screen sorts by rank.
        List<LeaderBoard> rows =
        [
            new() { type = 500, rank = 2, firstName = "Odd", score = "?", avatar = "99", country = "Mu", facebookId = "" },
            new() { type = 500, rank = 1, firstName = "Far", score = "4096", country = "Japan", facebookId = "../../escape" },
        ];

        // Hands the rows straight to the callback, as values this odd would be hard to get from a
        // server.
        game.OpenLeaderboard().Find<LeaderBoardScreen>().getLeaderboardCallback(LeaderBoardTypes.GLOBAL, rows);

        Assert.Equal("1:Far 2:Odd", game.Standings());
        ListviewItem odd = game.Find<ListViewManager>().itemList[1];
        Assert.Equal((Avatars.All[0], Flags.Fallback), (odd.leftImage!.Sprite, odd.leftImage2!.Sprite));
        Assert.DoesNotContain("AF", game.ShownTexts);
        // The player is not among these rows, so there is no one to be ahead of.
        Assert.False(game.Shows("AHEAD"));
        Assert.Null(game.Back(wait: 1.5f).TopScreen);
    }

    [Fact]
    public void AGuestIsAskedForANicknameAndSeesItAtOnce()
    {
        using TestGame game = TestGame.AtHome();
        game.Skip(TimeSpan.FromDays(3)).OpenLeaderboard();
        Assert.Equal("1:YOU", game.Standings());

        // The guest was listed as YOU; the nickname has to replace that in the open board, with no
        // reopening.
        game.Find<TextField>().Text = "Ada";

        Assert.Equal("1:Ada", game.Tap("OK").Standings());
    }

    [Fact]
    public void TheFriendsBoardAsksForASignInFirst()
    {
        using TestGame game = TestGame.AtHome().Become("Ada", "1");
        // Gives Facebook an account whose name differs from the player's, to be chosen in the
        // sign-in sheet.
        LocalServices.Facebook.Book.Named("Ada Byron");

        Assert.True(game.OpenLeaderboard().Tap("Friends").Shows(Texts.lbFbLoginMsg));
        game.Tap(game.Find<KitButton>(button => button.Ground is Slab)).ChooseAccount("Ada Byron");

        Assert.True(game.Settle().Shows("YOU AND FRIENDS"));
        Assert.StartsWith("1:Ada", game.Standings(), StringComparison.Ordinal);
        Assert.Null(game.Back().TopScreen);
    }

    private void AddRivals(int count)
    {
        // Scores rise with the number, so the last rival added leads and r0 is the lowest, still
        // far above the 1 that Ada plays with.
        for (int rival = 0; rival < count; rival++)
        {
            new Visitor(_server, $"r{rival}").Scored($"{1000 + rival}");
        }
    }
}
