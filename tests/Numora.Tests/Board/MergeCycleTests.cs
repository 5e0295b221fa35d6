/*
 * Follows a merge past the chain itself: milestone, move of the value window, refill, redrawing,
 * lost board, new game and the handover from a tutorial. The RecordingDisplay only notes
 * milestones and window changes, so a test plays the dialogs' part by calling onMilestoneDialogPop
 * and then onWinExpWinPop, and the cycle goes on from there. Blocks are compared by exponent,
 * where e stands for the value 2 to the power e.
 */
namespace Numora.Tests.BoardTests;

public class MergeCycleTests : BoardTest
{
    private const string BeforeTheWindowMoves = """
        8    8    2
        1024 1024 2
        """;

    [Fact]
    public void AMilestoneComesBeforeTheWindowWhoseLowestValueThenLeaves()
    {
        Play(BeforeTheWindowMoves).Drag((0, 0), (0, 1)).Settle();
        Assert.Equal(["milestone 11"], Display.Reports);
        Assert.Equal([Board[(0, 1)]!], Board.Blocks.Where(block => block.crownImg.Active));

        Board.onMilestoneDialogPop(isDoubleUpAvailed: false);
        // Exponent 1, the 2s, leaves the window and exponent 8 enters: a window of 1 to 7 becomes
        // 2 to 8.
        Assert.Equal("window -1 +8", Display.Reports[^1]);

        Board.onWinExpWinPop();
        // The drag goes for the two 2s that are leaving; merged, they would bring the score to
        // 2052.
        Game.Drag((0, 2), (1, 2)).Settle();
        Assert.Equal(2048, Display.Score);
        Assert.Equal(6, Board.Blocks.Count(block => block.ValueExp > 1));
    }

    [Fact]
    public void AMergeDrawsAgainOnlyTheBlocksThatMoveOrChange()
    {
        Play("""
            64 2  32 16 8
            32 4  16 8  4
            2  2  8  4  2
            """);
        using SKSurface screen = SKSurface.Create(new SKImageInfo(1080, 1920));
        // One full drawing uses up the invalidation of the whole window, so the areas collected
        // below come from the merge and what follows it.
        Game.Renderer.InvalidateAll();
        Game.Renderer.Render(screen.Canvas, SKRectI.Create(1080, 1920));
        Vector2 far = Board[(2, 4)]!.WorldPosition;
        // World positions count from the middle of the window with y upwards, pixels from the top
        // left with y downwards. The block at (2, 4) stands in a column that the merge in columns
        // 0 and 1 leaves alone.
        var farPixel = new SKPointI((int)far.X + 540, 960 - (int)far.Y);

        Game.Drag((0, 0), (0, 1));
        List<SKRectI> drawn = [];
        for (int step = 0; step < 120; step++)
        {
            Game.Step();
            drawn.AddRange(Game.Renderer.Render(screen.Canvas, SKRectI.Create(1080, 1920)));
        }

        Assert.Equal(2, Board[(0, 1)]!.ValueExp);
        Assert.DoesNotContain(drawn, area => area.Contains(farPixel));
    }

    [Fact]
    public void DoublingTheMilestoneBlockScoresItsNewValue()
    {
        Play("8 8 8\n256 256 8").Drag((0, 0), (0, 1)).Settle();

        Board.onMilestoneDialogPop(isDoubleUpAvailed: true);
        Game.Settle();

        Assert.Equal((10, 10), (Board[(0, 1)]!.ValueExp, Board.maxBlockExp));
        // The merge scored 512, exponent 9; doubling makes the block 1024, exponent 10, and adds
        // that new value in full.
        Assert.Equal(512 + 1024, Display.Score);
        Assert.Equal(["milestone 9 with ad", "merged 2"], Display.Reports);
    }

    [Fact]
    public void InfinityShowsItsSignAndWearsNoCrown()
    {
        Play($"{BlockValue.Of(607)} {BlockValue.Of(607)}", winMin: 594).Drag((0, 0), (0, 1)).Settle();

        Block block = Board[(0, 1)]!;
        Assert.Equal((608, false), (block.ValueExp, block.crownImg.Active));
        Assert.Equal((SKColors.White, 0), (block.InfinityImg.Color, (int)block.valueText.Color.Alpha));
    }

    [Fact]
    public void NewBlocksEnterInsideTheFrameAndNeverMeetOnTheWay()
    {
        Play("2 4 8\n2 16 32\n2 64 128");
        byte[] line = FramesTopLine();

        // The bursts of the merged blocks fly out where they like; it is the blocks that the frame holds.
        BlockAnimManager.instance!.Alpha = 0;
        Game.Hold((0, 0), (1, 0), (2, 0)).Release();

        for (int frame = 0; frame < 90; frame++)
        {
            Game.Step();
            // Sorted by height, neighbours in column 0 must stay a block apart, less half a unit
            // of tolerance, while the merged block falls and two new ones come in.
            float[] column = [.. Board.Blocks.Where(block => block.Cell.Col == 0).Select(block => block.Y).Order()];
            Assert.All(column.Zip(column.Skip(1)), pair => Assert.True(pair.Second - pair.First >= Board.blockSize - 0.5f));
            Assert.True(line.AsSpan().SequenceEqual(FramesTopLine()), $"A new block is drawn over the frame's line in frame {frame}");
        }
    }

    /// <summary>The pixels of the frame's top line, from the end of one rounded corner to the start of the other.</summary>
    private byte[] FramesTopLine()
    {
        using SKImage shot = Capture.Of(Board.gameBoardRect);
        using var pixels = SKBitmap.FromImage(shot);
        // Rounding up leaves out the pixels that the curve of a corner still touches, at both ends
        // of the line.
        int corner = (int)MathF.Ceiling(Board.boardBorderRect.Radius);
        int lineHeight = (int)MathF.Ceiling(Board.boardBorderRect.EdgeWidth);
        return [.. from y in Enumerable.Range(0, lineHeight)
                   from x in Enumerable.Range(corner, pixels.Width - 2 * corner)
                   from part in BitConverter.GetBytes((uint)pixels.GetPixel(x, y))
                   select part];
    }

    [Fact]
    public void ALostBoardIsAnnouncedOnceAndNotKept()
    {
        // No two neighbours here are equal, so the board is lost on loading, before any move.
        Play("2 4\n8 16");
        Assert.Equal(["game over"], Display.Reports);

        Game.Restart();
        Assert.Equal("", Globals.userProfile.savedGame);
    }

    [Fact]
    public void ANewGameIsDrawnAroundItsStartBlock()
    {
        Display = new RecordingDisplay { StartExp = 20 };
        Display.Host(Game);

        // The window ends at 13, seven below the start block's 20; the other 39 of the 40 cells
        // are filled from it.
        Assert.Equal((7, 13, 20), (Board.winMin, Board.winMax, Board[(3, 2)]!.ValueExp));
        Assert.Equal(39, Board.Blocks.Count(block => block.ValueExp is >= 7 and <= 13));
        Assert.Empty(Display.Reports);
    }

    /// <summary>
    /// The third and fifth rows move away from winSize, 5 to 8 and 5 to 6; in the other four the
    /// expected size is winSize itself.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 7, 7)]
    [InlineData(3, 0, 0, 6, 6)]
    [InlineData(3, 2, 0, 5, 8)]
    [InlineData(1, 4, 0, 5, 5)]
    [InlineData(0, 0, 1, 5, 6)]
    [InlineData(0, 0, 0, 5, 5)]
    public void TheVariantChoosesTheWindowsSize(int v217, int v233, int v235, int winSize, int expected)
    {
        (Globals.ABTest_v217, Globals.ABTest_v233, Globals.ABTest_v235, Globals.ABTest_WinSize) = (v217, v233, v235, winSize);

        Assert.Equal(expected, new ComplexityManager().getWinSize());
    }

    [Fact]
    public void TheTutorialTakesOverAfterAMergeAndASkipLeadsToARegularBoard()
    {
        var tutorial = new ColumnTutorial();
        Display.Host(Game, tutorial).Drag((0, 2), (1, 2)).Settle();
        // 2 + 2 makes a second 4 and no new blocks come in, so two remain; onMerge moved the state
        // on from Step0.
        Assert.Equal((2, TutorialState.Step1), (Board.Blocks.Count(), tutorial.CurrentState));

        tutorial.CurrentState = TutorialState.Phase1Finished;
        Game.Drag((2, 2), (1, 2)).Settle();
        Assert.Equal(40, Board.Blocks.Count());
        Assert.Equal(-Board[(0, 0)]!.Y, Board[(7, 4)]!.Y, tolerance: 0.01);
    }

    [Fact]
    public void DeveloperEntriesThatTheBoardCannotHoldAreRefused()
    {
        UIGlobals.isDeveloperUser = true;
        Play("8 8\n16 32");

        Board.onNewDevBlockExpsEntered("3,609");
        Array.ForEach(["-5,7", "5,900", "5"], GameCore.dev_onBoardSizeEntered);
        Game.Settle();
        Assert.Equal(["16 32", "8 8"], Game.BoardRows);

        // The numbers are exponents: 3 and 5 fill the board with 8s and 32s, while 0 and the word
        // put nothing on it.
        Board.onNewDevBlockExpsEntered("3, 0, word, 5");
        Game.Settle();
        Assert.Equal(["8 8", "32 32"], Game.BoardRows);

        // The 0 is passed over, which leaves 5 columns and 7 rows, in that order.
        GameCore.dev_onBoardSizeEntered("5,0,7");
        Game.Settle();
        Assert.Equal((5, 7), (Board.boardCols, Board.boardRows));
    }

    private sealed class ColumnTutorial : IBoardTutorial
    {
        public TutorialState CurrentState { get; set; } = TutorialState.Step0;

        public void Setup()
        {
            // Index pairs each exponent with its row, so column 2 holds 2, 2, 4 from the bottom
            // up.
            foreach ((int row, int exp) in new[] { 1, 1, 2 }.Index())
            {
                GameCore.Instance!.tut_generateBlockAt(row, 2, exp);
            }
        }

        public void onMerge() => CurrentState++;
    }
}
