/*
 * Tests the consent screen and the privacy rows of the settings against a real server object that
 * the test starts itself. The constructor points the game at that server and waits for the consent
 * screen, so every test begins with a player who has not accepted yet. Most tests then accept,
 * enter play and open the settings, choose a row, and compare the server's dump or the profile
 * before and after.
 */
using Numora.Tests.ServerTests;

namespace Numora.Tests.ServicesTests;

public sealed class PrivacyTests : IDisposable
{
    private readonly ServerUnderTest _server = new();
    private readonly TestGame _game;

    public PrivacyTests()
    {
        _game = new TestGame(new HeadlessOptions { Deploy = deployment => deployment.ServerUrl = _server.Address });
        // The local network has to count the test's server as not remote, and this is set before
        // the game runs on to its consent screen.
        Singletons.Set<INetworkStatus>(new LocalNetwork(isServerRemote: false));
        _game.Until(() => _game.Shows("Accept"), 15).Settle(1);
    }

    public void Dispose()
    {
        // The game goes first because it may still talk to the server while it shuts down.
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void ConsentIsTheOnlyWayOnAndIsAskedOnce()
    {
        // Neither Back nor reading the terms may lead past the consent screen.
        _game.Back().Tap("Terms of Service");
        Assert.Equal([Constants.termsUrl], LocalServices.Links.Opened);
        Assert.Equal(ScreenType.GDPRScreen, _game.TopScreen);

        Assert.False(_game.Tap("Accept").ReachHome().Restart().Shows("Accept"));
    }

    [Fact]
    public void ADeletionRemovesThePlayerFromTheServerAndBlocksTheNextStart()
    {
        EnterSettings();
        string player = _game.Profile.userId;
        // The profile is uploaded first, so that there is something on the server for the deletion
        // to remove.
        AppManager.instance.updateUserProfileToCloud(true);
        _game.Settle();
        Assert.Contains(player, _server.Dump(), StringComparison.Ordinal);

        Assert.True(_game.Choose("Delete Your Data").Tap("Confirm", wait: 20).Shows(Texts.PolicyContents.noDataText));
        Assert.True(_game.Relaunch().Settle(20).Shows(Texts.PolicyContents.noDataText));

        // Only the tombstone is left, so the relaunch has not registered the player again.
        Assert.Equal(ServerUnderTest.Tombstone(player), _server.Dump());
        _game.Tap("OK");
        Assert.True(Application.IsQuitRequested);
    }

    [Fact]
    public void ADeletionWithoutAConnectionDeletesNothing()
    {
        EnterSettings();
        // The connection is cut only now, because reaching the settings comes first.
        LocalServices.Network.IsOffline = true;

        Assert.True(_game.Choose("Delete Your Data").Tap("Confirm", wait: 20).Shows(Texts.noInternetMsg));

        Assert.Equal(ScreenType.Settings, _game.Tap("Ok").TopScreen);
        Assert.NotNull(DatabaseManager.instance.GetUserProfile());
    }

    [Fact]
    public void ADeletionThatIsAnsweredAfterItsTimeOutStillBlocks()
    {
        EnterSettings().Choose("Delete Your Data").Tap("Confirm");

        // One long step sends the request and passes the time-out before any reply is delivered.
        Clock.TimeScale = 15 * Clock.StepsPerSecond;
        _game.Step();
        Clock.TimeScale = 1;
        // The time-out dialog is up although the request is still on its way. The reply delivered
        // next must replace it with the notice that blocks the game.
        Assert.Equal(ScreenType.ChoiceDialogSmallTwoBtns, _game.TopScreen);

        Assert.True(_game.Settle().Shows(Texts.PolicyContents.noDataText));
    }

    [Theory]
    [InlineData("Hide Your Data", "Show Your Data", "Visibility disabled!", "Visibility enabled!")]
    [InlineData("Turn Off Consent", "Turn On Consent", "turned OFF Successfully", "turned ON Successfully")]
    public void AChoiceReachesTheServerCannotBeLeftHalfWayAndCanBeUndone(string row, string undo, string done, string undone)
    {
        EnterSettings();
        AppManager.instance.updateUserProfileToCloud(true);
        _game.Settle();
        string stored = _server.Dump();
        (int, int) before = (_game.Profile.hideMe, _game.Profile.adConsent);

        // Back is pressed while the request is running and the loader must stay, as the choice
        // could otherwise end up on one side only.
        Assert.Equal(ScreenType.Loader, _game.Choose(row).Tap("Confirm").Back().TopScreen);
        Assert.True(_game.Settle().Shows(done));
        Assert.NotEqual(stored, _server.Dump());
        Assert.NotEqual(before, (_game.Profile.hideMe, _game.Profile.adConsent));
        // Holds for both rows: the ad service is told not to sell data exactly when the consent
        // value is negative.
        Assert.Equal(_game.Profile.adConsent < 0, LocalServices.Ads.DoNotSell);

        Assert.True(_game.Tap("Ok").Choose(undo).Tap("Confirm", wait: 4).Shows(undone));
        // Undoing must restore both values, not only the one that the row changed.
        Assert.Equal(before, (_game.Profile.hideMe, _game.Profile.adConsent));
        Assert.Equal(ScreenType.Settings, _game.Tap("Ok").TopScreen);
    }

    [Fact]
    public void ADataRequestIsAMail()
    {
        EnterSettings().Choose("Request Your Data").Tap("Confirm");

        string mail = Assert.Single(LocalServices.Links.Opened);
        Assert.Contains("subject=Request%20for%20Numora%20Puzzle%20Game%20Data%20v", mail, StringComparison.Ordinal);
    }

    private HeadlessGame EnterSettings() => _game.Tap("Accept").ReachHome().EnterPlay().OpenSettings();
}
