namespace Numora.Game.Meta;

/// <summary>What one of the daily gift boxes holds.</summary>
public sealed class DailyGift
{
    /// <summary>Diamonds.</summary>
    public int itemQty { get; init; }
}
