namespace Numora.Game.Services;

/// <summary>The two special offers. The numbers are stored in the preferences and sent in events.</summary>
public static class SpecialOfferType
{
    public const int None = 0;

    /// <summary>No more ads, with bonus diamonds.</summary>
    public const int ADFREE = 10;

    /// <summary>A diamond pack with a bonus.</summary>
    public const int Currency = 20;
}
