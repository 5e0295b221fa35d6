namespace Numora.Tests.ScreensTests;

// Checks of code that no flow starts at present.
public sealed partial class PlayDialogTests
{
    [Fact]
    public void TheOfferOnTheBoardShowsTheDiamondsLeftAfterPaying()
    {
        using var game = TestGame.InPlay(Board);
        game.Profile.stars = 1000;
        GameUIManager.instance!.updateUserCoins();
        int price = new DoubleUpOffer().cost;
        BlockDoubleUpController offer = BlockDoubleUpController.PlaceOn(game.Board);
        offer.showDoubleUpOffer(game.Board[(0, 2)]!, 7);
        game.Tap(offer, wait: 2).Tap(price.ToText()).Settle();

        Assert.Equal("8 16 128", game.BoardRows[0]);
        Assert.Equal(Wallet.Format(1000 - price), game.Find<Wallet>().Count.Text);
    }

    // The offer's sheen sweeps over it a frame every other step; rendered in the frames that first show them, each of its
    // pictures took kilobytes of the game's thread, one rendered ahead a few bytes. An offer shown again, once the cache has
    // let its pictures go, must not be left to render them itself.
    [Fact]
    public void TheOfferOnTheBoardShinesFromPicturesRenderedAhead()
    {
        using var game = TestGame.InPlay(Board);
        var window = new SKImageInfo((int)Screen.StandardSize.X, (int)Screen.StandardSize.Y);
        using SKSurface surface = SKSurface.Create(window);
        BlockDoubleUpController offer = BlockDoubleUpController.PlaceOn(game.Board);
        SpriteAnimController sheen = offer.Children.OfType<SpriteAnimController>().Single();
        List<(int Showing, int Frame, long Bytes)> changes = [];
        for (int showing = 0; showing < 2; showing++)
        {
            SpriteCache.Clear();
            offer.showDoubleUpOffer(game.Board[(0, 2)]!, 7);
            game.Renderer.InvalidateAll();
            game.Renderer.Render(surface.Canvas, window.Rect);
            Sprite? shown = sheen.Sprite;
            for (int frame = 0; frame < 120; frame++)
            {
                long bytes = game.StepAndDrawCounted(surface.Canvas, window.Rect);
                if (sheen.Sprite != shown)
                {
                    shown = sheen.Sprite;
                    changes.Add((showing, frame, bytes));
                }
            }

            offer.hideDoubleUpOffer();
            game.Settle();
        }

        Assert.True(changes.Count > 20, string.Join(", ", changes));
        Assert.True(changes.All(change => change.Bytes <= 1024), string.Join(", ", changes));
    }

    [Theory]
    [InlineData(150, 0, true)]
    [InlineData(149, 149, false)]
    public void ADoubleUpCostsItsPriceOrLeadsToTheShop(int diamonds, int left, bool isDoubled)
    {
        using var game = TestGame.InPlay(Board);
        List<bool> answers = [];
        game.Profile.stars = diamonds;
        game.Open(ScreenType.BlockDoubleUpSreen, new BlockDoubleUpSreenData(9, 150, answers.Add));
        Assert.Equal(!isDoubled, DoubleButton(game).LooksDisabled);
        game.Tap("Double for");

        Assert.Equal(left, game.Profile.stars);
        Assert.Equal(isDoubled ? [true] : [], answers);
        Assert.Equal(isDoubled ? null : ScreenType.ShopManager, game.TopScreen);
        if (!isDoubled)
        {
            game.Profile.stars = 150;
            Assert.False(DoubleButton(game.Back()).LooksDisabled);
        }

        static KitButton DoubleButton(HeadlessGame game) => game.Find<KitButton>(button => button.Text == "Double for");
    }
}
