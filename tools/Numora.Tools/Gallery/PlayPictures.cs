/*
 * Pictures the play scene in three groups: a move from held chain to refill, the pause and game
 * over dialogs, and the layouts. Play starts a new game on the same board for nearly all of them,
 * so what one group did to its board does not reach the next. The gallery holds the current game,
 * which is why some results of Play are dropped.
 */
namespace Numora.Tools;

internal sealed class PlayPictures : IGalleryChapter
{
    /// <summary>
    /// Eight rows of five. The last line is row 0, so rows count from the bottom and columns from
    /// the left.
    /// </summary>
    public const string MidGame = """
        8 2 32 4 16
        4 64 2 8 128
        16 2 2 32 4
        128 8 4 64 16
        32 4 8 8 2
        2 512 16 64 32
        256 16 128 4 8
        64 32 8 256 4
        """;

    /// <summary>
    /// Cells are row, then column. On MidGame the chain reads 2, 2, 2, 4, 4, 8, 8, 8, each cell
    /// touching the one before, some by a corner. Changing the board means checking this path
    /// again.
    /// </summary>
    public static readonly Cell[] LongChain = [(6, 2), (5, 1), (5, 2), (4, 2), (3, 1), (4, 1), (3, 2), (3, 3)];

    public void Take(Gallery gallery)
    {
        TakeMove(gallery);
        TakeDialogs(gallery);
        TakeLayouts(gallery);
    }

    private static HeadlessGame Play(Gallery gallery, Action? setUp = null, HeadlessOptions? options = null)
    {
        HeadlessGame game = gallery.AtHome(options);
        (game.Profile.stars, game.Profile.maxScore) = (1250, AbbreviationUtility.ScoreBigIntToString(48_216));
        game.Profile.score = AbbreviationUtility.ScoreBigIntToString(12_480);
        game.WithSavedBoard(MidGame);
        // Runs after the launch, which makes a new game, and before the play scene is entered, so
        // the scene is built with these settings.
        setUp?.Invoke();
        return game.EnterPlay().Settle(5);
    }

    private static void TakeMove(Gallery gallery)
    {
        HeadlessGame game = Play(gallery);
        gallery.Save("Game");
        game.Hold(LongChain).Settle(0.4f);
        gallery.Save("Game-chain");
        // Waits for the praise itself, as the time the merge takes is not fixed here.
        game.Release().Until(() => game.Shows("Combo x")).Settle(0.5f);
        gallery.Save("Game-praise");
        game.Settle(1.25f);
        gallery.Save("Game-diamonds");
        game.Settle().Tap(Icons.Menu);
        gallery.Save("Game-menu");
        game.Back();

        foreach (int style in new[] { 0, 1 })
        {
            UIGlobals.mergeTextAnimType = style;
            // Calls the display directly, so both praise styles can be pictured without merging
            // anything.
            GameUIManager.instance!.OnMergeCompletion(7, game.Board[(2, 4)]!);
            game.Settle(style == 0 ? 1.2f : 0.5f);
            gallery.Save($"Game-praise{style}");
            game.Settle();
        }

        // Half way down: the new blocks come in over the frame's top edge behind the falling columns.
        game = Play(gallery);
        GameCore board = game.Board;
        // Stops when some block is between one and two block sizes above its place. With a size of
        // 100 and a place at 0, a block at 150 counts, while 50 and 250 do not.
        game.Hold(LongChain).Release().Until(() => board.Blocks.Any(block =>
            block.Y > board.PositionOf(block.Cell).Y + board.blockSize && block.Y < board.PositionOf(block.Cell).Y + 2 * board.blockSize));
        gallery.Save("Game-refill");
    }

    private static void TakeDialogs(Gallery gallery)
    {
        Play(gallery);
        gallery.Show(ScreenType.PauseScreen, new PauseScreenData());
        // The flag must be set before the screen opens; it is cleared again for the plain game
        // over.
        Globals.doContinueGameOnRV = true;
        gallery.Show(ScreenType.GameOverScreen, new GameOverScreenData(0, 12_480), "continue");
        Globals.doContinueGameOnRV = false;
        gallery.Show(ScreenType.GameOverScreen, new GameOverScreenData(0, 12_480), wait: 0.98f);
    }

    private static void TakeLayouts(Gallery gallery)
    {
        Play(gallery, () => Globals.isBombPUActive = Globals.is2XPUActive = Globals.isReshufflePUActive = true);
        gallery.Save("Game-five-power-ups");
        Play(gallery, () =>
        {
            Globals.isTopBanner = Globals.isBombPUActive = true;
            ApplovinManager.instance.reInitBannerAd();
        });
        gallery.Save("Game-top-banner");
        Play(gallery, options: new HeadlessOptions { CanvasSize = new Vector2(1080, 2400) });
        gallery.Save("Game-tall");
        foreach ((int rows, int cols) in new[] { (5, 5), (10, 7) })
        {
            // Starts from home without MidGame, whose 8 by 5 blocks fit neither of these sizes.
            HeadlessGame game = gallery.AtHome();
            (Globals.boardSize_Rows, Globals.boardSize_Cols) = (rows, cols);
            game.EnterPlay().Settle();
            gallery.Save($"Game-{rows}x{cols}");
        }
    }
}
