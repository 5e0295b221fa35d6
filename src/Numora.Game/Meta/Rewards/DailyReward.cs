namespace Numora.Game.Meta;

/// <summary>One day of the reward streak, or of the server's reward calendar.</summary>
public sealed class DailyReward
{
    public int id { get; set; }

    /// <summary>Diamonds.</summary>
    public int itemQty { get; set; }

    /// <summary>The day, counted from 1.</summary>
    public int itemOrder { get; set; }
}
