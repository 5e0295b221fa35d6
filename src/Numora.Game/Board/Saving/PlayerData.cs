namespace Numora.Game.Board;

/// <summary>What is still of use in the save file of the game's earlier generation.</summary>
public sealed class PlayerData
{
    /// <summary>The board, indexed [column, row]; each cell is the decimal text of an exponent.</summary>
    public string?[,] AllDots { get; set; } = new string?[0, 0];

    /// <summary>Diamonds.</summary>
    public int stars { get; set; }

    /// <summary>Seconds played.</summary>
    public int time { get; set; }

    /// <summary>The highest exponent.</summary>
    public int max { get; set; }
}
