/*
 * Puts two players on one device and checks that signing in as Ada replaces the guest's game with
 * hers. The constructor builds Ada's account with a board, 777 diamonds and no ads, then signs out
 * and restarts, so each test begins as a guest. The tests then sign in from the profile, from the
 * share button of a milestone and from the leaderboard. Her 777 diamonds, her board and the
 * missing banner tell her state from the guest's.
 */
namespace Numora.Tests.OnlineTests;

/// <summary>A guest signs in to an account that has a game and diamonds of its own, from wherever that is offered.</summary>
public sealed class ChangeOfPlayerTests : IDisposable
{
    /// <summary>
    /// The two 256 blocks lie side by side so that one drag can join them into a 512.
    /// </summary>
    private const string GuestBoard = """
        2 4 2 4 2
        2 8 16 8 16
        256 256 2 4 8
        """;

    private readonly TestGame _game = TestGame.AtHome();
    private readonly string _adasBoard;

    public ChangeOfPlayerTests()
    {
        _game.WithSavedBoard("64 64 4\n8 16 32").SignIn("Ada");
        (_game.Profile.stars, _game.Profile.isAddFree, _game.Profile.adFreeExpiryDt) = (777, Status.YES, DateText.Never);
        // Read before the sign-out, which puts another profile in place of hers.
        _adasBoard = _game.Profile.savedGame;
        _game.SignOut().Restart();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void QuittingBeforeTheProfileIsClosedKeepsTheAccountsBoard()
    {
        _game.WithSavedBoard(GuestBoard).EnterPlay().OpenProfile().Tap("Sign in with Facebook").ChooseAccount("Ada").Restart();

        Assert.Equal((777, _adasBoard), (_game.Profile.stars, _game.Profile.savedGame));
    }

    [Fact]
    public void SharingANewBlockSignsInAndThenGoesOnWithTheAccountsBoard()
    {
        _game.WithSavedBoard(GuestBoard).EnterPlay();
        // Joins the two 256 blocks of GuestBoard; the 512 that results opens the milestone screen,
        // whose share button is the way to sign in here.
        _game.Drag((0, 0), (0, 1)).Until(() => _game.TopScreen == ScreenType.NewMileStoneAchievedScreen).Settle(3);

        Assert.True(_game.Tap(Icons.Facebook).ChooseAccount("Ada").Shows("/lusk/fb/512.html"));
        _game.Tap("Cancel").Back().Settle(3);

        // The exponent tells the boards apart: Ada's highest block is 64, which is 2 to the 6th,
        // while the guest's 512 would give 9.
        Assert.Equal(6, _game.Board.maxBlockExp);
    }

    [Fact]
    public void HomeShowsTheAccountAfterASignInFromTheLeaderboard()
    {
        Assert.True(LocalServices.Ads.Banner.IsVisible);
        _game.Profile.firstName = "Bob";

        _game.Tap(Icons.Trophy).Settle().Tap("Friends").Tap(Texts.ButtonsTexts.fbLogin).ChooseAccount("Ada");
        // Ada's account is free of ads, so the banner goes as soon as she is signed in, before the
        // leaderboard is closed.
        Assert.False(LocalServices.Ads.Banner.IsVisible);

        Assert.True(_game.Back().Settle().Shows("777"));
    }
}
