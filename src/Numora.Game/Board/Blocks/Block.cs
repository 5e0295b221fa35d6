namespace Numora.Game.Board;

/// <summary>One tile of the board. It is lent by the board's pool and inert until <see cref="Init"/>.</summary>
public sealed partial class Block : BlockView
{
    private const int OffBoard = -1;
    private const float OutlineGrowth = 1.065f;
    private const float HoverAlpha = 0.35f;

    private static readonly Dictionary<(int Row, int Col), string> Names = [];
    private static readonly Sprite[] OutlineArt = [BlockArt.Outline];

    private readonly GameCore _board;

    /// <summary>Made once: a blast removes nine blocks in one frame.</summary>
    private readonly Action _returnToPool;
    private readonly Picture _outline = new(BlockArt.Outline) { Alpha = 0 };
    private bool _isHovered;

    public Block(GameCore board)
    {
        (_board, TakesPointer) = (board, true);
        _returnToPool = () => _board.returnBlockToPool(this);
        AddRange([_outline, crownImg, .. stars]);

        // Made here, and over at once, for each merge into the block to begin again.
        _revealing = this.Delay(RevealDelay, Reveal);
        _revealing.Cancel();
    }

    /// <summary>The wait before the new value of a merge shows.</summary>
    private DelayedCall _revealing;

    public int row { get; private set; } = OffBoard;

    public int col { get; private set; } = OffBoard;

    public Cell Cell => new(row, col);

    /// <summary>The block takes part in the running merge.</summary>
    public bool isAnimRunnning { get; set; }

    /// <summary>False while a new block waits above the board.</summary>
    public bool isFinalPos { get; set; } = true;

    public bool IsChained
    {
        get;
        set
        {
            field = value;
            RefreshOutline();
        }
    }

    public override CursorKind Cursor => CursorKind.Hand;

    public void Init(int row, int col, int exp)
    {
        UpdateRowCol(row, col);
        TakesPointer = true;
        SetValue(exp, isHiddenUpdate: false);
        stopStarsAnimOnBlocks();
        setCrown(false);
    }

    /// <summary>Clears the block for the pool. No fade of its former life goes on into the next.</summary>
    public void DeInit()
    {
        this.CancelEverything();
        UpdateRowCol(OffBoard, OffBoard);

        // The value's text stays, hidden: the next value given to the block replaces it.
        ValueExp = 0;
        (isAnimRunnning, isFinalPos, _isHovered, IsChained) = (false, true, false, false);
        hide();
    }

    public void UpdateRowCol(int row, int col)
    {
        (this.row, this.col) = (row, col);
        Name = NameOf(row, col);
    }

    /// <summary>A block is named after its cell; the names are made once, as blocks come and go at every merge.</summary>
    private static string NameOf(int row, int col)
    {
        if (!Names.TryGetValue((row, col), out string? name))
        {
            Names[(row, col)] = name = $"[{row.ToText()}, {col.ToText()}]";
        }

        return name;
    }

    public void SetValue(int exp, bool isHiddenUpdate)
    {
        ValueExp = exp;
        UpdateBlockUI(isHiddenUpdate);
    }

    /// <summary>Applies the current theme. The hidden form keeps the old colours and shows no value yet.</summary>
    public void UpdateBlockUI(bool isHiddenUpdate)
    {
        Wear(ThemeManager.GetBlockTheme(ValueExp));
        WriteValue();
        _outline.Color = ThemeManager.CurrentTheme.outlineColor;
        if (isHiddenUpdate)
        {
            HideGlyph();
            stopStarsAnimOnBlocks();
        }
        else
        {
            ShowLayers();
            ShowGlyph();
        }
    }

    public void hide()
    {
        HideLayers();
        HideGlyph();
        setCrown(false);
        stopStarsAnimOnBlocks();
    }

    /// <summary>Has the outline rendered on a worker for the size at which the block now stands, before a tap shows it.</summary>
    public void RenderOutlineAhead() => _outline.RenderAhead(OutlineArt);

    protected override void OnResized()
    {
        base.OnResized();
        _outline.Size = Size * OutlineGrowth;
        FitRegalia();
    }

    /// <summary>While a chain is drawn the hit area is round, so a diagonal drag misses the corners that it brushes.</summary>
    protected override bool Contains(Vector2 local) => _board.isMouseDown ? local.Length() <= Width / 2 : base.Contains(local);

    protected override void OnPointerDown() => _board.onMouseEnter(this);

    protected override void OnClick() => _board.onBlockClick(this);

    protected override void OnPointerEnter()
    {
        _isHovered = !Input.IsPointerHeld;
        RefreshOutline();
        if (Input.IsPointerHeld)
        {
            _board.onMouseEnter(this);
        }
    }

    protected override void OnPointerExit()
    {
        _isHovered = false;
        RefreshOutline();
    }

    private void RefreshOutline() => _outline.Alpha = IsChained ? 1 : _isHovered && !isAnimRunnning ? HoverAlpha : 0;
}
