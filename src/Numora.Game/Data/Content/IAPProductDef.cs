using SQLite;

namespace Numora.Game.Data;

/// <summary>One thing that the shop offers. The property names are the column names and the keys of the protocol.</summary>
public sealed class IAPProductDef
{
    /// <summary>The store's identifier; "0" on the shop's free video row.</summary>
    [PrimaryKey]
    public string productId { get; set; } = "";

    public string name { get; set; } = "";

    /// <summary>The text of the banner on the product's row, if it has one.</summary>
    public string? tag { get; set; }

    public string price { get; set; } = "";

    /// <summary>The price in whole US dollars, reported as revenue.</summary>
    public int priceInt { get; set; }

    public string? img { get; set; }

    /// <summary>The diamonds granted.</summary>
    public int qty { get; set; }

    /// <summary>The diamonds granted instead while the discount is active; the bonus of a special offer.</summary>
    public int discQty { get; set; }

    public int status { get; set; }

    /// <summary>One of <see cref="IAPProductType"/>.</summary>
    public int type { get; set; }

    /// <summary>The position in the shop, ascending.</summary>
    public int iapOrder { get; set; }

    /// <summary>Above 0 when the product takes part in the timed discount.</summary>
    public int isDiscAvailable { get; set; }

    /// <summary>100 while the discount window is open.</summary>
    public int isDiscActive { get; set; }

    /// <summary>The price shown: the store's own text when it offers the product, else <see cref="price"/>.</summary>
    public string localPrice { get; set; } = "";

    /// <summary>The diamonds that a purchase of this pack delivers now.</summary>
    public int GrantedQty() => isDiscActive > 0 ? discQty : qty;
}
