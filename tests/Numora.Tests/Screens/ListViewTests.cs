namespace Numora.Tests.ScreensTests;

public sealed partial class ListViewTests : IDisposable
{
    private readonly TestGame _game = TestGame.AtHome();
    private readonly ListViewManager _list = ScreensManager.instance.Add(
        new ListViewManager(new Vector2(1080, 900), () => new LeaderboardRow()) { playerPlaceHolder = Avatars.Placeholder });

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
        Fill(3, inBatches: false);
        _game.Run(1);
        Assert.Equal(["0", "1", "2"], ShownIds);
        Assert.Equal(45, _list.itemList.Count);
    }

    [Fact]
    public void AClickNamesItsRowToTheListenersOfThePresentFilling()
    {
        List<string> clicks = [];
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
        Fill(2, inBatches: false);
        _game.Settle();
        Assert.Same(Avatars.Placeholder, _list.itemList[0].leftImage!.Sprite);
    }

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
