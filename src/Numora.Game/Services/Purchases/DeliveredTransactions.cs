namespace Numora.Game.Services;

/// <summary>The transactions that were delivered. A store that missed their finish reports them again.</summary>
internal static class DeliveredTransactions
{
    /// <summary>Where deliveries were once recorded. It is still read, though any wipe of the preferences erases it.</summary>
    private static List<string> OlderIds =>
        Json.TryRead<List<string>>(PreferenceStore.GetString(PrefKeys.DeliveredTransactions)) ?? [];

    public static bool Contains(string transactionId) =>
        DatabaseManager.instance.IsDelivered(transactionId) || OlderIds.Contains(transactionId);

    /// <summary>The write that records a delivery, to be made in the delivery's own transaction.</summary>
    public static Action Record(StorePurchase purchase) =>
        () => DatabaseManager.instance.RecordDelivery(purchase.TransactionId, purchase.ProductId);
}
