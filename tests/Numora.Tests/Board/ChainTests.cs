/*
 * Draws chains on small saved boards and checks what the board, the preview and the recording
 * display show afterwards. Play hosts the board, Hold, MoveThrough and Release act as the finger,
 * and Settle or Run lets frames pass before the asserts read the result. Cells are written as row
 * and column, and row 0 is the last line of a board text. The allocation tests read the thread's
 * byte counter around the steps they measure.
 */
namespace Numora.Tests.BoardTests;

public partial class ChainTests : BoardTest
{
    private const string Small = """
        64 64 512
        2  2  4
        2  16 8
        """;

    private IEnumerable<(int, int)> Chain => Board.selectedBlockList.Select(block => (block.row, block.col));

    [Fact]
    public void AChainMergesIntoItsLastBlockAndTheColumnsFall()
    {
        // The chain is 2, 2, 4, 8, which adds up to 16 in cell (0, 2); the three cells emptied in
        // row 1 take what stood above them, so 64 64 512 comes down.
        Play(Small).Drag((1, 0), (1, 1), (1, 2), (0, 2)).Settle();

        Assert.Equal(["2 16 16", "64 64 512"], Game.BoardRows.Take(2));
        Assert.Equal(16, Display.Score);
        Assert.Equal(["merged 4"], Display.Reports);
        Assert.All(Board.Cells, cell => Assert.Equal((cell, Board.PositionOf(cell)), (Board[cell]!.Cell, Board[cell]!.Position)));
        Assert.Equal(9, HeadlessHost.Shown<Block>().Count(block => block.bgImage.Color.Alpha == 255
            && block.Glyph.Color.Alpha == 255));
        Assert.Empty(HeadlessHost.Shown<BlockDestroyAnimController>());
    }

    [Fact]
    public void ThePreviewTakesTheScoresPlaceAndGoingBackTakesALinkOff()
    {
        Play(Small).Hold((1, 0), (1, 1), (1, 2));
        // 2 + 2 + 4 is 8, the third power of two, hence the exponent 3.
        Assert.Equal((true, 3, false), (Board.newBlockPreview.Active, Board.newBlockPreview.ValueExp, Display.IsScoreShown));

        Game.MoveThrough((1, 1), (1, 0));
        Assert.Equal([(1, 0)], Chain);
        Assert.Equal((false, true), (Board.newBlockPreview.Active, Display.IsScoreShown));

        Game.Release().Settle();
        Assert.Equal(["2 16 8", "2 2 4", "64 64 512"], Game.BoardRows);
    }

    [Fact]
    public void BlocksThatDoNotFitOrDoNotTouchAreLeftOut()
    {
        // The 4 does not match the 2 before it, and the last 2 matches but is three cells away.
        Play("2 4 2 2").Hold((0, 0), (0, 3));

        Assert.Equal([(0, 0)], Chain);
    }

    [Fact]
    public void ASloppyDiagonalDoesNotCatchTheCornersItBrushes()
    {
        Play("2 2\n2 2");
        // The shift is square to the path: with cells one block apart, the pointer passes about
        // 0.38 of a block from the middle of (0, 1), where the straight diagonal keeps 0.71 away.
        Vector2 aside = new Vector2(0.23f, -0.23f) * Board.blockSize;

        Game.Hold(Game.PointOf((0, 0)) + aside, Game.PointOf((1, 1)) + aside);

        Assert.Equal([(0, 0), (1, 1)], Chain);
    }

    [Fact]
    public void NoChainStartsWhileAMergeRunsEvenIfInputIsSwitchedOn()
    {
        Play(Small).Drag((1, 0), (1, 1));
        Board.enableInputs();
        // Had the two 64s merged as well, the score would be 4 + 128.
        Game.Drag((2, 0), (2, 1)).Settle();

        Assert.Equal(4, Display.Score);
    }

    [Fact]
    public void InputComesBackByItselfAfterFourSeconds()
    {
        Play(Small);
        Board.disableInputs();

        Game.Run(3.9f);
        Assert.False(Board.inputsEnabled);
        Game.Run(0.2f);
        Assert.True(Board.inputsEnabled);
    }

    [Fact]
    public void ABlockThatBelongsToNoCellIsClearedAwayBeforeAMerge()
    {
        Play(Small);
        Board.getBlockFromPool().Position = new Vector2(0, 700);

        Game.Drag((1, 0), (1, 1)).Settle();

        Assert.Equal(9, Board.blocksContainerRect.Count(block => block.Active));
        Assert.Contains("validateBoard", LocalServices.Attribution.Journal.Names);
    }

    [Fact]
    public void ABlockFadedOutByAPowerUpComesBackWhole()
    {
        Play(Small);
        Block block = Board[(2, 2)]!;
        // Emptying the cell first leaves a hole to fill, and the same object must come back to it
        // with its text in full colour.
        Board[(2, 2)] = null;

        block.applyPowerupDestroy(Board.onEliminationCompletion);
        Game.Run(1);

        Assert.Same(block, Board[(2, 2)]);
        Assert.Equal(block.blockTheme.textColor, block.valueText.Color);
    }

    [Fact]
    public void BurstsInFlightAllocateNothingPerStep()
    {
        Play(Small).Drag((1, 0), (1, 1), (1, 2), (0, 2));
        Game.WaitsForReplies = false;
        Game.Run(0.33f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Game.Run(0.13f);

        // The smallest object, made in each of these eight steps, would come to 192 bytes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 191);
    }

    [Fact]
    public void ABurstStartsWithoutAllocating()
    {
        Play(Small);
        BlockAnimManager bursts = BlockAnimManager.instance!;
        (Block block, Block anchor) = (Board[(1, 0)]!, Board[(1, 1)]!);
        // The path is made before the first reading, so its array is not counted.
        Vector2[] path = [block.WorldPosition, anchor.WorldPosition];

        long before = GC.GetAllocatedBytesForCurrentThread();
        bursts.sprite_runBlockDestroyAnim(block, anchor, 2, onComp: null, path, islast: false);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void AChainBeingDrawnAndHeldAllocatesNothingOnceItsBlocksHaveBeenSeen()
    {
        Play(Small);
        Cell[] chain = [(1, 0), (1, 1), (0, 1), (0, 0)];
        Cell[] back = [(0, 1), (1, 1), (1, 0)];
        Game.Hold(chain).Run(0.5f);
        // Going back to the first block leaves nothing to merge, so the second pass runs over the
        // same blocks, now seen.
        Game.MoveThrough(back).Release().Run(1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Game.Hold(chain).Run(0.5f);
        Game.MoveThrough(back);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Game.Release();

        Assert.Equal(0, allocated);
    }
}
