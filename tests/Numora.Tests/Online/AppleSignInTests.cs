/*
 * Signs players in with Apple and checks what that does to the profile and what is reported to the
 * caller. OnApple starts a game that believes it runs on an Apple device, and SignIn asks for the
 * link and types a name into the sheet that opens. The callbacks land in _reports, so a test can
 * check both the results and how many there were. Restarts in the middle show which state survives
 * on the device and on the server.
 */
namespace Numora.Tests.OnlineTests;

public sealed class AppleSignInTests
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so the list starts empty
    /// every time.
    /// </summary>
    private readonly List<int> _reports = [];

    [Fact]
    public void ARevokedAccountIsUnlinkedAndCanSignInAgain()
    {
        using TestGame game = OnApple();
        string id = game.Profile.userId;
        SignIn(game, "Ada");
        Assert.Equal((id, "Ada", true), (game.Profile.userId, game.Profile.firstName, AppleSigninManager.IsLinked(game.Profile)));

        game.Restart().Settle(3);
        Assert.True(AppleSigninManager.IsLinked(game.Profile));
        LocalServices.Apple.Revoke();
        game.Settle();
        Assert.Equal(("NA", ""), (game.Profile.loginType, game.Profile.emailId));

        SignIn(game, "Ada");
        // Two sign-ins, two reports: the revocation in between must not reach the callback of the
        // first one.
        Assert.Equal([Constants.Success, Constants.Success], _reports);
        Assert.Equal((id, true), (game.Profile.userId, AppleSigninManager.IsLinked(game.Profile)));
    }

    [Fact]
    public void AnotherPlayerOnTheDeviceIsReplacedByTheAccountsProfile()
    {
        using TestGame game = OnApple();
        (string id, game.Profile.stars) = (game.Profile.userId, 777);
        SignIn(game, "Ada");
        // Clears the local profile, so that the restart makes a new player and the next sign-in
        // has to bring the first one back from the server.
        DatabaseManager.instance.CleanLocalDataBaseOnFBLogout();
        game.Restart().Settle(3);
        Assert.NotEqual(id, game.Profile.userId);

        SignIn(game, "Ada");

        Assert.Equal((id, 777, "Ada"), (game.Profile.userId, game.Profile.stars, game.Profile.firstName));
    }

    [Fact]
    public void AFailedSignInLeavesNoMarks()
    {
        using TestGame game = OnApple();
        string name = game.Profile.firstName;
        // The dead address is set after the game has started, so the sign-in is the step that
        // meets it.
        Deployment.Current.ServerUrl = "http://127.0.0.1:1";

        SignIn(game, "Ada");

        Assert.Equal([Constants.Failure], _reports);
        // Checks both the profile in memory and the stored one, as a half-done sign-in could have
        // marked either.
        Assert.All(
            [game.Profile, DatabaseManager.instance.GetUserProfile()!],
            profile => Assert.Equal(("NA", "NA", name), (profile.loginType, profile.emailId, profile.firstName)));
    }

    [Fact]
    public void AClosedSheetIsACancelNotAFailure()
    {
        using TestGame game = OnApple();

        AppManager.instance.linkAppleAccount(_reports.Add);
        // The half second lets the sheet open; without it, Back would have no sheet to close.
        game.Settle(0.5f).Back().Settle();

        Assert.Equal([Constants.UserCancelled], _reports);
        Assert.Equal("NA", game.Profile.loginType);
    }

    [Fact]
    public void OtherPlatformsRefuseAtOnce()
    {
        using var game = TestGame.AtHome();
        game.Settle(3);

        AppManager.instance.linkAppleAccount(_reports.Add);

        Assert.Equal([Constants.Failure], _reports);
    }

    /// <summary>
    /// Settle returns a more general type, hence the cast of the whole chain back to TestGame.
    /// </summary>
    private static TestGame OnApple() =>
        (TestGame)TestGame.AtHome(
            new HeadlessOptions { Deploy = deployment => deployment.Platform = DevicePlatform.Apple }).Settle(3);

    private void SignIn(TestGame game, string name)
    {
        AppManager.instance.linkAppleAccount(_reports.Add);
        game.Settle(0.5f).EnterAccountName(name);
    }
}
