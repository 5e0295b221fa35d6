namespace Numora.Game.Board;

// The board's side of the offer to double a block.
public sealed partial class GameCore
{
    /// <summary>The block of this value that would have the most partners once doubled; of equals, the first.</summary>
    public Block? getTargetBlockFromBoard(int exp) =>
        Blocks.Where(block => block.ValueExp == exp).MaxBy(block => getNeighborsBlocksExpCount(block.row, block.col, exp + 1));

    /// <summary>Counts the blocks of a value above, below and beside a cell.</summary>
    public int getNeighborsBlocksExpCount(int row, int col, int exp) =>
        Blocks.Count(block => block.ValueExp == exp && Math.Abs(block.row - row) + Math.Abs(block.col - col) == 1);

    /// <summary>Doubles the block on offer, which has been paid for by now.</summary>
    public void onBlockDoubleUpOnBoard(Block block)
    {
        Display?.updateUserCoins();
        DoubleBlock(block);
    }
}
