namespace Numora.Game.Services;

// Delivering what has been paid for. Changes are made on a copy of the working profile, and saved with the record of
// the delivery in one transaction: a failed save or a kill then leaves nothing behind that the store's next report of
// the same purchase would grant a second time.
public sealed partial class IAPManager
{
    /// <summary>Delivers a purchase once, also one that no screen waits for, and only then lets the store finish it.</summary>
    public void HandlePurchase(StorePurchase purchase)
    {
        if (DeliveredTransactions.Contains(purchase.TransactionId))
        {
            controller?.Finish(purchase.TransactionId);
            return;
        }

        Order? order = TakeOrder(purchase.ProductId);
        bool isDelivered = TryDeliver(purchase, order);
        order?.Answer(isDelivered ? Constants.Success : Constants.Failure);
        if (isDelivered && order is { Row.type: <= IAPProductType.ADFREE } && !AppManager.instance.isDeveloper())
        {
            Log.Guard(order.Row, PurchaseRevenue.ReportProduct);
        }
    }

    private static void DeliverDiamonds(IAPProductDef row, int bonus, Action record)
    {
        UserProfile profile = Globals.userProfile.Copy();
        profile.isIAPUser = Status.YES;
        profile.stars += row.GrantedQty() + bonus;
        AppManager.instance.updateUserProfile(profile, true, alongside: record);
    }

    private static void DeliverAdFree(int bonus, Action record)
    {
        UserProfile profile = Globals.userProfile.Copy();
        profile.isIAPUser = Status.YES;
        profile.stars += bonus;
        MakeAdFreeForGood(profile, record);
    }

    private bool TryDeliver(StorePurchase purchase, Order? order)
    {
        bool isSaved = false;
        try
        {
            IAPProductDef? row = order?.Row ?? DatabaseManager.instance.GetIAPProductById(purchase.ProductId);
            if (row is null || !CanSaveProfile || !Deliver(row, order, DeliveredTransactions.Record(purchase)))
            {
                Log.Warning($"Nothing was delivered for {purchase.ProductId}; the store keeps the purchase");
                return false;
            }

            isSaved = true;
            controller?.Finish(purchase.TransactionId);
            AppManager.instance.SaveUserIAPToCloud(row);
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message, exception);
        }

        return isSaved;
    }

    /// <summary>Grants the row, with <paramref name="record"/> written in the same transaction.</summary>
    private bool Deliver(IAPProductDef row, Order? order, Action record)
    {
        int bonus = order is { IsSpecialOffer: true } ? row.discQty : 0;
        switch (row.type)
        {
            case IAPProductType.COINS:
                DeliverDiamonds(row, bonus, record);
                return true;
            case IAPProductType.ADFREE:
                DeliverAdFree(bonus, record);
                return true;
            case IAPProductType.ADFREE_1_MONTH or IAPProductType.ADFREE_6_MONTH or IAPProductType.ADFREE_12_MONTH:
                return HandleAdFreeSubscription(row.productId, order?.Row, record);
            default:
                return false;
        }
    }
}
