namespace Numora.Game.Board;

// From the release of a chain until the blocks have settled.
public sealed partial class GameCore
{
    private const float RestAfterBursts = 0.3f;
    private const float SettleSeconds = 0.25f;
    private const float WaitingHeight = 3000;

    private readonly BlockAnimManager _bursts = new();

    /// <summary>The block that the last chain merged into.</summary>
    public Block? lastBlock { get; private set; }

    /// <summary>The length of the last chain, until the display has been told of it.</summary>
    public int mergeCount { get; private set; }

    private static float MergeSeconds => BurstArt.FrameCount * UIGlobals.mergeAnimTimeMulti * frameTime * 2 + RestAfterBursts;

    public static int getMergedBlockValueExponent(IEnumerable<Block> chain) =>
        ChainRule.MergedExp(chain.Select(static block => block.ValueExp), Globals.isUpperComboActive);

    private IEnumerable<Wait> mergeBlocks(Block[] chain)
    {
        disableInputs();
        Block target = chain[^1];
        int exp = getMergedBlockValueExponent(chain);
        (mergeCount, lastBlock) = (chain.Length, target);
        _cycle.BeginMerge();
        try
        {
            Burst(chain, exp);
            target.SetValue(exp, isHiddenUpdate: true);
            target.runNewMergeAnim();
            Display?.updateUserProgress(BlockValue.Of(exp));
            AppManager.instance.onSingleMerge(exp);
            SoundController.instance.playBlockMergeSfx();
            SoundController.instance.resetMergeSoundIndex();
            if (!IsInTutorial)
            {
                addAndMoveBlocks();
            }

            yield return Wait.Seconds(MergeSeconds);
        }
        finally
        {
            _cycle.FinishMerge();
            target.isAnimRunnning = false;
        }

        if (exp >= maxBlockExp)
        {
            updateMaxBlockExp(exp);
            (milestoneDialogPending, mileStoneBlock) = (true, target);
        }

        checkNUpdateExpWindow(exp, showWinDialog: true);
        SoundController.Vibrate(UIGlobals.hapticType);
        OnMergeAnimationComp();
    }

    /// <summary>
    /// Sends a burst from each block along the rest of the chain. All blocks but the last leave the board at once.
    /// </summary>
    private void Burst(Block[] chain, int exp)
    {
        Block target = chain[^1];
        Vector2[] path = Array.ConvertAll(chain, static block => block.WorldPosition);
        target.isAnimRunnning = true;
        target.IsChained = false;
        foreach ((int index, Block block) in chain.Index())
        {
            _bursts.sprite_runBlockDestroyAnim(block, target, exp, onComp: null, path[index..], islast: block == target);
            if (block != target)
            {
                this[block.Cell] = null;
                returnBlockToPool(block);
            }
        }
    }

    /// <summary>
    /// Lets the columns fall and refills them, in the grid only: the blocks follow in <see cref="updateBlocksPosUI"/>.
    /// </summary>
    private void addAndMoveBlocks()
    {
        // A skipped tutorial leaves its own cell positions behind.
        setBlocksPosMatrix();
        for (int col = 0; col < boardCols; col++)
        {
            int height = 0;
            for (int row = 0; row < boardRows; row++)
            {
                if (blockMatrix[row, col] is { } block)
                {
                    blockMatrix[height, col] = block;
                    block.UpdateRowCol(height++, col);
                }
            }

            for (int row = height; row < boardRows; row++)
            {
                Block block = PlaceBlock(new Cell(row, col), getNewBlockValueExponent());
                block.Y += WaitingHeight;
                block.isFinalPos = false;
            }
        }
    }

    private void updateBlocksPosUI()
    {
        // A column's new blocks wait stacked above it, as high as the blocks that left it, and come down with the
        // column's fall, so that no two blocks of a column ever meet on the way.
        int[] entering = new int[boardCols];
        foreach (Block block in Blocks.Where(static block => !block.isFinalPos))
        {
            entering[block.Cell.Col]++;
        }

        foreach (Block block in Blocks)
        {
            if (block.isFinalPos)
            {
                block.StartMoving(PositionOf(block.Cell));
            }
            else
            {
                block.DropInto(PositionOf(block.Cell), entering[block.Cell.Col] * _geometry.Pitch);
            }

            (block.isFinalPos, block.Scale) = (true, 1);
            block.BringToFront();
            checkAndShowStarsOnMaxBlock(block);
        }
    }

    private void OnMergeAnimationComp()
    {
        EventBusManager.publishEvent(EvtType.StopMergeAnim);
        if (IsInTutorial)
        {
            // A practice chain earns no praise or milestone in the game that follows.
            (mergeCount, milestoneDialogPending) = (0, false);
            enableInputs();
            tutorialManager!.onMerge();
            return;
        }

        updateBlocksPosUI();
        _cycle.EndAfter(SettleSeconds);
    }
}
