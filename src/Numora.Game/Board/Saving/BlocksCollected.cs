namespace Numora.Game.Board;

/// <summary>How many blocks of one exponent the player has made over all games. The property names are the JSON keys.</summary>
public sealed record BlocksCollected
{
    public int block { get; set; }

    public int count { get; set; }
}
