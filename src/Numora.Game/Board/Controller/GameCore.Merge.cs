namespace Numora.Game.Board;

// From the release of a chain until the blocks have settled.
public sealed partial class GameCore
{
    private const float RestAfterBursts = 0.3f;
    private const float SettleSeconds = 0.25f;
    private const float WaitingHeight = 3000;

    private readonly BlockAnimManager _bursts = new();

    // The chain's blocks' positions, for the bursts to travel: each burst keeps a copy of its part.
    private Vector2[] _burstPath = [];

    /// <summary>How many new blocks wait above each column.</summary>
    private int[] _entering = [];

    // Room for putting the blocks in the order of the cells, one entry a cell.
    private Block?[] _inOrder = [];
    private int[] _places = [], _tails = [], _before = [];
    private bool[] _stays = [];

    /// <summary>The block that the last chain merged into.</summary>
    public Block? lastBlock { get; private set; }

    /// <summary>The length of the last chain, until the display has been told of it.</summary>
    public int mergeCount { get; private set; }

    // The merge that runs, or ran last, and its steps.
    private readonly KeptSteps _mergeSteps;
    private Routine _merge;
    private List<Block> _mergeChain = [];
    private Block? _mergeTarget;
    private int _mergeExp;

    private static float MergeSeconds => BurstArt.FrameCount * UIGlobals.mergeAnimTimeMulti * frameTime * 2 + RestAfterBursts;

    /// <summary>What the chain merges into. It is asked at every block that a chain being drawn takes in.</summary>
    public static int getMergedBlockValueExponent(IReadOnlyList<Block> chain)
    {
        BigInteger sum = BigInteger.Zero;
        for (int i = 0; i < chain.Count; i++)
        {
            sum += BlockValue.Of(chain[i].ValueExp);
        }

        return ChainRule.ExpOfSum(sum, Globals.isUpperComboActive);
    }

    /// <summary>
    /// One merge cycle for the chain in <paramref name="chain"/>: the bursts, the new value and the fall at once, and after
    /// the bursts' time the checks that end it. One routine and one set of steps serve every merge of the game.
    /// </summary>
    private void mergeBlocks(List<Block> chain)
    {
        _mergeChain = chain;
        _merge = _merge.Again(_mergeSteps);
    }

    /// <summary>The merge's two steps, with the wait for the bursts between them.</summary>
    private float? MergeStep(int step)
    {
        switch (step)
        {
            case 0:
                BeginMerge(_mergeChain);
                return MergeSeconds;
            case 1:
                FinishMerge();
                return null;
            default:
                return null;
        }
    }

    private void BeginMerge(List<Block> chain)
    {
        disableInputs();
        Block target = chain[^1];
        int exp = getMergedBlockValueExponent(chain);
        (mergeCount, lastBlock, _mergeTarget, _mergeExp) = (chain.Count, target, target, exp);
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
        }
        catch
        {
            EndMergeAnimation(target);
            throw;
        }
    }

    private void EndMergeAnimation(Block target)
    {
        _cycle.FinishMerge();
        target.isAnimRunnning = false;
    }

    private void FinishMerge()
    {
        (Block target, int exp) = (_mergeTarget!, _mergeExp);
        EndMergeAnimation(target);
        if (exp >= maxBlockExp)
        {
            int before = maxBlockExp;
            updateMaxBlockExp(exp);
            RenderPreviewsAhead(before + PreviewsAboveHighest + 1);
            (milestoneDialogPending, mileStoneBlock) = (true, target);
        }

        checkNUpdateExpWindow(exp, showWinDialog: true);
        SoundController.Vibrate(UIGlobals.hapticType);
        OnMergeAnimationComp();
    }

    /// <summary>
    /// Sends a burst from each block along the rest of the chain. All blocks but the last leave the board at once.
    /// </summary>
    private void Burst(List<Block> chain, int exp)
    {
        Block target = chain[^1];
        if (_burstPath.Length < chain.Count)
        {
            _burstPath = new Vector2[chain.Count];
        }

        for (int i = 0; i < chain.Count; i++)
        {
            _burstPath[i] = chain[i].WorldPosition;
        }

        target.isAnimRunnning = true;
        target.IsChained = false;
        for (int index = 0; index < chain.Count; index++)
        {
            Block block = chain[index];
            ReadOnlySpan<Vector2> rest = _burstPath.AsSpan(index, chain.Count - index);
            _bursts.sprite_runBlockDestroyAnim(block, target, exp, onComp: null, rest, islast: block == target);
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
        if (_entering.Length != boardCols || _inOrder.Length != boardRows * boardCols)
        {
            int cells = boardRows * boardCols;
            _entering = new int[boardCols];
            (_inOrder, _places, _tails, _before, _stays) = (new Block?[cells], new int[cells], new int[cells], new int[cells], new bool[cells]);
        }

        Array.Clear(_entering);
        foreach (Block? block in blockMatrix)
        {
            if (block is { isFinalPos: false })
            {
                _entering[block.Cell.Col]++;
            }
        }

        PutInOrderOfCells();

        foreach (Block? block in blockMatrix)
        {
            if (block is null)
            {
                continue;
            }

            if (block.isFinalPos && block.Position != PositionOf(block.Cell))
            {
                block.StartMoving(PositionOf(block.Cell));
            }
            else if (!block.isFinalPos)
            {
                block.DropInto(PositionOf(block.Cell), _entering[block.Cell.Col] * _geometry.Pitch);
            }

            (block.isFinalPos, block.Scale) = (true, 1);
            checkAndShowStarsOnMaxBlock(block);
        }
    }

    /// <summary>
    /// Has the container's children end in the order of the cells, the blocks of the pool behind them. A block that changes
    /// its place among the others is drawn again, so the blocks that keep their order, the longest run of them, stay put.
    /// </summary>
    private void PutInOrderOfCells()
    {
        IReadOnlyList<Node> children = blocksContainerRect.Children;
        for (int i = 0, behind = 0; i < children.Count; i++)
        {
            if (!children[i].Active)
            {
                children[i].SiblingIndex = behind++;
            }
        }

        int count = 0;
        foreach (Block? block in blockMatrix)
        {
            if (block is not null)
            {
                (_inOrder[count], _places[count]) = (block, block.SiblingIndex);
                count++;
            }
        }

        LongestRising(_places.AsSpan(0, count), _stays.AsSpan(0, count));
        int first = Array.IndexOf(_stays, true, 0, count);
        for (int i = 0; i < count; i++)
        {
            // The blocks before the first that stays go in front of it, and each other one right after the block before it.
            Block block = _inOrder[i]!;
            if (_stays[i])
            {
                continue;
            }

            int at = i < first ? _inOrder[first]!.SiblingIndex : _inOrder[i - 1]!.SiblingIndex + 1;
            block.SiblingIndex = block.SiblingIndex < at ? at - 1 : at;
        }

        Array.Clear(_inOrder);
    }

    /// <summary>Marks in <paramref name="stays"/> a longest run of rising <paramref name="places"/>.</summary>
    private void LongestRising(ReadOnlySpan<int> places, Span<bool> stays)
    {
        // Patience sorting: _tails[k] holds the entry that ends the best run of length k + 1 found so far.
        int length = 0;
        for (int i = 0; i < places.Length; i++)
        {
            int low = 0, high = length;
            while (low < high)
            {
                int middle = (low + high) / 2;
                (low, high) = places[_tails[middle]] < places[i] ? (middle + 1, high) : (low, middle);
            }

            _before[i] = low > 0 ? _tails[low - 1] : -1;
            _tails[low] = i;
            length = Math.Max(length, low + 1);
        }

        stays.Clear();
        for (int i = length > 0 ? _tails[length - 1] : -1; i >= 0; i = _before[i])
        {
            stays[i] = true;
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
