namespace Numora.Game.Data;

/// <summary>The values of <see cref="IAPProductDef.type"/>.</summary>
public static class IAPProductType
{
    /// <summary>The shop's free video row; never sold.</summary>
    public const int VIDEOAD = 0;

    /// <summary>A diamond pack.</summary>
    public const int COINS = 10;

    public const int PAUSES = 20;

    /// <summary>Ad-free for good.</summary>
    public const int ADFREE = 30;

    public const int ADFREE_1_MONTH = 31;
    public const int ADFREE_6_MONTH = 32;
    public const int ADFREE_12_MONTH = 33;
    public const int UNLIMITED = 99;
}
