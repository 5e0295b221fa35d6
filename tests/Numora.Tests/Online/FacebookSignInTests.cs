/*
 * Follows a Facebook account through signing in, signing out and coming back, with the game, its
 * local data and a server all taking part. The tests open the Facebook screen with Login, pick or
 * type an account, and compare the profile, the session and the screen left on top. Faults are
 * brought in by changing the server's address, the network or the Facebook service after the game
 * has started. The common rule is that progress moves with the account, and that a step that fails
 * leaves the player as they were.
 */
using System.Globalization;

namespace Numora.Tests.OnlineTests;

public sealed class FacebookSignInTests
{
    /// <summary>
    /// An address on this machine where no server is expected to listen, so a request fails without
    /// leaving the computer.
    /// </summary>
    private const string NoServer = "http://127.0.0.1:1";

    /// <summary>
    /// Shared by the tests; the one that needs a callback copies it with a with expression and
    /// leaves this one alone.
    /// </summary>
    private static readonly FBScreenData Login = new("", "", FBAction.Login);

    [Fact]
    public void SigningOutAndInAgainBringsTheProgressBack()
    {
        using var game = TestGame.AtHome();
        game.WithSavedBoard("2 2 4\n8 16 32");
        (string id, string board) = (game.Profile.userId, game.Profile.savedGame);
        game.Profile.score = "4242";

        game.Open(ScreenType.FBScreen, Login).EnterAccountName("Ada");
        Assert.True(game.Shows("Welcome\nAda"));
        game.Tap("OK");
        // The guest becomes the account's player: the id and the score stay, and no screen is left
        // on top.
        Assert.Equal((id, "FB", "4242", null), (game.Profile.userId, game.Profile.loginType, game.Profile.score, game.TopScreen));
        Assert.Contains("FB_Login", LocalServices.Engine.Journal.Names);

        // Changed after the sign-in, so the 777 can come back later only if signing out has sent
        // it to the server.
        game.Profile.stars = 777;
        // Filled so that the null below proves that the sign-out cleared it. The same is done
        // again before the second sign-in, which must clear it too.
        Globals.userBlocksCollected = [new BlocksCollected()];
        game.SignOut();
        Assert.NotEqual(id, game.Profile.userId);
        Assert.Equal((300, "", "NA"), (game.Profile.stars, game.Profile.savedGame, game.Profile.loginType));
        Assert.Null(Globals.userBlocksCollected);

        game.Restart();
        Globals.userBlocksCollected = [new BlocksCollected()];
        game.Open(ScreenType.FBScreen, Login).Tap("Ada").Tap("OK");
        Assert.Null(Globals.userBlocksCollected);
        // The restart comes before the last check, so the values have to come from what was stored
        // and not from memory.
        game.Restart();
        Assert.Equal((id, 777, board), (game.Profile.userId, game.Profile.stars, game.Profile.savedGame));
        Assert.True(PlatformServices.Facebook.IsLoggedIn);
    }

    [Fact]
    public void AGameThatEndsAnHourAfterTheSignInReachesTheBoardsAndTheAccountStillSignsIn()
    {
        using var game = TestGame.AtHome();
        // Puts Facebook on the game's clock; otherwise Skip would age the game but not the
        // Facebook session.
        LocalServices.Facebook.Time = Clock.Provider;
        game.SignIn("Ada").Settle();
        string userId = game.Profile.userId;

        game.Skip(TimeSpan.FromMinutes(61));
        game.EndAGame(7000);
        List<LeaderBoard>? weekly = null;
        // The rows arrive through the callback while the game settles. If none come, weekly stays
        // null and the check below fails.
        AppManager.instance.getLeaderBoard(null, LeaderBoardTypes.WEEKLY, (_, rows) => weekly = rows as List<LeaderBoard>);
        game.Settle();
        Assert.Equal("7000", Assert.Single(weekly!).score);

        // A second hour passes, so the sign-in is tried once more with a session older than the
        // one the game's end was sent with.
        game.Skip(TimeSpan.FromMinutes(61));
        Assert.True(game.Open(ScreenType.FBScreen, Login).Shows("Welcome\nAda"));
        Assert.Equal(userId, game.Tap("OK").Profile.userId);
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("down")]
    [InlineData("refusing")]
    public void SigningOutWipesNothingUntilTheServerConfirms(string server)
    {
        // Declared before the game, so it is disposed after it and still answers while the game
        // shuts down.
        using var refusing = new ScriptedServer();
        refusing.Says("""{"status": 200}""");
        using var game = TestGame.AtHome();
        string id = game.SignIn("Ada").Profile.userId;
        LocalServices.Network.IsOffline = server == "offline";
        // Chosen after the sign-in, which needs a working server. The offline case gets the dead
        // address as well, since just "refusing" picks the scripted one.
        Deployment.Current.ServerUrl = server == "refusing" ? refusing.Address : NoServer;
        List<int> reports = [];

        AppManager.instance.FacebookLogout(reports.Add);
        game.Settle();

        Assert.Equal([Constants.Failure], reports);
        // Reads the stored profile, because wiping the local data too early is what would lose the
        // player's progress.
        Assert.Equal(id, DatabaseManager.instance.GetUserProfile()!.userId);
        Assert.True(PlatformServices.Facebook.IsLoggedIn);
    }

    [Theory]
    [InlineData("cancelled")]
    [InlineData("no name")]
    [InlineData("no server")]
    public void AFailedSignInChangesNothingAndOnlyAFaultIsReported(string trouble)
    {
        using var game = TestGame.AtHome();
        List<bool> pops = [];
        game.Open(ScreenType.FBScreen, Login with { onPop = pops.Add });
        // Set once the screen is open, so the fault meets the sign-in itself and not the opening.
        LocalServices.Facebook.Fails = trouble == "no name";
        Deployment.Current.ServerUrl = trouble == "no server" ? NoServer : Deployment.Current.ServerUrl;

        _ = trouble == "cancelled" ? game.Back() : game.EnterAccountName("Ada");

        // Closing the sheet is the player's choice, not a failure.
        Assert.Equal(trouble != "cancelled", game.Shows(Texts.fbLoginFailTitle));
        _ = trouble == "cancelled" ? game : game.Tap("OK");
        // The caller hears one false in all three cases; the failure message is what sets a fault
        // apart from a cancel.
        Assert.Equal([false], pops);
        Assert.Equal(("NA", false, null), (game.Profile.loginType, PlatformServices.Facebook.IsLoggedIn, game.TopScreen));
    }

    [Fact]
    public void ASignInThatTheServerRefusesIsLoggedWithItsCauseAndWithoutTheToken()
    {
        List<string> logged = [];
        using var server = new ServerTests.ServerUnderTest(region: "Ohio");
        using var game = TestGame.AtHome(new()
        {
            Deploy = deployment =>
            {
                (deployment.ServerUrl, deployment.SignInKey) = (server.Address, "a key that the server does not know");
                Singletons.Set<Microsoft.Extensions.Logging.ILogger>(new LogRecorder(logged));
            },
        });

        game.Open(ScreenType.FBScreen, Login).EnterAccountName("Ada");

        Assert.True(game.Shows(Texts.fbLoginFailTitle));
        // Single demands exactly one such line, so a refusal logged twice fails as well.
        Assert.Equal(
            "The game server refused the sign-in: The sign-in token was refused: it was signed with another key: "
                + "the game's sign-in key is not this server's.",
            Assert.Single(logged, line => line.StartsWith("The game server refused", StringComparison.Ordinal)));
        Assert.DoesNotContain(logged, line => line.Contains("eyJhbGci", StringComparison.Ordinal));
    }

    [Fact]
    public void SigningInAgainToTheAccountThatIsPlayedKeepsWhatWasPlayedSinceTheLastUpload()
    {
        using var game = TestGame.AtHome();
        string id = game.SignIn("Ada").Profile.userId;

        // Its session lapses, and meanwhile the player plays on; the server has not heard of it yet.
        PlatformServices.Facebook.LogOut();
        (game.Profile.maxScore, game.Profile.stars) = ("596704", game.Profile.stars + 500);
        // Taken after the 500 are added. If the server's older copy won at the sign-in, the
        // profile would fall back to the lower amount.
        int diamonds = game.Profile.stars;
        DatabaseManager.instance.SaveUserProfile(game.Profile);

        game.Open(ScreenType.FBScreen, Login).Tap("Ada").Tap("OK");
        Assert.Equal((id, "FB", 596704, diamonds), (game.Profile.userId, game.Profile.loginType, int.Parse(game.Profile.maxScore, CultureInfo.InvariantCulture), game.Profile.stars));
    }

    [Fact]
    public void AnAnswerAfterGivingUpShowsNothing()
    {
        using var game = TestGame.AtHome();
        // Already logged in, so the screen has no account to ask for and just waits for the
        // answer.
        LocalServices.Facebook.LogInAs(LocalServices.Facebook.Book.Named("Ada"));

        // With no wait, the screen is closed before the answer arrives. The late answer still
        // links the account, hence "FB", but must not open a screen.
        game.Open(ScreenType.FBScreen, Login, wait: 0);
        ScreensManager.instance.Top!.OnBtnBack();
        game.Settle();

        Assert.Equal(("FB", null), (game.Profile.loginType, game.TopScreen));
    }

    [Fact]
    public void TheFriendsBoardAsksForPermissionAndHoldsOnlyFriends()
    {
        using var game = TestGame.AtHome();
        // Signs both in once, so that the server knows two players before the friends board is
        // asked for.
        game.SignIn("Ada").SignOut().SignIn("Bob");
        // Replaces Bob's session with one that holds just the public profile, so the board has to
        // ask for the permission to see friends.
        LocalServices.Facebook.LogInAs(LocalServices.Facebook.Book.Named("Bob"), FacebookToken.PublicProfile);
        object? rows = null;

        AppManager.instance.getLeaderBoard(null, LeaderBoardTypes.FRIENDS, (_, result) => rows = result);
        Assert.False(game.Settle().Shows("Ada"));
        game.Tap("Bob");

        Assert.Equal(["Ada", "Bob"], Assert.IsType<List<LeaderBoard>>(rows).Select(row => row.firstName).Order());
        // The board has two rows, but the count leaves out the player: Ada is Bob's one friend.
        Assert.Equal(1, AppManager.instance.getFriendsCount());
    }

    /// <summary>
    /// A name that a sign-in brings is kept by the rule of the game server, so that the player and everyone else see one
    /// name: a long one is cut, and one that shows nothing leaves the player the name they had.
    /// </summary>
    [Theory]
    [InlineData("Facebook", "Maximiliana Wilhelmina Hohenzollern", "Maximiliana Wilhelmina Ho")]
    [InlineData("Facebook", "A                              BC", "A")]
    [InlineData("Facebook", "\u200B\u200B\u200B", "")]
    [InlineData("Apple", "Maximiliana Wilhelmina Hohenzollern", "Maximiliana Wilhelmina Ho")]
    [InlineData("Apple", "\u200B\u200B\u200B", "")]
    public void ASignedInNameIsTheOneThatTheServerKeeps(string provider, string name, string kept)
    {
        bool isApple = provider == "Apple";
        using TestGame game = isApple
            ? TestGame.AtHome(new() { Deploy = deployment => deployment.Platform = DevicePlatform.Apple })
            : TestGame.AtHome();
        string before = game.Profile.firstName;
        (isApple ? LocalServices.Apple.Book : LocalServices.Facebook.Book).Named(name);
        game.OpenProfile().Tap($"Sign in with {provider}");
        // Finds the label by its exact text, so the unshortened name is picked, even one made of
        // zero-width spaces.
        game.Tap(HeadlessHost.Shown<Label>().First(label => label.Text == name)).Tap("OK");

        UserProfile? stored = null;
        // Forces an upload and keeps the profile that the server sends back, which holds the name
        // as the server has it.
        AppManager.instance.updateUserProfileToCloud(forceUpdate: true, (_, reply) => stored = reply as UserProfile);
        game.Settle();
        // The long name is cut after 25 characters, at "Ho". When nothing visible is left, the
        // expected name is the one from before the sign-in.
        Assert.Equal(kept.Length > 0 ? kept : before, game.Profile.firstName);
        Assert.Equal(stored?.firstName, game.Profile.firstName);
    }
}
