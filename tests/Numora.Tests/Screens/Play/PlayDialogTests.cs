namespace Numora.Tests.ScreensTests;

public sealed class PlayDialogTests
{
    private const string Board = """
        2 2 4
        8 16 64
        """;

    [Fact]
    public void ThePauseSwitchesShowAndKeepTheSettings()
    {
        using var game = TestGame.InPlay(Board);
        (Globals.gameSettings.sounds, Globals.gameSettings.music, Globals.gameSettings.vibrate) = (true, true, false);
        game.Tap(Icons.Pause);
        Assert.Equal([true, true, false], HeadlessHost.Shown<Switch>().Select(row => row.IsOn));
        Assert.False(game.Shows("Profile"));

        game.Tap("Sound").Tap("Vibration").Tap("Music").Tap("Music");
        Assert.True(SoundController.instance.musicSource.IsPlaying);

        game.Restart();
        Assert.True(Globals.gameSettings is { sounds: false, music: true, vibrate: true });
    }

    [Fact]
    public void HomeKeepsTheGameAndRestartDropsIt()
    {
        using var game = TestGame.InPlay(Board);
        game.Drag((1, 0), (1, 1)).Settle().Tap(Icons.Pause).Tap("Restart").Tap("NO").Tap("Home");
        Assert.Equal((GameScenes.Home, 4), (Scenes.ActiveName, game.Score));

        (Globals.boardSize_Rows, Globals.boardSize_Cols) = (2, 3);
        game.EnterPlay().Tap(Icons.Pause).Tap("Restart").Tap("YES");
        Assert.Equal((GameScenes.Game, 0), (Scenes.ActiveName, game.Score));
        Assert.Single(LocalServices.Attribution.Journal.Named("Game_Reset"));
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

    [Fact]
    public void TheOfferOnTheBoardShowsTheDiamondsLeftAfterPaying()
    {
        using var game = TestGame.InPlay(Board);
        game.Profile.stars = 1000;
        GameUIManager.instance!.updateUserCoins();
        int price = new DoubleUpOffer().cost;
        BlockDoubleUpController offer = BlockDoubleUpController.instance!;
        offer.showDoubleUpOffer(game.Board[(0, 2)]!, 7);
        game.Tap(offer, wait: 2).Tap(price.ToText()).Settle();

        Assert.Equal("8 16 128", game.BoardRows[0]);
        Assert.Equal(Wallet.Format(1000 - price), game.Find<Wallet>().Count.Text);
    }
}
