/*
 * Builds the card of the special offer and fills it in for the product at hand. Build leaves the
 * amount and the price blank, since no product is known to it. ShowOffer writes to the button that
 * Build creates and reads offerIap, so OnOpen sets that field before calling it.
 */
namespace Numora.Game.Services;

public sealed partial class SpecialOfferScreen
{
    private readonly CountdownLabel timeText = new(46, Palette.Text) { Anchor = Anchors.Left, X = 104 };
    private readonly Picture _prize = new(Pictures.NoAds, 300);
    private readonly Ribbon _tag = new("20% More", Palette.Red) { X = 210, Y = 130, Rotation = -10, Scale = 1.4f };
    private readonly Label _adFreeLine = Labels.Strong("NO ADS, FOR GOOD", 56);
    private readonly DiamondAmount _diamonds = new("", 84);
    private KitButton _buy = null!;

    protected override Node Build()
    {
        Node spotlight = Celebration.Spotlight(_prize, 380, Palette.Gold);
        spotlight.Add(_tag);
        _buy = Buttons.Primary("", onBtnPurchaseClick);
        return new DialogCard(null, onClose: OnBtnBack, spacing: 28)
        {
            Labels.Cheer("Special Offer"),
            spotlight,
            _adFreeLine,
            _diamonds,
            new Panel(344, Metrics.Target)
            {
                Children = [new Picture(Icons.Clock, 52, Palette.Gold) { Anchor = Anchors.Left, X = 36 }, timeText],
            },
            _buy,
        };
    }

    private void ShowOffer(bool isAdFree)
    {
        (_tag.Active, _adFreeLine.Active) = (!isAdFree, isAdFree);
        _prize.Sprite = isAdFree ? Pictures.NoAds : Pictures.DiamondPacks[2];
        // The ad-free offer shows just its bonus, while a pack shows one sum: a qty of 500 with a
        // discQty of 100 gives 600.
        _diamonds.Text = isAdFree ? $"+{Wallet.Format(offerIap.discQty)}" : Wallet.Format(offerIap.qty + offerIap.discQty);
        _buy.Text = offerIap.localPrice;
    }
}
