namespace Numora.Game.Core;

// Starting a purchase or a restore for a screen. The store wrapper delivers.
public sealed partial class AppManager
{
    /// <summary>
    /// Buys a product and answers once with its <see cref="PurchaseOutcome"/>, the one reading of it that every screen uses.
    /// One that the store will not sell may be owned already, so a restore is tried instead.
    /// </summary>
    public void buyProduct(IAPProductDef product, Action<PurchaseOutcome> onOutcome)
    {
        Report(() => PlatformServices.Analytics.LogEvent(AnalyticsEvents.AddToCart, (product.name, 1)));
        Log.Info("buyProduct Called *********************  ");
        (int diamonds, int adFree) = (Globals.userProfile.stars, Globals.userProfile.isAddFree);
        StatusCallBackDelegate Answer(bool isRestore) =>
            status => onOutcome(PurchaseOutcome.After(status, isRestore, diamonds, adFree));

        IAPManager store = IAPManager.instance;
        if (!store.IsInitialized())
        {
            store.InitializeIAP();
            Answer(isRestore: false)(Constants.Failure);
        }
        else if (store.FindProduct(product.productId) is { IsAvailable: true } offered)
        {
            Log.Info(offered.ToString());
            store.InitiatePurchase(product, Answer(isRestore: false));
            Report(() => PlatformServices.Analytics.LogEvent(AnalyticsEvents.BeginCheckout, (product.name, product.priceInt)));
        }
        else
        {
            Log.Info("Not availableToPurchase check for restore:");
            RestoreProducts(Answer(isRestore: true));
        }
    }

    /// <summary>Applies an ad-free product that the player owns, and answers before it returns.</summary>
    public void RestoreProducts(StatusCallBackDelegate callback)
    {
        callback(IAPManager.instance.RestoreAdFreeSubscriptionsAndNonConsumable() ? Constants.Success : Constants.Failure);
        logAnalyticsEvents("Restore_Adfree", true);
    }

    /// <summary>Tells the game server of a delivered purchase.</summary>
    public void SaveUserIAPToCloud(IAPProductDef product) => Send(Constants.SaveUserIAP, PurchaseManager, Json.Write(
        new PurchaseReport(
            product.productId,
            product.name,
            product.price,
            product.priceInt,
            product.qty,
            product.discQty,
            product.type,
            product.isDiscActive,
            product.localPrice)));

    /// <summary>Brings the ads back once the expiry date of an ad-free period has begun.</summary>
    public void checkAdfreeSubscriptionExpiry()
    {
        UserProfile profile = Globals.userProfile;
        if (DateText.Parse(profile.adFreeExpiryDt) is not { } expiry)
        {
            Log.Error($"Exception in checkAdfreeSubscriptionExpiry = \"{profile.adFreeExpiryDt}\" is not a date");
        }
        else if (Clock.Now > expiry.Date)
        {
            profile.isAddFree = Status.NO;
            updateUserProfile(profile, false);
            Log.Info("On App Startup: Making User Non Adfree *********************  ");
        }
    }
}
