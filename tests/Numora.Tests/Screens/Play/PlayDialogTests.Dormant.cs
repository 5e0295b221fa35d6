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
