/*
 * Runs the buying and restoring of ad-free products, with the profile's `isAddFree` as the sole
 * test of ownership. `OnOpen` shows the products at hand or fetches them behind the loader, and
 * leaves again if the player already owns the product. Purchases and restores both end in a
 * callback that reads the profile, reports through an `InfoDialog` and hides the loader. Closing
 * the screen makes a late product response count for nothing.
 */
namespace Numora.Game.Services;

/// <summary>Sells the ad-free products, for good or by subscription. No flow of the game opens it at present.</summary>
public sealed partial class AdFreeSubscriptionScreen : GameScreen<AdFreeSubscriptionScreenData>
{
    private const float PopUpDelay = 0.05f;

    /// <summary>
    /// True only while a product fetch is awaited. It is cleared by the first response or by
    /// closing, whichever comes first.
    /// </summary>
    private bool waitingForResponse;

    private static bool IsAdFree => Globals.userProfile.isAddFree > 0;

    public void onBtnRestoreClick()
    {
        PlayClick();
        if (IsAdFree)
        {
            InfoDialog.Show(StoreTexts.RestoreTitle, "Already Purchases Restored.");
            return;
        }

        Loader.Show();
        AppManager.instance.RestoreProducts(restoreAdfreeCallBack);
    }

    public void restoreAdfreeCallBack(int status)
    {
        // A successful status alone doesn't prove ownership. Success without the ad-free mark
        // reports that there was nothing to restore, and any other status shows the no-internet
        // message.
        if (status == Constants.Success && IsAdFree)
        {
            InfoDialog.Show(StoreTexts.RestoreTitle, StoreTexts.Restored, onPop: Close);
        }
        else
        {
            string text = status == Constants.Success ? StoreTexts.NothingToRestore : Texts.noInternetMsg;
            InfoDialog.Show(StoreTexts.RestoreTitle, text);
        }

        Loader.Hide();
    }

    protected override void OnOpen()
    {
        if (!initBtns(AppManager.instance.getIAPSubscriptionProductList()))
        {
            // Set before the request goes out, so that even an immediate response is accepted.
            waitingForResponse = true;
            Loader.Show(onGivenUp: Close);
            AppManager.instance.getInAppProductListFromCloud((_, _) => getInAppProductListCallBack(), true);
        }

        // Comes after the fetch may have started, which is why `Leave` hides the loader as well as
        // closing the screen.
        if (AdFreePurchase.TellIfOwned(onPop: Leave))
        {
            return;
        }

        if (Data.isPopup)
        {
            // Runs shortly after opening, and `OnClose` cancels it if the screen goes away first.
            this.Delay(PopUpDelay, () => ScreensManager.instance.SkipTransition(this));
        }
    }

    protected override void OnClose()
    {
        waitingForResponse = false;
        this.CancelDelays();
    }

    private void Leave()
    {
        Loader.Hide();
        Close();
    }

    private void getInAppProductListCallBack()
    {
        // Drops a response that comes after the screen was closed or destroyed, or after an
        // earlier one was handled.
        if (!waitingForResponse || IsDestroyed)
        {
            return;
        }

        waitingForResponse = false;
        // Reads the list from the database, not from the callback's arguments, which the caller
        // discards.
        if (initBtns(DatabaseManager.instance.GetIAPSubscriptionProductList()))
        {
            Loader.Hide();
        }
        else
        {
            InfoDialog.Show("ADFREE", StoreTexts.NothingForSale, onPop: Leave);
        }
    }

    private void OnBtnClick(IAPProductDef product)
    {
        PlayClick();
        Loader.ShowAndRun(ShopManager.StoreDelay, () => AppManager.instance.buyProduct(product, outcome =>
        {
            // Judges the purchase by the profile rather than by `outcome`, which only decides
            // whether the message mentions diamonds. The screen closes after a success and stays
            // open for another try otherwise.
            if (IsAdFree)
            {
                string text = outcome.Diamonds > 0
                    ? $"You are a VIP AdFree Player now.\nYou have also been rewarded with {product.discQty} Diamonds."
                    : StoreTexts.AdFreeBought;
                InfoDialog.Show(StoreTexts.Congratulations, text, onPop: Close);
            }
            else
            {
                InfoDialog.Show(Texts.errorTitle, Texts.noInternetMsg);
            }

            Loader.Hide();
        }));
    }
}
