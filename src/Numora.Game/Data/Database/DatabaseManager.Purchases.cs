namespace Numora.Game.Data;

// What the player has ordered from the store, and what has been delivered.
public sealed partial class DatabaseManager
{
    public bool IsDelivered(string transactionId) => dbConn.Find<DeliveredPurchase>(transactionId) is not null;

    /// <summary>Part of the delivery's transaction: the record of it, and the end of its order.</summary>
    public void RecordDelivery(string transactionId, string productId)
    {
        dbConn.InsertOrReplaceRow(new DeliveredPurchase
        {
            TransactionId = transactionId,
            ProductId = productId,
            DeliveredAt = Clock.Now,
        });
        dbConn.Delete<PurchaseOrder>(productId);
    }

    /// <summary>Keeps the order for a delivery after a restart. Without the disk it holds only for this run.</summary>
    public void SaveOrder(PurchaseOrder order) => TryWrite(() => dbConn.InsertOrReplaceRow(order));

    public PurchaseOrder? FindOrder(string productId) => dbConn.Find<PurchaseOrder>(productId);

    public void DropOrder(string productId) => TryWrite(() => dbConn.Delete<PurchaseOrder>(productId));
}
