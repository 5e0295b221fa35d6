using SQLite;

namespace Numora.Game.Data;

/// <summary>What creating a block as the game's highest pays, and how often that has happened in the current game.</summary>
public sealed class MilestoneDef
{
    [PrimaryKey]
    public int blockExp { get; set; }

    /// <summary>How often the milestone was met: the first time brings the reward, the second the double-up offer.</summary>
    public int offers { get; set; }

    /// <summary>How many of those offers the player took.</summary>
    public int availed { get; set; }

    public int reward { get; set; }

    /// <summary>The price in diamonds of doubling the block.</summary>
    public int duCost { get; set; }

    /// <summary>The congratulation at the top of the new-block dialog.</summary>
    public string offerMsg { get; set; } = "";

    /// <summary>Look-ups see only rows above 0.</summary>
    public int status { get; set; }
}
