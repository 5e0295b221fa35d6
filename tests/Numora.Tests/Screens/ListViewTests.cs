/*
 * Checks the reusable list that the leaderboard rows are shown in: its batches, its click
 * listeners, the pinned row of the player and the pictures of reused rows. A list is added over
 * the home screen for each test and filled by announcing the count, adding the entries and
 * completing them, in that order. The tests then let game time pass and look at the active rows,
 * since rows outlive a filling and are used again by the next.
 */
namespace Numora.Tests.ScreensTests;

public sealed partial class ListViewTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();
    private readonly ListViewManager _list = ScreensManager.instance.Add(
        new ListViewManager(new Vector2(1080, 900), () => new LeaderboardRow()) { playerPlaceHolder = Avatars.Placeholder });

    /// <summary>
    /// Inactive rows stay in itemList for later use, so only the active ones are what the player
    /// sees.
    /// </summary>
    private IEnumerable<string> ShownIds => _list.itemList.Where(row => row.Active).Select(row => row.hiddenField1);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void ALongListArrivesInBatchesAndANewFillingEndsThem()
    {
        Fill(45, inBatches: true);
        Assert.Equal(20, ShownIds.Count());
        _game.Run(0.3f);
        Assert.Equal(30, ShownIds.Count());
        _game.Run(0.5f);
        Assert.Equal(Enumerable.Range(0, 45).Select(id => $"{id}"), ShownIds);

        Fill(100, inBatches: true);
        // Comes while the hundred are still arriving. After a second exactly three rows are shown,
        // so no late batch of the earlier filling has got through.
        Fill(3, inBatches: false);
        _game.Run(1);
        Assert.Equal(["0", "1", "2"], ShownIds);
        Assert.Equal(45, _list.itemList.Count);
    }

    // A board's later batches came ten new rows at a time, about 116 KB of nodes and texts in one frame: the rows are made
    // when the list is filled, their texts laid out as their entries come, and a batch only shows them.
    [Fact]
    public void ALaterBatchShowsItsRowsWithoutAllocating()
    {
        var window = new SKImageInfo((int)Screen.StandardSize.X, (int)Screen.StandardSize.Y);
        using SKSurface surface = SKSurface.Create(window);
        // Drawing the screen once beforehand, and the first rows once more after the filling,
        // keeps the cost of first use out of the measured frames.
        _game.Renderer.Render(surface.Canvas, window.Rect);
        _list.initListviewManager(45, isDelayUsed: true);
        for (int id = 0; id < 45; id++)
        {
            _list.addItem(new ListViewItemDesc
            {
                hiddenField1 = $"{id}",
                rowIndex = $"{id + 1}",
                leftText1 = $"Guest... {1000 + (id * 37)}",
                rightText1 = $"{(45 - id) * 1234:n0}",
            });
        }

        _list.itemsCompleted();
        _game.Step();
        _game.Renderer.Render(surface.Canvas, window.Rect);
        List<string> allocating = [];
        for (int frame = 0; ShownIds.Count() < 45; frame++)
        {
            // Ends the loop with a clear failure if the batches stop coming, where it would
            // otherwise run forever.
            Assert.True(frame < 60, "the batches did not come");
            // Counting the rows allocates by itself, so it is done before the first reading of the
            // allocated bytes and again only after the second.
            int shown = ShownIds.Count();
            long before = GC.GetAllocatedBytesForCurrentThread();
            _game.Step();
            _game.Renderer.Render(surface.Canvas, window.Rect);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // A frame is reported only if it both allocated and showed more rows. Other frames may
            // allocate without failing the test.
            allocating.AddRange(bytes > 0 && ShownIds.Count() > shown ? [$"the batch to {ShownIds.Count()} rows: {bytes} B"] : []);
        }

        Assert.True(allocating.Count == 0, string.Join(", ", allocating));
        Assert.Equal(Enumerable.Range(0, 45).Select(id => $"{id}"), ShownIds);
    }

    [Fact]
    public void AClickNamesItsRowToTheListenersOfThePresentFilling()
    {
        List<string> clicks = [];
        // Added before the filling, which must drop it. Only the listener added afterwards may
        // hear the click.
        _list.OnLeftImageClick += _ => clicks.Add("stale");
        Fill(3, inBatches: false);
        _list.OnLeftImageClick += clicks.Add;

        _game.Tap(_list.itemList[2].leftImage!);

        Assert.Equal(["2"], clicks);
    }

    [Fact]
    public void TheOwnRowHoldsOnToTheEdgeThatItHasPassed()
    {
        Fill(40, inBatches: false);
        _list.SetUpLBForUserStickyScore(20, showStickyScore: true);
        // Row 20 still lies below the view, so its pinned copy sits at the bottom, where Y is
        // negative. Scrolled to the end, the row has passed above, and the copy sits at the top
        // with a positive Y. With row 18 snapped into view, row 20 is visible itself and nothing
        // is pinned.
        Assert.True(_list.PinnedRow is { hiddenField1: "20", Y: < 0 });

        _list.snapTo(_list.itemList[18]);
        _game.Settle();
        Assert.Null(_list.PinnedRow);
        Assert.InRange(_list.itemList[18].WorldPosition.Y, 350, 375);

        _list.scrollRect.ScrollTo(float.MaxValue);
        Assert.True(_list.PinnedRow is { Y: > 0 });

        Fill(40, inBatches: false);
        Assert.Null(_list.PinnedRow);
    }

    [Fact]
    public void AReusedRowNeverShowsItsPredecessorsPicture()
    {
        string address = ProfilePictureCache.AddressOf(LocalServices.Facebook.Book.Named("Ada").Id);
        Fill(2, inBatches: false, address);
        _game.Settle();
        Assert.NotSame(Avatars.Placeholder, _list.itemList[0].leftImage!.Sprite);

        Fill(2, inBatches: false, address);
        // Follows before the picture asked for by the filling above has been applied, so a late
        // arrival would show on a row that now has no address.
        Fill(2, inBatches: false);
        _game.Settle();
        Assert.Same(Avatars.Placeholder, _list.itemList[0].leftImage!.Sprite);
    }

    /// <summary>
    /// Each entry's id is its index, which lets the tests compare the shown ids with a plain range.
    /// The count given first must match the number of entries added before itemsCompleted.
    /// </summary>
    private void Fill(int count, bool inBatches, string pictureAddress = "")
    {
        _list.initListviewManager(count, inBatches);
        for (int id = 0; id < count; id++)
        {
            _list.addItem(new ListViewItemDesc { hiddenField1 = $"{id}", leftImage1Url = pictureAddress });
        }

        _list.itemsCompleted();
    }
}
