namespace Numora.Game.Board;

// What the tutorial needs to stage its boards.
public sealed partial class GameCore
{
    /// <summary>The cell that lies at the board's centre during the tutorial, whatever the board's size.</summary>
    private static readonly Cell TutorialCentre = new(3, 2);

    /// <summary>Gives a cell a block of this exponent at the cell's position; one that is there already is reused.</summary>
    public Block tut_generateBlockAt(int row, int col, int exp)
    {
        if (blockMatrix[row, col] is not { } block)
        {
            return PlaceBlock(new Cell(row, col), exp);
        }

        block.Init(row, col, exp);
        (block.Position, block.Scale) = (blockPosMatrix[row, col], 1);
        return block;
    }

    /// <summary>Gives a cell a fresh block, shown at a position of the caller's choice.</summary>
    public Block tut_generateBlockAt(int row, int col, int exp, Vector2 position)
    {
        Block block = PlaceBlock(new Cell(row, col), exp);
        block.Position = position;
        return block;
    }

    /// <summary>
    /// Turns the board of a skipped tutorial into a full one: its blocks fall into the normal layout among new ones.
    /// </summary>
    public void FillTutorialBoard()
    {
        boardBorderRect.Active = true;
        onEliminationCompletion();
    }

    public float getGameBoardScale() => gameBoardRect.Scale;

    public Vector2 getGameboardPositon() => gameBoardRect.WorldPosition;

    private void tutorialSetup()
    {
        resetGameParams();
        foreach ((int row, int col) in Cells)
        {
            blockPosMatrix[row, col] = new Vector2(col - TutorialCentre.Col, row - TutorialCentre.Row) * distanceBwBlocks;
        }
    }
}
