namespace Numora.Game.Screens;

/// <summary>
/// A scrolling list of uniform rows, which are reused from one filling to the next. To fill it, call
/// <see cref="initListviewManager"/>, subscribe to the clicks, <see cref="addItem"/> each entry and call
/// <see cref="itemsCompleted"/>.
/// </summary>
public sealed partial class ListViewManager : Node
{
    private const int FirstBatch = 20;
    private const int LaterBatch = 10;
    private const float BatchPause = 0.25f;

    private readonly Func<ListviewItem> itemPrefab;
    private readonly Column contentPanel;
    private readonly List<ListviewItem> _rows = [];
    private readonly Stack<ListviewItem> _spareRows = [];
    private readonly Queue<(ListViewItemDesc Desc, ListviewItem Row)> itemDescList = [];
    private int itemIndex;
    private bool isDelayUsed;

    /// <param name="size">The visible area.</param>
    /// <param name="itemPrefab">Makes an empty row.</param>
    /// <param name="spacing">The room between two rows.</param>
    public ListViewManager(Vector2 size, Func<ListviewItem> itemPrefab, float spacing = 20)
    {
        this.itemPrefab = itemPrefab;
        contentPanel = new Column(spacing);
        scrollRect = Add(new ScrollView(size, contentPanel) { Padding = spacing });
        scrollRect.Scrolled += CheckIfShowLBUserStickyScore;
        Size = size;
    }

    /// <summary>Passes the button's label and the row's identifier.</summary>
    public event Action<string, string>? OnRightBtnClick;

    /// <summary>Passes the row's identifier.</summary>
    public event Action<string>? OnLeftImageClick;

    public ScrollView scrollRect { get; }

    /// <summary>Shown while a row's picture loads, or when the row has none.</summary>
    public Sprite? playerPlaceHolder { get; init; }

    /// <summary>The rows in display order; those that the present filling does not need are inactive.</summary>
    public IReadOnlyList<ListviewItem> itemList => _rows;

    /// <summary>Starts a new filling and drops the click listeners of the last.</summary>
    /// <param name="itemsCount">How many entries will be added.</param>
    /// <param name="isDelayUsed">Whether a long list is built in batches, so that no single frame stalls.</param>
    public void initListviewManager(int itemsCount, bool isDelayUsed)
    {
        clearStickyScore();
        this.StopRoutines();
        foreach ((_, ListviewItem row) in itemDescList)
        {
            if (row.Parent is null)
            {
                _spareRows.Push(row);
            }
        }

        itemDescList.Clear();
        (this.isDelayUsed, itemIndex, OnRightBtnClick, OnLeftImageClick) = (isDelayUsed, 0, null, null);
        int shownAtOnce = isDelayUsed ? Math.Min(itemsCount, FirstBatch) : itemsCount;
        for (int i = 0; i < Math.Max(shownAtOnce, _rows.Count); i++)
        {
            RowAt(i).Active = i < shownAtOnce;
        }

        // The rows that later batches will add are made now, in the frame that makes the first batch, and wait outside the
        // list, each with its texts laid out as its entry comes: a batch then only shows them, without making ten rows'
        // worth of nodes and texts in its frame.
        for (int spare = itemsCount - _rows.Count - _spareRows.Count; spare > 0; spare--)
        {
            _spareRows.Push(itemPrefab());
        }

        _rows.EnsureCapacity(itemsCount);
        contentPanel.ReserveChildren(itemsCount);
    }

    public void addItem(ListViewItemDesc item)
    {
        if (isDelayUsed && itemIndex >= FirstBatch)
        {
            int index = itemIndex + itemDescList.Count;
            ListviewItem row = index < _rows.Count ? _rows[index] : _spareRows.TryPop(out ListviewItem? spare) ? spare : itemPrefab();
            row.LayOutAhead(item);
            itemDescList.Enqueue((item, row));
        }
        else
        {
            setData(item);
        }
    }

    public void itemsCompleted()
    {
        scrollRect.ScrollTo(0);
        this.StartRoutine(createNewItem());
    }

    /// <summary>Scrolls a row to the top of the visible area, as far as the list's end allows.</summary>
    public void snapTo(Node target) => scrollRect.ScrollTo(
        (contentPanel.Height - target.Height) / 2 - contentPanel.ToLocal(target.WorldPosition).Y, glide: true);

    internal void RaiseLeftImageClick(ListviewItem row) => OnLeftImageClick?.Invoke(row.hiddenField1);

    internal void RaiseRightBtnClick(ListviewItem row) => OnRightBtnClick?.Invoke(row.Desc.rightBtnText, row.hiddenField1);

    protected override void OnResized() => scrollRect.Size = Size;

    private IEnumerable<Wait> createNewItem()
    {
        while (itemDescList.Count > 0)
        {
            yield return Wait.Seconds(BatchPause);
            for (int i = 0; i < LaterBatch && itemDescList.TryDequeue(out (ListViewItemDesc Desc, ListviewItem Row) waiting); i++)
            {
                if (itemIndex == _rows.Count)
                {
                    _rows.Add(contentPanel.Add(waiting.Row));
                }

                setData(waiting.Desc);
            }
        }
    }

    private void setData(ListViewItemDesc item)
    {
        ListviewItem row = RowAt(itemIndex++);
        row.Active = true;
        row.Fill(item, playerPlaceHolder);
    }

    private ListviewItem RowAt(int index)
    {
        if (index == _rows.Count)
        {
            _rows.Add(contentPanel.Add(_spareRows.TryPop(out ListviewItem? spare) ? spare : itemPrefab()));
        }

        return _rows[index];
    }
}
