namespace Numora.Game.Data;

/// <summary>One entry of the list in the <see cref="FeaturesTypes.RewardDef"/> row: what a kind of reward pays.</summary>
public sealed class RewardDef
{
    /// <summary>One of <see cref="RewardTypes"/>.</summary>
    public int type { get; set; }

    /// <summary>Diamonds.</summary>
    public int hints { get; set; }

    public int pauses { get; set; }
    public int status { get; set; }

    /// <summary>The confirmation, with the amount written after a "+".</summary>
    public string msg { get; set; } = "";
}
