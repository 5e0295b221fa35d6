using SQLite;

namespace Numora.Game.Data;

/// <summary>
/// A store transaction that has been delivered, written in the delivery's own transaction. No wipe removes it, so a
/// store that reports the transaction again never gets it delivered twice.
/// </summary>
public sealed class DeliveredPurchase
{
    [PrimaryKey]
    public string TransactionId { get; set; } = "";

    public string ProductId { get; set; } = "";

    public DateTime DeliveredAt { get; set; }
}
