/*
 * Keeps a pending choice in currentBGIndex and hands it to ThemeManager only when the player
 * leaves by Done or by going back. A click on a card merely moves the highlight, so Cancel can
 * close the screen with nothing to undo. The cards are made once in the constructor, and each
 * opening highlights the stored wallpaper again.
 */
namespace Numora.Game.Meta;

/// <summary>Lists the wallpapers. The highlighted one is hung on the way back; cancelling keeps the old one.</summary>
public sealed class BackgroundSelectorScreen : GameScreen<BackgroundSelectorData>
{
    private const float ScrollDelay = 0.2f;
    private const float FooterHeight = 168;
    private const int Columns = 2;

    /// <summary>Entry 0 stands for no wallpaper, so a wallpaper's entry is its id plus one.</summary>
    private readonly BackgroundSelectorItem[] itemsList;
    private ScrollView _scroll = null!;
    private int currentBGIndex;

    public BackgroundSelectorScreen() => itemsList =
    [
        .. ThemeManager.wallpaperSprites.Prepend(null)
            .Select((wallpaper, index) => new BackgroundSelectorItem(wallpaper, () => onSelectionClick(index))),
    ];

    public override void OnBtnBack()
    {
        PlayClick();
        // A second press while the screen is no longer open must not apply the wallpaper and
        // announce it again.
        if (IsOpen)
        {
            // Turns the entry back into an id: entry 3 is wallpaper 2, and entry 0 gives -1, which
            // is NoWallpaper.
            ThemeManager.OnWallpaperChanged(currentBGIndex - 1);
            Close();
        }
    }

    protected override Node Build()
    {
        var page = new PageFrame("WALLPAPERS", OnBtnBack);
        var grid = new Grid(Columns, BackgroundSelectorItem.CardSize, spacing: 50) { Children = itemsList };
        _scroll = page.AddScrolling(grid, bottom: FooterHeight);
        page.Content.Add(new Row(spacing: 50)
        {
            Anchor = Anchors.Bottom,
            Y = 24,
            Children =
            [
                Buttons.Plain("Cancel", Close, BackgroundSelectorItem.CardSize.X),
                Buttons.Primary("Done", OnBtnBack, BackgroundSelectorItem.CardSize.X, height: 120),
            ],
        });
        return page;
    }

    protected override void OnOpen()
    {
        // A stored id that names no wallpaper reads as -1 and so lights entry 0, which keeps the
        // index within the list.
        Highlight(ThemeManager.CurrentWallpaperId + 1);
        this.Delay(ScrollDelay, scrolltoCurrentItem);
    }

    private void onSelectionClick(int index)
    {
        PlayClick();
        Highlight(index);
    }

    private void Highlight(int chosen)
    {
        currentBGIndex = chosen;
        foreach ((int index, BackgroundSelectorItem item) in itemsList.Index())
        {
            item.Show(ThemeManager.CurrentTheme, index == chosen);
        }
    }

    private void scrolltoCurrentItem()
    {
        // Entries 0 and 1 fill the first row, which is in view without scrolling.
        if (currentBGIndex >= Columns)
        {
            _scroll.ScrollTo(itemsList[currentBGIndex], glide: true);
        }
    }
}
