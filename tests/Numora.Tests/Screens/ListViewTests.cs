namespace Numora.Tests.ScreensTests;

public sealed class ListViewTests : IDisposable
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

    [Fact]
    public void ADirectLoadShowsAPictureOnlyWhenItIsOneAndStillWanted()
    {
        using var server = new OnlineTests.ScriptedServer();
        byte[] picture = NoisyPicture();
        server.Answer = context => context.Response.Body.WriteAsync(
            context.Request.Path == "/note" ? picture.AsMemory(0, 500) : picture).AsTask();
        Fill(1, inBatches: false);
        ListviewItem row = _list.itemList[0];

        row.downloadLeftImage1Direct(server.Address + "/note");
        row.downloadLeftImage2Direct(server.Address + "/slow");
        row.downloadLeftImage2Direct(server.Address + "/note");
        OnlineTests.Installation.Settle();
        _game.Settle(0.1f);
        Assert.Same(Avatars.Placeholder, row.leftImage!.Sprite);

        row.downloadLeftImage1Direct(server.Address + "/picture");
        OnlineTests.Installation.Settle();
        _game.Settle(0.1f);
        Assert.NotSame(Avatars.Placeholder, row.leftImage!.Sprite);
    }

    private static byte[] NoisyPicture()
    {
        var random = new Random(7);
        using var bitmap = new SKBitmap(64, 64);
        for (int i = 0; i < 64 * 64; i++)
        {
            bitmap.SetPixel(i % 64, i / 64, new SKColor((uint)random.Next() | 0xff000000));
        }

        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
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
