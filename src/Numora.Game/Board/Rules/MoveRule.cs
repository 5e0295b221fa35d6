namespace Numora.Game.Board;

/// <summary>The game-over test, on a grid of exponents indexed [row, column].</summary>
public static class MoveRule
{
    public const int Empty = 0;

    /// <summary>A chain needs a pair to start. A board with a gap is still to be refilled, and so is never lost.</summary>
    public static bool IsAnyMovePossible(int[,] exps)
    {
        for (int row = 0; row < exps.GetLength(0); row++)
        {
            for (int col = 0; col < exps.GetLength(1); col++)
            {
                if (exps[row, col] == Empty || checkNeighbourBlocksExp(exps, new Cell(row, col)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether one of the eight neighbours of <paramref name="cell"/> holds the same value.</summary>
    public static bool checkNeighbourBlocksExp(int[,] exps, Cell cell)
    {
        int lastRow = Math.Min(cell.Row + 1, exps.GetLength(0) - 1);
        int lastCol = Math.Min(cell.Col + 1, exps.GetLength(1) - 1);
        for (int row = Math.Max(cell.Row - 1, 0); row <= lastRow; row++)
        {
            for (int col = Math.Max(cell.Col - 1, 0); col <= lastCol; col++)
            {
                if (cell != (row, col) && exps[row, col] == exps[cell.Row, cell.Col])
                {
                    return true;
                }
            }
        }

        return false;
    }
}
