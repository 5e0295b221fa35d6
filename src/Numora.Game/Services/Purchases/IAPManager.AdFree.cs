using System.Globalization;

namespace Numora.Game.Services;

// Ad-free, for good or by subscription, and restoring it from what the store knows to be owned.
public sealed partial class IAPManager
{
    /// <summary>A subscription outlives its expiry by this much, so that a late renewal brings no ads.</summary>
    private static readonly TimeSpan RenewalGrace = TimeSpan.FromDays(7);

    /// <summary>Tells whether the store knows of a product that makes the player ad-free.</summary>
    public bool RestoreAdFreeSubscriptionsAndNonConsumable()
    {
        if (controller is null || !CanSaveProfile)
        {
            return false;
        }

        try
        {
            IReadOnlyList<StoreProduct> products = controller.Products;
            foreach (StoreProduct product in products)
            {
                Log.Info($"{product.Id}: {product.Kind}, owned: {product.IsOwned}");
            }

            return products.Any(product => product.IsOwned && Restore(product));
        }
        catch (Exception exception)
        {
            Log.Error("Exception in RestoreAdFreeSubscriptionsAndNonConsumable", exception);
            return false;
        }
    }

    private static bool HandleAdFreeNonConsumable()
    {
        MakeAdFreeForGood(Globals.userProfile.Copy());
        return true;
    }

    private static void MakeAdFreeForGood(UserProfile profile, Action? record = null)
    {
        profile.adFreeSubType = IAPProductType.ADFREE;
        profile.adFreeExpiryDt = DateText.Never;
        SaveAdFree(profile, isAdFree: true, record);
    }

    /// <param name="profile">The profile with its new ad-free terms.</param>
    /// <param name="isAdFree">Whether the player is ad-free from now on.</param>
    /// <param name="record">The record of a delivery, written with the profile.</param>
    private static void SaveAdFree(UserProfile profile, bool isAdFree, Action? record)
    {
        bool wasAdFree = profile.isAddFree == Status.YES;
        profile.isAddFree = isAdFree ? Status.YES : Status.NO;
        if (isAdFree)
        {
            AdsManager.instance.destroyBanner();
        }

        AppManager.instance.updateUserProfile(profile, !wasAdFree, mustReachDisk: isAdFree, alongside: record);
    }

    /// <summary>Whether this is the player's first subscription ever, bought just now and not merely restored.</summary>
    private static bool IsFirstSubscription(UserProfile profile, SubscriptionDetails details) =>
        !PreferenceStore.HasKey(PrefKeys.SubscriptionAvailed)
        && profile.adFreeExpiryDt == DateText.Unset
        && (Clock.Now - details.PurchaseDate.Date).Duration() < TimeSpan.FromDays(1);

    private bool Restore(StoreProduct product) => product.Kind switch
    {
        StoreProductKind.Subscription => HandleAdFreeSubscription(product.Id, orderedRow: null, record: null),
        StoreProductKind.NonConsumable => HandleAdFreeNonConsumable(),
        _ => false,
    };

    /// <summary>Applies a subscription's expiry and tells whether it makes the player ad-free.</summary>
    private bool HandleAdFreeSubscription(string productId, IAPProductDef? orderedRow, Action? record)
    {
        if (controller?.GetSubscription(productId) is not { } details
            || DatabaseManager.instance.GetIAPProductById(details.ProductId) is not { } row)
        {
            Log.Warning($"No subscription to {productId} is known");
            return false;
        }

        UserProfile profile = Globals.userProfile.Copy();
        profile.isIAPUser = Status.YES;
        profile.adFreeSubType = row.type;
        DateTime granted = details.ExpiryDate + RenewalGrace;
        bool isFresh = false;
        if (DateText.Parse(profile.adFreeExpiryDt).GetValueOrDefault().Date < granted)
        {
            isFresh = IsFirstSubscription(profile, details);
            profile.adFreeExpiryDt = granted.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        }

        bool isAdFree = granted > Clock.Now;
        SaveAdFree(profile, isAdFree, record);
        if (isFresh)
        {
            PreferenceStore.SetInt(PrefKeys.SubscriptionAvailed, Status.YES);
            Log.Guard(() => PurchaseRevenue.ReportSubscription(row, orderedRow));
        }

        return isAdFree;
    }
}
