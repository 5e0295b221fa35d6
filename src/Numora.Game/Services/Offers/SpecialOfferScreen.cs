namespace Numora.Game.Services;

/// <summary>The running special offer, with the time that is left to take it.</summary>
public sealed partial class SpecialOfferScreen : GameScreen<SpecialOfferScreenData>
{
    private IAPProductDef offerIap = null!;

    public void onBtnPurchaseClick()
    {
        PlayClick();
        (int offerType, IAPProductDef product) = (Data.type, offerIap);
        Loader.Show();

        // The order notes the flag as it is placed, so no other purchase can get the bonus, even if this one is never answered.
        Globals.purchaseFromSpecialOffer = true;
        try
        {
            AppManager.instance.buyProduct(product, OnAnswer);
        }
        finally
        {
            Globals.purchaseFromSpecialOffer = false;
        }

        void OnAnswer(PurchaseOutcome outcome)
        {
            Loader.Hide();
            if (!outcome.AdFreeChanged && outcome.Diamonds <= 0)
            {
                Close();
                return;
            }

            AppManager.instance.specialOfferAvailed(offerType);
            string benefit = outcome.AdFreeChanged
                ? $" Enjoy your {product.discQty} Diamonds and the VIP AdFree version of the game."
                : "";

            // The offer leaves first, so that the diamonds are seen to land on the opener's own counter.
            (Action? onPop, OnPop) = (OnPop, null);
            Wallet? wallet = Data.wallet;
            CloseWith(() => DiamondGrantScreen.Show(
                StoreTexts.Congratulations,
                "Special Offer Availed Successfully." + benefit,
                outcome.Diamonds,
                wallet?.Icon,
                wallet?.Count,
                onPop));
        }
    }

    protected override void OnOpen()
    {
        if (AppManager.instance.getIAPSpecialOffer(Data.type) is not { } product)
        {
            Close();
            return;
        }

        offerIap = product;
        ShowOffer(isAdFree: Data.type == SpecialOfferType.ADFREE);
        AppManager.instance.doShowSpecialOfferIcon();
        timeText.CountTo(Clock.Now.AddSeconds(Globals.specialOfferExpiryTime), onElapsed: Close);
        Layout.PlayIntro(delay: 0.033f);
    }

    protected override void OnClose() => timeText.Stop();
}
