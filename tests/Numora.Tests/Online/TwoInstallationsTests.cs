/*
 * Checks one account used from two device folders, a phone and a tablet, against a server that
 * every test gets anew. Most tests start whole games through Visit and close one before the next
 * opens on its folder, so that what passes between visits is what the folder and the server keep.
 * Two tests use bare Visitor requests instead, which carry a chosen player id and installation
 * key, and AssertRightsOnlyOver does the same with the key it reads from a folder. Rows fetches a
 * board through a running game, and AssertBoards compares every board with the expected players.
 */
using System.Net;
using Numora.Server;
using Numora.Tests.ServerTests;
using static Numora.Game.Online.LeaderBoardTypes;

namespace Numora.Tests.OnlineTests;

/// <summary>One account on a phone and a tablet, against one real server.</summary>
public sealed class TwoInstallationsTests : IDisposable
{
    /// <summary>
    /// AssertBoards reads just the kinds listed here, so a new kind of board is checked only once
    /// it is added.
    /// </summary>
    private static readonly int[] EveryBoard =
        [GROUP, GLOBAL, WEEKLY, MONTHLY, COUNTRY, RELATIVE_GROUP, RELATIVE_GLOBAL, RELATIVE_COUNTRY];

    private readonly ServerUnderTest _server = new(region: "Ohio");
    private readonly string _phone;
    private readonly string _tablet;
    /// <summary>
    /// Goes up with each call of Options, so that the games of one test differ in seed and start
    /// hour.
    /// </summary>
    private int _visits;
    /// <summary>
    /// Read when a game's Deploy callback runs, not when its options are made; a game that is
    /// already running needs its Deployment.Current.ServerUrl changed as well.
    /// </summary>
    private bool _isServerDown;

    /// <summary>
    /// The test framework builds the class anew for each test, so each one starts with Ada in the
    /// account books of both devices and nobody signed in.
    /// </summary>
    public TwoInstallationsTests()
    {
        (_phone, _tablet) = (Path.Combine(_server.Folder, "phone"), Path.Combine(_server.Folder, "tablet"));

        // The provider knows the account on both devices.
        using (Visit(_phone))
        {
            LocalServices.Facebook.Book.Named("Ada");
        }

        // The phone's visit is over by now, and no game has run on the tablet yet, so its accounts
        // folder must be made before the copy. With the same book on both, "Ada" is the same
        // account to the server from either device.
        string book = Path.Combine("accounts", "facebook.json");
        Directory.CreateDirectory(Path.Combine(_tablet, "accounts"));
        File.Copy(Path.Combine(_phone, book), Path.Combine(_tablet, book));
    }

    public void Dispose() => _server.Dispose();

    /// <summary>
    /// Follows the ids through the whole cycle: the phone's guest becomes Ada's player, the
    /// tablet's guest drops off the boards when the tablet signs in to her, each sign-out adds a
    /// new guest, and each later sign-in takes that guest off again.
    /// </summary>
    [Fact]
    public void SigningInAndOutInEveryOrderLeavesExactlyThePlayersWhoPlayOnEveryBoard()
    {
        // Plays one visit and returns the id that the player has after the act. The game is
        // disposed on return, so the next visit to the folder starts from what was stored.
        string Player(string folder, Func<TestGame, TestGame> act)
        {
            using TestGame game = act(Visit(folder));
            return game.Profile.userId;
        }

        string phoneGuest = Player(_phone, game => game.Become("Phone", "90000"));
        string tabletGuest = Player(_tablet, game => game.Become("Tablet", "5618"));
        AssertBoards(phoneGuest, tabletGuest);

        string ada = Player(_phone, game => (TestGame)game.SignIn("Ada"));
        // Ada has no player yet, so the first sign-in keeps the guest's id; the second device then
        // takes over that id and gives up its own.
        Assert.Equal(phoneGuest, ada);
        Assert.Equal(ada, Player(_tablet, game => (TestGame)game.SignIn("Ada")));
        AssertBoards(ada);

        string tabletAfterSignOut = Player(_tablet, game => (TestGame)game.SignOut());
        AssertBoards(ada, tabletAfterSignOut);
        string phoneAfterSignOut = Player(_phone, game => (TestGame)game.SignOut());
        AssertBoards(ada, tabletAfterSignOut, phoneAfterSignOut);

        // The account already has a player, so the guest from the tablet's sign-out leaves the
        // boards, while the phone's stays until the phone signs in too.
        Player(_tablet, game => (TestGame)game.SignIn("Ada"));
        AssertBoards(ada, phoneAfterSignOut);
        Player(_phone, game => (TestGame)game.SignIn("Ada"));
        AssertBoards(ada);
    }

    [Fact]
    public void AnInstallationHoldsRightsOnlyOverThePlayerItPlaysWhicheverRoadLedThere()
    {
        // The result of the act is dropped and the id is read from the game that was opened, which
        // lets an act end in any HeadlessGame.
        string Player(string folder, Func<TestGame, HeadlessGame> act)
        {
            using TestGame game = Visit(folder);
            act(game);
            return game.Profile.userId;
        }

        // The tablet signs in first, so Ada's player is the tablet's former guest and the phone
        // starts out with no right to it.
        string ada = Player(_tablet, game => game.Become("Tablet", "700").SignIn("Ada"));
        string phoneGuest = Player(_phone, game => game.Become("Phone", "900"));
        AssertRightsOnlyOver(_phone, phoneGuest, others: [ada]);

        // A sign-in to an account that has a player elsewhere; the guest it leaves is nobody's.
        Assert.Equal(ada, Player(_phone, game => game.SignIn("Ada")));
        AssertRightsOnlyOver(_phone, ada, others: [phoneGuest]);

        // A sign-out starts a new guest, and a sign-in to a new account takes that guest along.
        string afterSignOut = Player(_phone, game => game.SignOut());
        AssertRightsOnlyOver(_phone, afterSignOut, others: [ada, phoneGuest]);
        Assert.Equal(afterSignOut, Player(_phone, game => game.SignIn("Bea")));
        AssertRightsOnlyOver(_phone, afterSignOut, others: [ada, phoneGuest]);

        // A new guest of its own, as after a lost database.
        string freshGuest = Player(_phone, game => game.Relaunch(meanwhile: () =>
        {
            // Both files go while the game is down: the database with the saved player, and the
            // book with the sign-in. The installation.key is not deleted here, and the rights
            // check below reads it again.
            File.Delete(Path.Combine(_phone, Constants.DatabaseName));
            File.Delete(Path.Combine(_phone, "accounts", "facebook.json"));
        }).Until(() => game.Shows("Your saved game on this device was lost")).Back().ReachHome().Settle());
        Assert.NotEqual(afterSignOut, freshGuest);
        AssertRightsOnlyOver(_phone, freshGuest, others: [ada, phoneGuest, afterSignOut]);
        AssertRightsOnlyOver(_tablet, ada, others: [phoneGuest, afterSignOut, freshGuest]);
    }

    /// <summary>
    /// The 90000 belongs to the week before. A profile upload in the middle of the new week's game
    /// must not keep that game's 5000 from the weekly board when it ends a moment later.
    /// </summary>
    [Fact]
    public void TheWeeksBoardShowsTheWeeksBestGameThoughItEndedRightAfterAnUpload()
    {
        using (TestGame phone = Visit(_phone))
        {
            phone.Become("Phone", "90000").SignIn("Ada");
        }

        // Moves the server's clock into the next week; the game's own start time comes from
        // Options and grows by hours only.
        _server.Time.Advance(TimeSpan.FromDays(7));
        using TestGame game = Visit(_phone);
        game.WithSavedBoard("""
            2 4 8
            16 32 64
            """).EnterPlay();
        GameUIManager.instance!.updateUserProgress(5000);
        // Uploads while the game is still in play, so the score has already gone out with the
        // profile before the game over reports it.
        AppManager.instance.updateUserProfileToCloud(forceUpdate: true);
        Assert.True(game.Settle().Back().Tap("YES").Shows("GAME OVER"));

        Assert.Equal("5000", Assert.Single(Rows(game, WEEKLY)).score);
        // The month's board keeps the higher score of the week before, which shows that only the
        // weekly best began afresh.
        Assert.Equal("90000", Assert.Single(Rows(game, MONTHLY)).score);
        game.Tap("Play again").Settle();
        // Read again after the next game has started, since leaving the game over screen must not
        // change the entry.
        Assert.Equal("5000", Assert.Single(Rows(game, WEEKLY)).score);
    }

    /// <summary>
    /// A score made during an outage has to outlast a restart of the game and still arrive, after
    /// which no unsent score may remain on the device.
    /// </summary>
    [Fact]
    public void AGameThatEndsWhileTheServerIsDownReachesTheWeeksBoardOnceItIsBack()
    {
        using (TestGame phone = Visit(_phone))
        {
            phone.Become("Phone", "90000");
        }

        _server.Time.Advance(TimeSpan.FromDays(7));
        using TestGame game = Visit(_phone);
        game.EndAGame(5000);
        // The lower second score must not replace the 5000 on the weekly board.
        game.EndAGame(1200);
        Assert.Equal("5000", Assert.Single(Rows(game, WEEKLY)).score);

        // The flag serves launches during the outage, and the address below it serves the game now
        // running; both are turned back together later.
        _isServerDown = true;
        Deployment.Current.ServerUrl = ClosedServer;
        game.EndAGame(7000);
        // Restarts with the server still away, so the 7000 can only come from what the device
        // stored.
        game.Kill().ReachHome().Settle(40);
        _isServerDown = false;
        Deployment.Current.ServerUrl = _server.Address;
        game.EnterPlay().Settle(40);

        Assert.Equal("7000", Assert.Single(Rows(game, WEEKLY)).score);
        Assert.Equal("90000", Assert.Single(Rows(game, MONTHLY)).score);
        Assert.Null(DatabaseManager.instance.GetUnsentScore(game.Profile.userId));
    }

    /// <summary>
    /// Covers a sign-in that the server carries out but whose answer never arrives, so that the two
    /// sides disagree about who is playing.
    /// </summary>
    [Fact]
    public void ASignInWhoseReplyIsLostLeavesTheDeviceItsGuestUntilItSignsInAgain()
    {
        string ada;
        using (TestGame tablet = Visit(_tablet))
        {
            ada = tablet.Become("Tablet", "700").SignIn("Ada").Profile.userId;
        }

        using var line = new LossyLine(_server.Address) { Loses = "GetUserProfileByFBId" };
        using TestGame phone = Visit(_phone);
        string guest = phone.Become("Phone", "900").Profile.userId;
        // Switched over after the guest has been uploaded directly, so the line stands only
        // between the phone and its sign-in and what follows.
        Deployment.Current.ServerUrl = line.Address;
        phone.SignIn("Ada").Settle();
        // One lost reply shows that the sign-in did reach the line, so the unchanged id is not the
        // result of a request that was never sent.
        Assert.Equal((1, guest), (line.Lost, phone.Profile.userId));

        // The server signed the phone in, but the phone never heard: it plays on as its guest, whose games still count.
        phone.EndAGame(7000);
        // Leading zeros are cut so that padding in a score does not matter: both "0700" and "700"
        // read as 700.
        IEnumerable<string> weekly = Rows(phone, WEEKLY).Select(row => $"{row.userId}={row.score!.TrimStart('0')}");
        Assert.Equal($"{guest}=7000 {ada}=700", string.Join(' ', weekly));
        Assert.False(phone.Shows("cannot be updated from here"));
        AssertRightsOnlyOver(_phone, guest, others: [ada]);

        // With nothing lost any more, the same sign-in completes and the phone's rights move from
        // the guest to Ada's player.
        line.Loses = null;
        Assert.Equal(ada, phone.SignIn("Ada").Profile.userId);
        AssertRightsOnlyOver(_phone, ada, others: [guest]);
    }

    /// <summary>
    /// After a sign-in to another account, the key keeps its claim on the old player until it reads
    /// as the new one. Each of the three reads must count as that sign, after which the old player
    /// can be neither deleted nor saved.
    /// </summary>
    [Theory]
    [InlineData("GetUserProfile")]
    [InlineData("GetLeaderBoard")]
    [InlineData("GetOwnLeaderBoard")]
    public void ReadingAsTheAccountsPlayerEndsTheClaimOnThePlayerLeftAtTheSignIn(string read)
    {
        Visitor phone = SignedIn(new Visitor(_server, "phone guest").WithFacebook("X").Scored("900"), "phone guest");
        // Identity here is only an id and a key, so the phone's key is handed on to each later
        // visitor that stands for the phone.
        string key = phone.Key!;
        SignedIn(new Visitor(_server, "tablet guest").WithFacebook("Y").Scored("700"), "tablet guest");

        // The phone signs in to the tablet's account, and shows that it heard by reading as that player.
        SignedIn(new Visitor(_server, "phone guest") { Key = key }.WithFacebook("Y"), "tablet guest");
        var asNew = new Visitor(_server, "tablet guest") { Key = key };
        if (read == "GetUserProfile")
        {
            // The 700 is the tablet's score, so the phone's key was answered with the player of
            // the account it signed in to.
            UserProfile[] profile =
                asNew.Send("userProfileMgr", read, new { userId = "tablet guest" }).Data<UserProfile[]>();
            Assert.Equal("700", Assert.Single(profile).maxScore);
        }
        else
        {
            Assert.Contains(asNew.Rows(GLOBAL, read), row => row.userId == "tablet guest");
        }

        var asLeft = new Visitor(_server, "phone guest") { Key = key };
        Assert.Equal(HttpStatusCode.Forbidden, asLeft.Send("userProfileMgr", "RemoveMyData", "{}").Status);
        Assert.Equal(HttpStatusCode.Forbidden, asLeft.Save().Status);
        // The refused deletion must also have left the player's data in the server's store.
        Assert.Contains("phone guest", _server.Dump(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The counterpart of the test above: no read as the new player follows the sign-in, so the old
    /// claim can be revived. Deleting is refused at first, saving a score of 1000 takes the player
    /// back, and the same deletion then succeeds.
    /// </summary>
    [Fact]
    public void ADeviceThatMissedASignInTakesItsPlayerBackBySavingButCannotDeleteThemUntilThen()
    {
        Visitor phone = SignedIn(new Visitor(_server, "phone guest").WithFacebook("X").Scored("900"), "phone guest");
        SignedIn(new Visitor(_server, "tablet guest").WithFacebook("Y").Scored("700"), "tablet guest");
        SignedIn(new Visitor(_server, "phone guest") { Key = phone.Key }.WithFacebook("Y"), "tablet guest");

        // The reply was lost: the phone plays on as its old player, with no token.
        var unheard = new Visitor(_server, "phone guest") { Key = phone.Key };
        Assert.Equal(HttpStatusCode.Forbidden, unheard.Send("userProfileMgr", "RemoveMyData", "{}").Status);
        unheard.Scored("1000");
        Assert.Equal(Replies.Success, unheard.Send("userProfileMgr", "RemoveMyData", "{}").Data<int>());
        Assert.DoesNotContain("phone guest", _server.Dump(), StringComparison.Ordinal);
    }

    /// <summary>Sends the sign-in of the visitor's account, and expects it to bring this player.</summary>
    private static Visitor SignedIn(Visitor visitor, string player)
    {
        UserProfile[] signedIn = visitor.Send("userProfileMgr", "GetUserProfileByFBId").Data<UserProfile[]>();
        // An empty answer stands for an account that had no player, which leaves the visitor with
        // its own id; otherwise exactly one profile must come back. Account X gives "phone guest"
        // the first way, and the phone's later sign-in to Y gives "tablet guest" the second.
        Assert.Equal(player, signedIn.Length == 0 ? visitor.Profile.userId : Assert.Single(signedIn).userId);
        return visitor;
    }

    /// <summary>
    /// Runs once with each device as the one that deletes; the other must find out at its next
    /// launch.
    /// </summary>
    [Theory]
    [InlineData("phone")]
    [InlineData("tablet")]
    public void ADeletionFromEitherInstallationIsFinalOnBoth(string deleting)
    {
        string ada;
        using (TestGame phone = Visit(_phone))
        {
            ada = phone.Become("Phone", "900").SignIn("Ada").Profile.userId;
        }

        using (TestGame tablet = Visit(_tablet))
        {
            tablet.SignIn("Ada");
        }

        (string first, string second) = deleting == "phone" ? (_phone, _tablet) : (_tablet, _phone);
        using (TestGame game = Visit(first))
        {
            List<int> replies = [];
            AppManager.instance.removeMyData((status, _) => replies.Add(status));
            game.Settle();
            // Comparing the whole list also checks that the callback came exactly once.
            Assert.Equal([Constants.Success], replies);
        }

        // Started without AtHome, because what is checked is the notice that comes up at launch.
        using (var game = new TestGame(Options(second)))
        {
            game.Settle(20);
            Assert.True(game.Shows(Texts.PolicyContents.noDataText));
            Assert.Null(DatabaseManager.instance.GetUserProfile());
        }

        // The id itself must be gone from the store while its tombstone is there, so the tombstone
        // may not hold the id in plain form.
        string stored = _server.Dump();
        Assert.DoesNotContain(ada, stored, StringComparison.Ordinal);
        Assert.Contains(ServerUnderTest.Tombstone(ada), stored, StringComparison.Ordinal);
        using TestGame stranger = _server.Install(hoursLater: ++_visits);
        Assert.Equal(stranger.Profile.userId, Assert.Single(Rows(stranger, GLOBAL)).userId);
    }

    /// <summary>A port on which nothing listens, as when the server is down.</summary>
    private const string ClosedServer = "http://127.0.0.1:9/";

    /// <summary>
    /// A copied book may bring the names of accounts but not the state of being signed in, or
    /// copying a file would be enough to become Ada's player.
    /// </summary>
    [Fact]
    public void AnAccountBookCopiedFromAGameThatIsSignedInBringsItsAccountsButNotTheSignIn()
    {
        string ada;
        using (TestGame phone = Visit(_phone))
        {
            ada = phone.Become("Phone", "900").SignIn("Ada").Profile.userId;
        }

        string book = Path.Combine("accounts", "facebook.json");
        // Replaces the copy made in the constructor, which was taken before anyone had signed in.
        File.Copy(Path.Combine(_phone, book), Path.Combine(_tablet, book), overwrite: true);
        List<string> logged = [];
        using TestGame tablet = TestGame.AtHome(Options(_tablet) with
        {
            Deploy = deployment =>
            {
                // The callback set here replaces the one from Options, so that one is called by
                // hand to set the server's address and sign-in key before the logger is put in
                // place.
                Options(_tablet).Deploy!(deployment);
                Singletons.Set<Microsoft.Extensions.Logging.ILogger>(new LogRecorder(logged));
            },
        });

        Assert.False(PlatformServices.Facebook.IsLoggedIn);
        Assert.Contains(
            "facebook.json came from a game that is signed in to Ada, and this game is not: its accounts are taken, but "
                + "signed out here. Sign in to play with one of them.",
            logged);
        Assert.Equal(ada, tablet.SignIn("Ada").Profile.userId);
        // The tablet never played this score, so it must have come from the server with the
        // sign-in.
        Assert.Equal("900", tablet.Profile.maxScore.TrimStart('0'));
    }

    private TestGame Visit(string folder) => TestGame.AtHome(Options(folder));

    /// <summary>
    /// Each call counts as a visit: the third gives seed 3 and a start three hours after the
    /// default.
    /// </summary>
    private HeadlessOptions Options(string folder) => new()
    {
        DataFolder = folder,
        Seed = ++_visits,
        StartTime = new HeadlessOptions().StartTime.AddHours(_visits),
        Deploy = deployment => (deployment.ServerUrl, deployment.SignInKey) =
            (_isServerDown ? ClosedServer : _server.Address, ServerUnderTest.SignInKey),
    };

    /// <summary>
    /// Settle gives the callback time to run. If it brings no list, rows stays null and the type
    /// check fails, so a failed request is not mistaken for an empty board.
    /// </summary>
    private static List<LeaderBoard> Rows(HeadlessGame game, int kind)
    {
        List<LeaderBoard>? rows = null;
        AppManager.instance.getLeaderBoard(null, kind, (_, result) => rows = result as List<LeaderBoard>);
        game.Settle();
        return Assert.IsType<List<LeaderBoard>>(rows);
    }

    /// <summary>
    /// With its key alone, and no token, the installation reads the whole profile of the player it plays, and of the others
    /// only what everyone sees; it can neither save over them nor delete them.
    /// </summary>
    private void AssertRightsOnlyOver(string folder, string current, string[] others)
    {
        string key = File.ReadAllText(Path.Combine(folder, "installation.key")).Trim();
        Visitor As(string userId) => new(_server, userId) { Key = key };
        // The stars field serves as the mark of a full profile: present for the installation's own
        // player, absent from what others may see. Single throws unless exactly one profile is
        // returned.
        bool ReadsInFull(string userId) => As(userId).Send("userProfileMgr", "GetUserProfile", new { userId })
            .Envelope.data!.Value.EnumerateArray().Single().TryGetProperty(nameof(UserProfile.stars), out _);

        Assert.True(ReadsInFull(current));
        Assert.All(others, other =>
        {
            Assert.False(ReadsInFull(other), $"{folder} reads {other} in full");
            Assert.Equal(HttpStatusCode.Forbidden, As(other).Save().Status);
            Assert.Equal(HttpStatusCode.Forbidden, As(other).Send("userProfileMgr", "RemoveMyData", "{}").Status);
        });
    }

    /// <summary>Every board, seen by a third installation, holds exactly these players.</summary>
    private void AssertBoards(params string[] players)
    {
        using TestGame onlooker = Visit(Path.Combine(_server.Folder, "onlooker"));
        // The onlooker is a player too and stands on the boards it reads, so its id is added. Both
        // sides are sorted, which leaves rank out of the comparison.
        string expected = string.Join(' ', players.Append(onlooker.Profile.userId).Order());
        Assert.All(EveryBoard, kind => Assert.Equal(
            $"{kind}: {expected}", $"{kind}: {string.Join(' ', Rows(onlooker, kind).Select(row => row.userId).Order())}"));
    }
}
