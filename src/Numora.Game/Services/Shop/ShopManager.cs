/*
 * Shows the locally stored products and asks the cloud for the list only when none are stored.
 * Opening calls loadShop, whose TryFill replaces iapProducts and rebuilds the rows; when that
 * leaves nothing, a loader stays up until getInAppProductListCallBack fills the list or reports an
 * empty shop. A click on a row finds its product in iapProducts and leads to a video or to Buy,
 * and both refill the list afterwards. waitingForResponse ties the request to its reply, and
 * closing clears it.
 */
namespace Numora.Game.Services;

/// <summary>The shop: diamond packs, the ad-free product and, while a video is ready, free diamonds for watching it.</summary>
public sealed partial class ShopManager : GameScreen<ShopData>
{
    /// <summary>Lets the loader appear before the store takes over.</summary>
    internal const float StoreDelay = 0.3f;

    private List<IAPProductDef> iapProducts = [];
    private bool waitingForResponse;

    /// <summary>
    /// Listening starts with construction rather than opening, so the handler has to check IsOpen
    /// itself.
    /// </summary>
    public ShopManager() => this.Listen(EvtType.VideoAdLoaded, onVideoAdLoadedEvent);

    public enum ErrorType
    {
        NoInternet,
        NoDataInShop,
        ShopLoadFail,
        AllPurchased,
    }

    public void loadShop()
    {
        if (!TryFill())
        {
            // Set before the request goes out, so that a reply arriving at once is still accepted.
            waitingForResponse = true;
            Loader.Show(onGivenUp: Close);
            AppManager.instance.getInAppProductListFromCloud((_, _) => getInAppProductListCallBack(), true);
        }
    }

    public void lvShopBtnClickHandler(string productId)
    {
        PlayClick();
        // The id must belong to the current list, as First throws when nothing matches.
        IAPProductDef product = iapProducts.First(row => row.productId == productId);
        if (product.type == IAPProductType.VIDEOAD)
        {
            VideoAd.Show(AdPlacements.Shop, onVideoAdPop);
        }
        else
        {
            Loader.ShowAndRun(StoreDelay, () => Buy(product));
        }
    }

    public void onBtnRestoreClick()
    {
        PlayClick();
        Loader.ShowAndRun(StoreDelay, () => AppManager.instance.RestoreProducts(_ => restoreAdfreeCallBack()));
    }

    protected override void OnOpen()
    {
        AppManager.instance.currentScene(SceneTypes.SHOP);
        ScreensManager.instance.updateAds(show: false);
        loadShop();
        // loadShop has by now set up the list and added its rows, with a count of zero when
        // nothing is stored.
        listViewShop.itemsCompleted();
    }

    protected override void OnClose() => waitingForResponse = false;

    /// <summary>Says what the purchase gave. A "success" may be a mere restore, which brings no diamonds.</summary>
    private void ShowOutcome(IAPProductDef product, PurchaseOutcome outcome)
    {
        // The comparison covers ADFREE and any type with a higher enum value.
        if (product.type >= IAPProductType.ADFREE && outcome.Succeeded)
        {
            InfoDialog.Show(StoreTexts.Congratulations, StoreTexts.AdFreeBought);
        }
        else if (product.type == IAPProductType.COINS && outcome.Diamonds > 0)
        {
            DiamondGrantScreen.Show(
                StoreTexts.Congratulations,
                $"You have successfully purchased {product.GrantedQty()} Diamonds.",
                outcome.Diamonds,
                _wallet,
                _wallet.Refresh);
        }
        else if (!outcome.IsCancelled)
        {
            InfoDialog.Show(Texts.errorTitle, Texts.noInternetMsg);
        }
    }

    /// <summary>Shows the stored products and the balance, and tells whether there is anything for sale.</summary>
    private bool TryFill()
    {
        // OrderBy is stable, so products with the same iapOrder keep their stored order.
        iapProducts = [.. AppManager.instance.getInAppProductListFromLocal().OrderBy(product => product.iapOrder)];
        // Store replies can arrive after the screen is gone; the product list is still renewed
        // then, but the nodes are left alone.
        if (!IsDestroyed)
        {
            populateLVShop();
        }

        return iapProducts.Count > 0;
    }

    private bool FillOrComplain()
    {
        bool isFilled = TryFill();
        if (!isFilled)
        {
            showError(ErrorType.NoDataInShop);
        }

        return isFilled;
    }

    private void getInAppProductListCallBack()
    {
        // A reply that comes after OnClose finds the flag cleared and changes nothing.
        if (waitingForResponse && !IsDestroyed)
        {
            waitingForResponse = false;
            // On an empty list the loader stays up behind the message, and showError's Leave hides
            // it.
            if (FillOrComplain())
            {
                Loader.Hide();
            }
        }
    }

    private void Buy(IAPProductDef product)
    {
        AppManager.instance.buyProduct(product, outcome =>
        {
            // Runs whatever the outcome, so the rows and the restore button are up to date before
            // a dialog covers them.
            TryFill();
            ShowOutcome(product, outcome);
            Loader.Hide();
        });
    }

    private void restoreAdfreeCallBack()
    {
        // The result is read from the profile, since the callback's own argument is dropped.
        string outcome = Globals.userProfile.isAddFree > 0 ? StoreTexts.Restored : StoreTexts.NothingToRestore;
        InfoDialog.Show(StoreTexts.RestoreTitle, outcome, onPop: () => FillOrComplain());
        Loader.Hide();
    }

    private void onVideoAdPop(bool rewarded)
    {
        // Runs with or without a reward, because Describe reads the video counter afresh for each
        // row it builds.
        loadShop();
        if (rewarded)
        {
            VideoReward.Show(_wallet, _wallet.Refresh);
        }
    }

    private void onVideoAdLoadedEvent()
    {
        // An empty shop is already waiting for the server, or saying that it has nothing.
        if (IsOpen && iapProducts.Count > 0 && !iapProducts.Exists(product => product.type == IAPProductType.VIDEOAD))
        {
            loadShop();
        }
    }

    /// <summary>
    /// A type without a text, such as NoInternet, opens no dialog.
    /// </summary>
    private void showError(ErrorType type)
    {
        string? text = type switch
        {
            ErrorType.NoDataInShop => StoreTexts.NothingForSale,
            ErrorType.AllPurchased => "You have already purchased all items.",
            ErrorType.ShopLoadFail => Texts.noInternetMsg,
            _ => null,
        };
        if (text is not null)
        {
            var dialog = new InfoData("SHOP", text, showOppsImage: true, TextAnchor.LowerCenter, onPop: Leave);
            ScreensManager.instance.pushScreen(ScreenType.InfoDialog, dialog);
        }

        void Leave()
        {
            Loader.Hide();
            Close();
        }
    }
}
