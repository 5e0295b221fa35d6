namespace Numora.Game.Board;

// Where new blocks come from: the value window, and the board of a new game.
public sealed partial class GameCore
{
    private const float RowDropInterval = 0.1f;
    private const float EliminationDelay = 0.3f;
    private const float RefillDelay = 0.5f;

    private static readonly Cell StartCell = new(3, 2);

    /// <summary>Swallows the pointer while a new board drops in.</summary>
    private readonly Node inputBlockingPanel = new() { Size = Screen.Size, TakesPointer = true, Active = false };

    private ValueWindow _window;
    private bool expWinUpdateDialogPending;

    public int winSize { get; private set; }

    public int winMin => _window.Min;

    public int winMax => _window.Max;

    public int winUpdateLimit { get; private set; } = ValueWindow.DefaultDistance;

    public bool waitingForNewBlockSelection { get; private set; }

    public void startNewGame()
    {
        resetGameParams();
        waitingForNewBlockSelection = true;
        Display?.onNewGameStart();
    }

    /// <summary>Drops in a new board around a start block, which counts as the highest even if drawn blocks are higher.</summary>
    public void onNewBlockSelectionAtStartup(int exp)
    {
        waitingForNewBlockSelection = false;
        generateBlocks(exp);
        updateMaxBlockExp(exp);
        RenderPreviewsAhead(winMin);
        _cycle.EndAfter(OpeningDelay);
    }

    public int getNewBlockValueExponent() =>
        getNewDevBlockExp(out int exp) ? exp : BlockValue.Clamp(winMin + _complexity.getWeightedRandomIdx());

    public void checkNUpdateExpWindow(int newVal, bool showWinDialog)
    {
        ValueWindow moved = _window.After(newVal, winSize, winUpdateLimit);
        if (moved != _window)
        {
            (_window, expWinUpdateDialogPending) = (moved, showWinDialog);
        }
    }

    /// <summary>The player has seen the window move; the values that fell below it leave the board.</summary>
    public void onWinExpWinPop()
    {
        disableInputs();
        this.Delay(EliminationDelay, () => removeEliminatedBlocks(winMin - 1, onEliminationCompletion));
    }

    private void resetGameParams()
    {
        (_window, mileStoneBlock) = (ValueWindow.Opening(winSize), null);
        (milestoneDialogPending, expWinUpdateDialogPending) = (false, false);
        updateMaxBlockExp(BlockValue.LowestExp);
    }

    private void showWinUpdateDialogIfPending(bool showInt)
    {
        if (expWinUpdateDialogPending)
        {
            expWinUpdateDialogPending = false;
            Display?.OnExpWindowUpdate(winMin - 1, winMax, showInt);
        }
    }

    private void removeEliminatedBlocks(int eliminatedExp, Action onCompletion)
    {
        DropChain();
        foreach (Block block in Blocks.Where(block => block.ValueExp <= eliminatedExp))
        {
            this[block.Cell] = null;
            block.eliminate();
        }

        _cycle.AwaitRefill(RefillDelay, onCompletion);
    }

    private void generateBlocks(int maxExp)
    {
        ClearBoard();
        inputBlockingPanel.Active = true;
        checkNUpdateExpWindow(maxExp, showWinDialog: false);
        setBlocksPosMatrix();
        foreach (Cell cell in Cells)
        {
            Block block = PlaceBlock(cell, cell == StartCell ? maxExp : getNewBlockValueExponent());
            // Every block waits above the frame, a board's height over its cell, and enters over the top edge.
            block.DropInto(PositionOf(cell), boardRows * _geometry.Pitch, delay: RowDropInterval * (cell.Row + 1));
        }

        float dropSeconds = RowDropInterval * boardRows + Block.GlideSeconds;
        this.Delay(dropSeconds, () => (inputBlockingPanel.Active, isBoardInit) = (false, true));
        updateMaxBlockExp(Math.Max(maxExp, Blocks.Max(static block => block.ValueExp)));
        updateCrownOnBlocks();
    }

    private void ClearBoard()
    {
        DropChain();
        foreach (Block block in Blocks)
        {
            returnBlockToPool(block);
        }

        Array.Clear(blockMatrix);
    }
}
