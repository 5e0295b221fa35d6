/*
 * Plays games that begin on a board with no move left and checks how each one ends: through the
 * rescue dialog, through the video offer, or in the background. Lost builds that start, and its
 * flag decides which question comes first, the offer to continue (true) or the rescue (false). The
 * tests then answer by taps or Back, let time run with Settle, and read the outcome from the top
 * screen, the saved game and the journal of "Game_Over" events.
 */
namespace Numora.Tests.ScreensTests;

public sealed class GameOverTests
{
    private static int GamesEnded => LocalServices.Attribution.Journal.Named("Game_Over").Count;

    /// <summary>A game whose saved board has no move left.</summary>
    private static TestGame Lost(bool canContinue)
    {
        TestGame game = TestGame.AtHome();
        // A video must be ready before the board is entered, or the outcome would depend on how
        // soon one loads.
        game.Until(AdsManager.instance.isRewardedVideoAvailable, 30);
        Globals.doContinueGameOnRV = canContinue;
        // No value occurs twice on the board, so there are no equal blocks to connect.
        game.WithSavedBoard("""
            2 4 8
            16 32 64
            """).EnterPlay();
        return game;
    }

    [Fact]
    public void TheBackgroundKeepsTheUnsavedScoreOfALostGame()
    {
        using var game = Lost(canContinue: false);
        // This score comes after the board was saved, so only the move to the background can carry
        // it into the profile.
        GameUIManager.instance!.updateUserProgress(4096);

        game.Background(TimeSpan.FromMinutes(1));

        Assert.Equal(4096, game.Score);
        Assert.Equal(game.Profile.score, game.Profile.maxScore);
    }

    [Fact]
    public void GivingUpTheRescueNeedsConfirmingAndLeadsToANewGame()
    {
        using var game = Lost(canContinue: false);
        Assert.True(game.Back().Shows(GivingUp.Title));
        Assert.Equal(ScreenType.PowerUpDestroyDialog, game.Tap("NO").TopScreen);
        // Until YES is tapped the saved game has to survive, since the player may still be
        // rescued.
        Assert.NotEmpty(game.Profile.savedGame);

        Assert.True(game.Back().Tap("YES").Shows("GAME OVER"));
        Assert.Empty(game.Profile.savedGame);

        // Held for a comparison by reference, which a reused board would fail even with new blocks
        // on it.
        GameCore lost = game.Board;
        game.Tap("Play again");
        Assert.NotSame(lost, game.Board);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("back")]
    public void LeavingTheQuestionIsNoAndKeepsTheBoard(string way)
    {
        using var game = Lost(canContinue: false);
        Assert.True(game.Back().Shows(GivingUp.Title));

        _ = way == "close" ? game.Tap(Icons.Close) : game.Back();
        Assert.Equal(ScreenType.PowerUpDestroyDialog, game.TopScreen);
        Assert.Equal(0, GamesEnded);
        Assert.NotEmpty(game.Profile.savedGame);
    }

    [Theory]
    [InlineData("wait")]
    [InlineData("close")]
    [InlineData("back")]
    public void ADeclinedOfferEndsTheGameOnce(string answer)
    {
        using var game = Lost(canContinue: true);
        Assert.True(game.Shows("CONTINUE?"));
        Assert.Equal(0, GamesEnded);

        // "wait" matches neither named case and does nothing, so the 7 seconds below let the offer
        // run out by itself.
        _ = answer switch { "close" => game.Tap(Icons.Close), "back" => game.Back(), _ => game };
        Assert.True(game.Settle(7).Shows("GAME OVER"));
        Assert.Equal((1, ""), (GamesEnded, game.Profile.savedGame));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnlyAWatchedVideoKeepsTheGameAndOnlyOnce(bool isWatched)
    {
        using var game = Lost(canContinue: true);
        string[] board = game.BoardRows;
        game.Tap("Continue");
        // Closing without the reward stands for a video left early. When there is a reward, it has
        // to be earned before the close.
        if (isWatched)
        {
            LocalServices.Ads.Rewarded.EarnReward();
        }

        LocalServices.Ads.Rewarded.Close();
        game.Settle(7);

        // The kept board still has no move, so the player is offered the rescue rather than left before it.
        Assert.Equal(isWatched ? ScreenType.PowerUpDestroyDialog : ScreenType.GameOverScreen, game.TopScreen);
        // A watched video gives (0, 2): no game ended and the stored number at 2. An unwatched one
        // gives (1, 1): one game ended and the number still at 1.
        Assert.Equal(isWatched ? (0, 2) : (1, 1), (GamesEnded, PreferenceStore.GetInt(PrefKeys.noOfLivesKey)));
        Assert.Equal(board, game.BoardRows);
        if (isWatched)
        {
            // The one continuation is used up, so giving up now must lead to the result without a
            // second offer.
            Assert.False(game.Back().Tap("YES").Shows("CONTINUE?"));
            Assert.True(game.Settle(3).Shows("GAME OVER"));
        }
    }

    [Fact]
    public void HoldingTheResultShowsTheBoard()
    {
        using var game = Lost(canContinue: false);
        game.Back().Tap("YES").Hold(Vector2.Zero);
        Assert.False(game.Settle(0.1f).Shows("GAME OVER"));
        Assert.True(game.Release().Shows("GAME OVER"));
    }
}
