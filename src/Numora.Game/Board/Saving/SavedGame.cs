namespace Numora.Game.Board;

/// <summary>The board in play, as it is kept in <c>UserProfile.savedGame</c>. The property names are the JSON keys.</summary>
public sealed class SavedGame
{
    /// <summary>One exponent per cell, row by row from the bottom; 0 stands for a cell that is still to be drawn.</summary>
    public List<int> blocksList { get; set; } = [];

    public int winMin { get; set; }

    public int winMax { get; set; }

    public int maxBlockExp { get; set; }

    /// <summary>Seconds played in this game.</summary>
    public double time { get; set; }

    /// <summary>Whether every exponent in the record is one that a block can carry.</summary>
    public bool IsPlayable() =>
        blocksList.TrueForAll(static exp => exp == 0 || BlockValue.IsValid(exp))
        && BlockValue.IsValid(maxBlockExp)
        && new ValueWindow(winMin, winMax).IsValid;
}
