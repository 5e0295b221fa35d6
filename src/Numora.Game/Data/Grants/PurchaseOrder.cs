using SQLite;

namespace Numora.Game.Data;

/// <summary>
/// A purchase that the player has asked the store for, with the terms that the shop showed: a delivery after a restart
/// grants what was bought, discount and offer bonus included.
/// </summary>
public sealed class PurchaseOrder
{
    [PrimaryKey]
    public string ProductId { get; set; } = "";

    /// <summary>The product row as the player saw it, as JSON.</summary>
    public string Row { get; set; } = "";

    public bool IsSpecialOffer { get; set; }
}
