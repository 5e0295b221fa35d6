namespace Numora.Game.Services;

/// <summary>Buying ad-free for good, one way wherever it is offered: the pause dialog, home, the pop-up and the offer screen.</summary>
public static class AdFreePurchase
{
    public const string Title = "AdFree";
    public const string AlreadyOwned = "You already are a VIP AdFree Player.";

    /// <summary>Whether the player has ad-free already, for good or by subscription.</summary>
    public static bool IsOwned => Globals.userProfile.isAddFree >= 0;

    /// <summary>Tells an ad-free player so and answers true; answers false to anyone else.</summary>
    public static bool TellIfOwned(Action? onPop = null)
    {
        if (IsOwned)
        {
            InfoDialog.Show(Title, AlreadyOwned, onPop: onPop);
        }

        return IsOwned;
    }

    /// <summary>
    /// Buys the ad-free product behind the loader, which shows for a moment first, and calls <paramref name="onDone"/> when
    /// the store has answered, whatever the answer, or at once when nothing ad-free is for sale.
    /// </summary>
    public static void Buy(Action? onDone = null)
    {
        if (AppManager.instance.getInAppProductListFromLocal().Find(static row => row.type == IAPProductType.ADFREE)
            is not { } product)
        {
            Loader.Hide();
            onDone?.Invoke();
            return;
        }

        Loader.ShowAndRun(ShopManager.StoreDelay, () => AppManager.instance.buyProduct(product, _ =>
        {
            Loader.Hide();
            onDone?.Invoke();
        }));
    }
}
