/*
 * Follows the double-up offer on the test clock from a new player's start to its return after a
 * showing.
 */
namespace Numora.Tests.CoreTests;

// Checks of code that no flow starts at present.
public sealed partial class PriceAndRewardTests
{
    [Fact]
    public void The_double_up_offer_spares_new_players_and_keeps_its_interval()
    {
        Profile.exp = 20;
        Assert.Equal(new DoubleUpOffer { exp = 19, cost = 150 }, App.getDoubleUpOffer());

        Wait(minutes: 6);
        DoubleUpOffer offer = App.getDoubleUpOffer();
        Assert.Equal((true, 19, 200), (offer.isActive, offer.exp, offer.cost));

        // The pause counts from this call: 14 minutes later the offer is still closed, after 16 it
        // is open.
        App.onBlockDoubleUpOfferShown(offer);
        Wait(minutes: 14);
        Assert.False(App.getDoubleUpOffer().isActive);
        Wait(minutes: 2);
        Assert.True(App.getDoubleUpOffer().isActive);
    }
}
