/*
 * Plays the tutorial from the first PLAY through its merges, or out of it by Skip, until a normal
 * game stands on the board. Progress is read from the stored state, which goes 1, 2 and then 10,
 * and from the number of blocks on the board. The mask covers the scene except for a hole over the
 * blocks to connect, and the pointing hand shows the move. Finishing and skipping must reach the
 * same end, which AssertNormalPlay checks for both.
 */
namespace Numora.Tests.ScreensTests;

public sealed class TutorialTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();

    /// <summary>
    /// The default of -1 tells a state that was never written from a stored 0.
    /// </summary>
    private static int Stored => PreferenceStore.GetInt(PrefKeys.tutorialStateKey, -1);

    private static bool HandShows => HeadlessHost.Shown<PointingHand>().Any();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ThreeMergesLeadIntoANewGame()
    {
        _game.Tap("PLAY", wait: 2);
        Assert.True(_game.Shows("Connect same blocks"));
        Assert.Equal(-1, Stored);

        Assert.True(_game.PlayTutorialStep().Settle().Shows("Good!"));
        // The count is already that of the next step's board: the first step has 2 blocks, the
        // second 3 and the third 7.
        Assert.Equal((1, 3), (Stored, _game.Board.Blocks.Count()));
        Assert.True(_game.PlayTutorialStep().Settle().Shows("Very Nice!"));
        Assert.Equal((2, 7), (Stored, _game.Board.Blocks.Count()));

        // A part of the chain is enough.
        _game.Drag((4, 2), (4, 3)).Until(() => _game.Shows("Let's Play"));
        // Until stops as soon as the text shows, before the new game's blocks are dealt, so the
        // board is empty here.
        Assert.Equal((10, 0), (Stored, _game.Board.Blocks.Count()));
        _game.Settle(4);
        AssertNormalPlay();
        Assert.Contains(AnalyticsEvents.TutorialComplete, LocalServices.Analytics.Journal.Names);
        Assert.Contains("af_tutorial_completion", LocalServices.Attribution.Journal.Names);

        string[] board = _game.BoardRows;
        // With the tutorial done, PLAY must go straight to the saved game, so the same rows
        // return.
        Assert.Equal(board, _game.Restart().Tap("PLAY", wait: 2).BoardRows);
    }

    [Fact]
    public void TheHoleOpensForInputAfterASecondAndTheHandRepeats()
    {
        // Half a second in, the hole is not open yet, so this drag must merge nothing and leave
        // both blocks.
        _game.Tap("PLAY", wait: 0.5f).Drag((3, 1), (3, 2));
        Assert.Equal((2, false), (_game.Board.Blocks.Count(), HandShows));

        // Added to the half second above, the checks fall at about 1.5, 3.5 and 6 seconds: hand
        // shown, gone, and shown again.
        foreach ((float wait, bool shows) in new[] { (1, true), (2, false), (2.5f, true) })
        {
            _game.Settle(wait);
            Assert.Equal(shows, HandShows);
        }

        // The wallet lies outside the hole, so the veil must keep taps from it.
        Assert.False(HeadlessGame.CanReach(_game.Find<Wallet>()));
    }

    [Fact]
    public void BetweenStepsTheVeilStaysWholeAndTheFrameShowsOnlyAtRest()
    {
        _game.Tap("PLAY", wait: 2);
        TutorialMask mask = _game.Find<TutorialMask>();
        Node hole = mask.Descendants().OfType<Cutout>().Single().Hole;
        Box frame = hole.Descendants().OfType<Box>().Single();
        Assert.Equal((1, 1), (hole.Scale, frame.Alpha));

        // The mask is still open from the first step. Without this wait for it to close, the loop
        // below would end before checking a frame.
        _game.Drag((3, 1), (3, 2)).Until(() => !mask.IsOpen);
        // The limit of 300 frames keeps a mask that never opens from hanging the test; the checks
        // after the loop would then fail.
        for (int frameNo = 0; frameNo < 300 && !mask.IsOpen; frameNo++)
        {
            _game.Step();

            // A hole past the screen's edges would show the bare scene, and its frame's edge as bars across it.
            Assert.InRange(hole.Scale, 0, 1);
            Assert.True(hole.Scale == 1 || frame.Alpha < 1, $"frame shown while the hole moves, at {frameNo}");
        }

        _game.Settle(1);
        Assert.Equal((1, 1, true), (hole.Scale, frame.Alpha, _game.Shows("Good!")));
    }

    [Fact]
    public void AnInterruptedTutorialStartsOver()
    {
        // The restart comes after one finished step, yet the first step's text and its two blocks
        // must return rather than the second step.
        _game.Tap("PLAY").PlayTutorialStep().Restart().Tap("PLAY", wait: 2);
        Assert.True(_game.Shows("Let's start!"));
        Assert.Equal(2, _game.Board.Blocks.Count());
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(2, null)]
    [InlineData(0, 0.2f)] // while the merge runs
    [InlineData(0, 1.3f)] // between two steps
    public void SkippingLeavesAFullBoardInTheNormalLayout(int stepsPlayed, float? afterMerge)
    {
        _game.Tap("PLAY", wait: 2);
        for (int step = 0; step < stepsPlayed; step++)
        {
            _game.PlayTutorialStep();
        }

        // The merge is made by a plain drag and given only this long, so Skip arrives while the
        // step is still changing.
        if (afterMerge is { } seconds)
        {
            _game.Drag((3, 1), (3, 2)).Settle(seconds);
        }

        _game.Tap("Skip", wait: 6);
        Assert.Equal(10, Stored);
        AssertNormalPlay();
    }

    /// <summary>
    /// Expects the board at rest and leaves it in play, so the caller can go on with the game.
    /// </summary>
    private void AssertNormalPlay()
    {
        GameCore board = _game.Board;
        BoardGeometry layout = BoardGeometry.Fit(board.boardRows, board.boardCols, GameLayout.BoardRoom);
        // Positions are compared with a layout worked out afresh from the board's size. A cell
        // without a block gives null and fails too.
        Assert.All(board.Cells, cell => Assert.Equal(layout.CentreOf(cell), board[cell]?.Position));
        // As many blocks on view as cells means that none of the tutorial's own blocks is left
        // over.
        Assert.Equal(board.Cells.Count(), HeadlessHost.Shown<Block>().Count());
        Assert.All(board.Blocks, block => Assert.True(HeadlessGame.CanReach(block)));
        Assert.True(board.inputsEnabled && board.boardBorderRect.Active);
        // Reaching the pause button also shows that the veil no longer catches taps.
        Assert.Equal(ScreenType.PauseScreen, _game.Tap(Icons.Pause).TopScreen);
        _game.Back();
    }
}
