namespace Numora.Game.Data;

/// <summary>How many blocks of one exponent the player has made.</summary>
public sealed class BlocksCollected
{
    public int block { get; set; }

    public int count { get; set; }
}
