namespace Numora.Game.Board;

// What earlier designs of the board left behind. The game calls none of it.
public sealed partial class GameCore
{
    /// <summary>One lane for each column, made when first asked for.</summary>
    public IReadOnlyList<BlockLane> blockLaneObjs => field ??= [.. Enumerable.Range(0, boardCols).Select(AddLane)];

    public static Vector2 getDockPosition() => GameLayout.ButtonStripCentre;

    public static List<Block?> GetColumn(Block?[,] matrix, int col) =>
        [.. Enumerable.Range(0, matrix.GetLength(0)).Select(row => matrix[row, col])];

    public static List<Block?> GetRow(Block?[,] matrix, int row) =>
        [.. Enumerable.Range(0, matrix.GetLength(1)).Select(col => matrix[row, col])];

    public static BigInteger getMergeScore(Block anchorBlock, int mergingBlocksCount) =>
        BlockValue.Of(mergingBlocksCount + anchorBlock.ValueExp);

    public static int getNextGoalValue(int exp) => exp < BlockValue.InfinityExp - 1 ? exp + 1 : -1;

    public int idx(int row, int col) => col + row * boardCols;

    public bool isGameOver() => !isAnyMovePossible();

    public int getCurrentWinUpdateLimit() => winUpdateLimit;

    public int getWinMin() => winMin;

    /// <summary>Whether the pointer is held down, on the board or anywhere else.</summary>
    public static bool isTouched() => Input.IsPointerHeld;

    /// <summary>Takes the picture of the merged value away, leaving the score where it is.</summary>
    public void hidePreviewBlock() => newBlockPreview.Active = false;

    /// <summary>A slot of a lane on the canvas; here row 0 is the top slot.</summary>
    public Vector2 getBlockTargetPosition(int row, int col) =>
        blockLaneObjs[col].ToWorld(new Vector2(0, blockLaneObjs[col].Height / 2 - distanceBwBlocks * row - blockSize / 2));

    /// <summary>Merges the held chain at once: its blocks fly straight into the last one.</summary>
    public void mergeAll()
    {
        Block[] chain = [.. _chain];
        Block target = chain[^1];
        float seconds = UIGlobals.isFastMergeAnim ? 0.35f : 0.4f;
        disableInputs();
        (mergeCount, lastBlock) = (chain.Length, target);
        Display?.updateUserProgress(chain.Aggregate(BigInteger.Zero, static (sum, block) => sum + BlockValue.Of(block.ValueExp)));
        foreach (Block block in chain[..^1])
        {
            this[block.Cell] = null;
            block.MoveTo(target.Position, seconds / 2).Then(() => returnBlockToPool(block));
        }

        target.SetValue(ChainRule.DoubledExp(target.ValueExp, chain.Length), isHiddenUpdate: false);
        addAndMoveBlocks();
        this.Delay(0.1667f, static () => SoundController.Vibrate(UIGlobals.hapticType));
        this.Delay(seconds, OnMergeAnimationComp);
    }

    /// <summary>Restores a board from where an earlier version kept it.</summary>
    public bool loadGameFromPlayerPrefs()
    {
        try
        {
            Restore(PreferenceStore.GetString(PrefKeys.LegacySavedGame));
            return true;
        }
        catch (Exception error) when (error is InvalidDataException or System.Text.Json.JsonException)
        {
            return false;
        }
    }

    private BlockLane AddLane(int col)
    {
        BlockLane lane = gameBoardRect.Add(new BlockLane(new Vector2(blockSize, _geometry.ContainerSize.Y - _geometry.Gap)));
        lane.init(col, _geometry.CentreOf(new Cell(0, col)) with { Y = 0 });
        lane.SiblingIndex = boardBorderRect.SiblingIndex + 1;
        return lane;
    }
}
