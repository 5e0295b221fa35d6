/*
 * Checks the screen where a player picks the block to start with: a free one, or a higher one for
 * diamonds. Open sets the balance and shows four offers, and the screen hands the chosen exponent
 * to a callback that fills a list. The tests then compare that list with the balance, covering the
 * detour through the shop, the look of offers out of reach, leaving with Back, and diamonds earned
 * by video.
 */
namespace Numora.Tests.MetaTests;

public sealed class StartBlockTests : IDisposable
{
    private readonly TestGame _game = TestGame.InPlay();
    /// <summary>
    /// Holds one exponent for each time the callback ran, so a choice reported twice would show up
    /// as two entries.
    /// </summary>
    private readonly List<int> _chosen = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void APaidOfferNeedsItsPriceAndIsChargedOnce()
    {
        // 2048 costs 200, so a balance of 199 is one short and leads to the shop, with nothing
        // chosen yet.
        Assert.Equal(ScreenType.ShopManager, Open(diamonds: 199).Tap("1024").Tap("2048").TopScreen);
        Assert.Empty(_chosen);

        // Back from the shop with the price, the offer chosen there is the one selected.
        _game.Profile.stars = 200;
        // The place is noted once and clicked twice, as a hasty player would; the second click
        // must neither choose nor charge again.
        Vector2 play = _game.Back().Find<Label>(label => label.Text == "PLAY").WorldPosition;
        _game.Click(play);
        _game.Click(play);
        Assert.Equal([11], _chosen);
        Assert.Equal(0, _game.Profile.stars);
    }

    [Fact]
    public void OffersBeyondTheBalanceLookDisabledUntilTheShopHasPaidForThem()
    {
        Assert.Equal([false, false, true, true], LooksDisabled(Open(diamonds: 100)));
        Assert.Equal(ScreenType.ShopManager, _game.Tap("1024").Tap("4096").TopScreen);
        // Back from the shop without the price, the selection is again 1024 at index 1, the last
        // offer that could be paid.
        Assert.Equal(1, _game.Back().Find<BlockSelectionScreen>().selectedIndex);

        Assert.Equal(ScreenType.ShopManager, _game.Tap("4096").TopScreen);
        _game.Profile.stars = 300;
        // With 300 diamonds each single offer is within reach, and the 4096 that led to the shop
        // is now selected.
        Assert.Equal([false, false, false, false], LooksDisabled(_game.Back()));
        Assert.Equal(3, _game.Find<BlockSelectionScreen>().selectedIndex);

        static bool[] LooksDisabled(HeadlessGame game) =>
            [.. game.Find<BlockSelectionScreen>().offerButtons.Select(button => button.LooksDisabled)];
    }

    /// <summary>A value on an offer that the balance does not cover still stands out from its block, dark ones too.</summary>
    [Fact]
    public void TheValuesOfDimmedOffersCanBeRead()
    {
        _game.Profile.stars = 0;
        _game.Open(
            ScreenType.BlockSelectionScreen, new BlockSelectionScreenData(_chosen.Add, [1, 12, 15, 17], [0, 100, 200, 300]));

        // The first offer is free and so not dimmed.
        foreach (KitButton offer in _game.Find<BlockSelectionScreen>().offerButtons.Skip(1))
        {
            Assert.True(offer.LooksDisabled);
            BlockDummy block = offer.Face.Descendants().OfType<BlockDummy>().Single();
            // Only the inner 70 percent of the block is captured, which keeps its surroundings out
            // of the measurement.
            using var picture = SKBitmap.Decode(Capture.OfRegion(block.WorldPosition, block.Size * 0.7f).ToPng());
            int[] lightness = [.. from x in Enumerable.Range(0, picture.Width)
                                  from y in Enumerable.Range(0, picture.Height)
                                  let colour = picture.GetPixel(x, y)
                                  select (colour.Red + colour.Green + colour.Blue) / 3];
            // Lightness is the mean of red, green and blue, from 0 to 255. A value painted in
            // nearly the colour of its block would leave a spread under 60.
            Assert.True(
                lightness.Max() - lightness.Min() >= 60, $"{block.valueText.Text} shows {lightness.Min()} to {lightness.Max()}");
        }
    }

    [Fact]
    public void BackStartsWithTheFreeOfferWhateverIsSelected()
    {
        // 4096 is selected and affordable, yet leaving starts with exponent 1 and costs nothing.
        Open(diamonds: 500).Tap("4096").Back();
        Assert.Equal([1], _chosen);
        Assert.Equal(500, _game.Profile.stars);
    }

    [Theory]
    [InlineData(true, 100, ScreenType.DiamondGrantScreen)]
    [InlineData(false, 0, ScreenType.BlockSelectionScreen)]
    public void OnlyAWatchedVideoEarnsDiamonds(bool isWatched, int diamonds, ScreenType top)
    {
        // The button appears by itself once a video has been loaded.
        Open(diamonds: 0).Until(AdsManager.instance.isRewardedVideoAvailable, seconds: 40);
        _game.Tap("+100", wait: 0).EndVideo(isWatched);
        Assert.Equal((diamonds, top), (_game.Profile.stars, _game.TopScreen));
    }

    private HeadlessGame Open(int diamonds)
    {
        _game.Profile.stars = diamonds;
        // Exponents and prices are paired by position: index 2 is 2 to the 11th, 2048, for 200
        // diamonds.
        return _game.Open(
            ScreenType.BlockSelectionScreen, new BlockSelectionScreenData(_chosen.Add, [1, 10, 11, 12], [0, 100, 200, 300]));
    }
}
