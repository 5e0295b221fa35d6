/*
 * Covers the ad-free subscription screen with the helpers and close counter of the shop tests:
 * opening it without products, and buying from it.
 */
namespace Numora.Tests.ServicesTests;

// Checks of code that no flow starts at present.
public sealed partial class ShopTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutProductsTheSubscriptionAsksTheServerAtOnce(bool isOffline) =>
        ExpectAskedAtOnce(isOffline, () => _game.Open(ScreenType.AdFreeSubscriptionScreen, new AdFreeSubscriptionScreenData(CountClose)));

    [Fact]
    public void TheSubscriptionScreenClosesWithItsSuccessAndThenHasNothingToSell()
    {
        var data = new AdFreeSubscriptionScreenData(CountClose, isPopup: true);
        _game.Open(ScreenType.AdFreeSubscriptionScreen, data).Tap("$2.99").Tap("Confirm").Tap("OK");
        Assert.Equal((Status.YES, 1), (_game.Profile.isAddFree, _closes));

        // The same data is opened again, now for an ad-free player, who gets a notice instead of a
        // price.
        Assert.True(_game.Open(ScreenType.AdFreeSubscriptionScreen, data).Shows("You already are a VIP AdFree Player."));
        Assert.Null(_game.Tap("OK").TopScreen);
    }
}
