namespace Numora.Game.Board;

// What follows a move: game over, a milestone, a moved window or plain feedback. The cycle's state is _cycle's alone;
// a board that is closed to input has an end on the way, which a power-up closed unused does not bring forward
// (EndCycleUnlessUnderway).
public sealed partial class GameCore
{
    private readonly MergeCycle _cycle;
    private bool milestoneDialogPending;

    /// <summary>The block that last reached the game's highest value, for as long as it is on the board.</summary>
    public Block? mileStoneBlock { get; private set; }

    /// <summary>The highest exponent of this game.</summary>
    public int maxBlockExp { get; private set; } = BlockValue.LowestExp;

    /// <summary>Opens the board for the next move and tells the display of the most important thing that is due.</summary>
    public void onMergeCycleCompletion()
    {
        if (!_cycle.MayEnd)
        {
            // That merge ends in a cycle end of its own.
            return;
        }

        isBoardInit = true;
        enableInputs();
        AppManager.instance.onMergeCycleComplete();
        gameOver = !isAnyMovePossible();
        if (gameOver)
        {
            Display?.OnGameOver();
        }
        else if (milestoneDialogPending)
        {
            milestoneDialogPending = false;
            if (mileStoneBlock is not null)
            {
                Display?.OnMilestoneAchieved(!expWinUpdateDialogPending, mileStoneBlock.ValueExp, mergeCount, lastBlock!);
            }
            else
            {
                // The block went in a rescue after the game was lost, and the chain that made it goes unrewarded.
                mergeCount = 0;
            }
        }
        else if (expWinUpdateDialogPending)
        {
            showWinUpdateDialogIfPending(showInt: true);
        }
        else if (mergeCount > 0)
        {
            Display?.OnMergeCompletion(mergeCount, lastBlock!);
            mergeCount = 0;
        }
    }

    /// <summary>Every cell holds a block, and the board waits for the player.</summary>
    public bool IsAtRest => inputsEnabled && !_cycle.IsMerging && Cells.All(cell => this[cell] is not null);

    /// <summary>Closes the gaps that removed blocks left, and ends the cycle, unless a merge still running will.</summary>
    public void onEliminationCompletion()
    {
        disableInputs();
        addAndMoveBlocks();
        if (!_cycle.IsMerging)
        {
            OnMergeAnimationComp();
        }
    }

    private int[,] _exponents = new int[0, 0];

    /// <summary>A board that waits for its refill is not lost yet.</summary>
    public bool isAnyMovePossible() => _cycle.AwaitsRefill || MoveRule.IsAnyMovePossible(Exponents());

    /// <summary>The last chain has had its reward, which the end of a later power-up must not bring again.</summary>
    public void ForgetLastMerge() => mergeCount = 0;

    public void updateMaxBlockExp(int exp)
    {
        maxBlockExp = exp;
        Display?.onMaxBlockExpUpdate(exp);
    }

    public void checkAndShowStarsOnMaxBlock(Block block)
    {
        bool isHighest = BlockValue.WearsCrown(block.ValueExp, maxBlockExp);
        block.setCrown(isHighest);
        if (isHighest)
        {
            block.setupStarsOnMergeComp(isCombo: false);
        }
        else
        {
            block.stopStarsAnimOnBlocks();
        }
    }

    public void updateCrownOnBlocks()
    {
        foreach (Block block in Blocks)
        {
            checkAndShowStarsOnMaxBlock(block);
        }
    }

    public void onMilestoneDialogPop(bool isDoubleUpAvailed)
    {
        if (isDoubleUpAvailed && mileStoneBlock is not null)
        {
            onDoubleUpOfferAvailed(mileStoneBlock);
        }
        else
        {
            _cycle.End();
        }
    }

    /// <summary>The player took the milestone's offer: the block that reached it doubles.</summary>
    private void onDoubleUpOfferAvailed(Block milestone) => DoubleBlock(milestone);

    /// <summary>Doubles a block where it stands, scores its new value and ends the cycle.</summary>
    private void DoubleBlock(Block block)
    {
        disableInputs();
        int exp = ChainRule.DoubledExp(block.ValueExp, totalCount: 1);
        checkNUpdateExpWindow(exp, showWinDialog: true);
        if (exp >= maxBlockExp)
        {
            updateMaxBlockExp(exp);
        }

        Display?.updateUserProgress(BlockValue.Of(exp));
        block.CancelTweens();
        block.ScaleTo(0, 0.5f, Ease.InBack).Then(() =>
        {
            block.SetValue(exp, isHiddenUpdate: false);
            updateCrownOnBlocks();
            block.ScaleTo(1, 0.65f, Ease.OutBack).Then(_cycle.End);
        });
    }

    /// <summary>Ends the cycle now, unless one is underway: a board closed to input has its end on the way.</summary>
    private void EndCycleUnlessUnderway()
    {
        if (inputsEnabled)
        {
            _cycle.End();
        }
    }

    /// <summary>The board's exponents, in an array kept for the test at the end of every cycle.</summary>
    private int[,] Exponents()
    {
        if (_exponents.GetLength(0) != boardRows || _exponents.GetLength(1) != boardCols)
        {
            _exponents = new int[boardRows, boardCols];
        }

        for (int row = 0; row < boardRows; row++)
        {
            for (int col = 0; col < boardCols; col++)
            {
                _exponents[row, col] = blockMatrix[row, col]?.ValueExp ?? MoveRule.Empty;
            }
        }

        return _exponents;
    }
}
