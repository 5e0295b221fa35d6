namespace Numora.Game.Board;

// The cells, the blocks in them, and what is drawn around them.
public sealed partial class GameCore
{
    private readonly Pool<Block> _blockPool;
    private BoardGeometry _geometry;

    public GameBackground background { get; } = new(Screen.Size);

    /// <summary>The whole board: frame, lines, blocks and bursts. It shares its centre with the block container.</summary>
    public Node gameBoardRect { get; } = new() { Name = "Board", Position = GameLayout.BoardCentre };

    public Box boardBorderRect { get; } = new() { EdgeWidth = 4 };

    /// <summary>The parent of all blocks; cell positions are local to it.</summary>
    public Node blocksContainerRect { get; } = new() { Name = "Blocks" };

    public int boardRows { get; private set; }

    public int boardCols { get; private set; }

    /// <summary>The blocks by [row, column], row 0 at the bottom. The array is the same for the life of the scene.</summary>
    public Block?[,] blockMatrix { get; private set; } = new Block?[0, 0];

    /// <summary>The centres of the cells.</summary>
    public Vector2[,] blockPosMatrix { get; private set; } = new Vector2[0, 0];

    public float blockSize => _geometry.BlockSize;

    public float distanceBwBlocks => _geometry.Pitch;

    /// <summary>Every cell, row by row from the bottom, each row from the left.</summary>
    public IEnumerable<Cell> Cells =>
        Enumerable.Range(0, boardRows * boardCols).Select(index => new Cell(index / boardCols, index % boardCols));

    /// <summary>The blocks on the board, in the order of <see cref="Cells"/>.</summary>
    public IEnumerable<Block> Blocks => blockMatrix.OfType<Block>();

    public Block? this[Cell cell]
    {
        get => blockMatrix[cell.Row, cell.Col];
        set => blockMatrix[cell.Row, cell.Col] = value;
    }

    public Vector2 PositionOf(Cell cell) => blockPosMatrix[cell.Row, cell.Col];

    /// <summary>A block of the board's size in the container, for the caller to place and initialise.</summary>
    public Block getBlockFromPool()
    {
        Block block = _blockPool.Take();
        (block.Size, block.Scale, block.Alpha, block.Rotation) = (new Vector2(blockSize), 1, 1, 0);
        return block;
    }

    public void returnBlockToPool(Block block)
    {
        if (block == mileStoneBlock)
        {
            mileStoneBlock = null;
        }

        block.DeInit();
        _blockPool.Return(block);
    }

    public void ApplyTheme()
    {
        Theme theme = ThemeManager.CurrentTheme;
        background.Show(theme, ThemeManager.getGameWallpaper());
        bool isPlain = background.Wallpaper is null;
        boardBorderRect.Color = isPlain ? theme.boardColor : SKColors.Transparent;
        boardBorderRect.EdgeColor = isPlain ? theme.boardBorderColor : theme.boardBorderColor.Faded(0.6f);
        Display?.ApplyTheme(theme);
        foreach (Block block in Blocks)
        {
            block.UpdateBlockUI(isHiddenUpdate: false);
        }
    }

    /// <summary>The largest blocks with which the whole grid fits into the board's room.</summary>
    private void setBlockSize() => _geometry = BoardGeometry.Fit(boardRows, boardCols, GameLayout.BoardRoom);

    private void setupGame()
    {
        blockMatrix = new Block?[boardRows, boardCols];
        blockPosMatrix = new Vector2[boardRows, boardCols];
        setBlockSize();

        // The frame keeps the same distance from the blocks at the sides as above and below.
        gameBoardRect.Size = boardBorderRect.Size = _geometry.BorderSize;
        boardBorderRect.Radius = blockSize * BlockArt.CornerShare + _geometry.Gap * 0.8f;
        ApplyTheme();
        ReserveForChains();
    }

    /// <summary>
    /// Makes ahead what a chain as long as the board holds draws and merges: its lines, its bursts, the room to keep it.
    /// The first chain of a game then takes them, as every later one does, and no frame of play stops to make them.
    /// </summary>
    private void ReserveForChains()
    {
        int cells = boardRows * boardCols;
        foreach (List<Block> list in (ReadOnlySpan<List<Block>>)[_chain, _merging, _strays])
        {
            list.EnsureCapacity(cells);
        }

        _lines.Reserve(cells);
        _bursts.sprite_generateNewAnimObjsIfNeeded(cells);
        _bursts.ReservePaths(cells);
        _blockPool.Reserve(cells);
        if (_burstPath.Length < cells)
        {
            _burstPath = new Vector2[cells];
        }
    }

    private void setBlocksPosMatrix()
    {
        // New blocks come in over the frame's top edge and are seen only inside its line.
        float line = boardBorderRect.EdgeWidth;
        (blocksContainerRect.Size, blocksContainerRect.ClipsChildren, blocksContainerRect.ClipRadius) =
            (_geometry.BorderSize - new Vector2(2 * line), true, Math.Max(boardBorderRect.Radius - line, 0));
        // By row and column: it runs at every merge.
        for (int row = 0; row < boardRows; row++)
        {
            for (int col = 0; col < boardCols; col++)
            {
                blockPosMatrix[row, col] = _geometry.CentreOf(new Cell(row, col));
            }
        }
    }

    /// <summary>Fills a cell with a block from the pool.</summary>
    private Block PlaceBlock(Cell cell, int exp)
    {
        Block block = getBlockFromPool();
        block.Init(cell.Row, cell.Col, exp);
        block.Position = PositionOf(cell);
        return this[cell] = block;
    }
}
