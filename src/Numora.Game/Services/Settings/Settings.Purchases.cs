/*
 * Sells the first ad-free product and the first diamond pack of the local product list straight
 * from their rows. Both purchases go through QuickBuy, which works behind the loader and calls
 * back only on success. ShowPrices redraws the rows from the profile and that same list.
 */
using static Numora.Game.Services.SettingsItem.SettingsItemType;

namespace Numora.Game.Services;

// Buying ad-free or the first diamond pack without a visit to the shop.
public sealed partial class Settings
{
    private const float PurchaseDelay = 1;

    private static IAPProductDef? FirstProductOf(int type) =>
        AppManager.instance.getInAppProductListFromLocal().Find(product => product.type == type);

    private static void QuickBuy(int type, Action<IAPProductDef, PurchaseOutcome> onBought) => Loader.ShowAndRun(PurchaseDelay, () =>
    {
        // Without a product of this type nothing is bought, and this early way out has to hide the
        // loader itself.
        if (FirstProductOf(type) is not { } product)
        {
            Loader.Hide();
            return;
        }

        AppManager.instance.buyProduct(product, outcome =>
        {
            if (outcome.Succeeded)
            {
                onBought(product, outcome);
            }

            Loader.Hide();
        });
    });

    private static void BuyDiamonds() => QuickBuy(IAPProductType.COINS, (pack, outcome) =>
    {
        // A restore counts as success too, but it adds no diamonds and so shows no message.
        if (outcome.Diamonds > 0)
        {
            InfoDialogSmall.Show("INFO", $"+{pack.GrantedQty()} Coins purchased successfully.");
        }
    });

    private void BuyAdFree() => QuickBuy(IAPProductType.ADFREE, (_, _) => ShowPrices());

    private void restorePurchases() => AppManager.instance.RestoreProducts(restorePurchasesCallBack);

    private void restorePurchasesCallBack(int status)
    {
        // The remark follows the ad-free state in the profile; status plays no part in it.
        _items[Restore_Purchases].Detail = Globals.userProfile.isAddFree == Status.YES ? "Restored" : "Nothing to restore";
        ShowPrices();
    }

    private void ShowPrices()
    {
        SettingsItem adFree = _items[Ads_Free];
        // Set before Detail, whose setter reads Interactable to decide on the arrow: an owned
        // ad-free row without a price then shows none.
        adFree.Interactable = Globals.userProfile.isAddFree != Status.YES;
        adFree.Detail = FirstProductOf(IAPProductType.ADFREE)?.localPrice ?? "";
        IAPProductDef? pack = FirstProductOf(IAPProductType.COINS);
        _items[IAP_Coins].Title.Text = pack is null ? "Diamonds" : $"{Wallet.Format(pack.GrantedQty())} Diamonds";
        _items[IAP_Coins].Detail = pack?.localPrice ?? "";
    }
}
