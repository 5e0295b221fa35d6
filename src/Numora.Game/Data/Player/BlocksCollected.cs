namespace Numora.Game.Data;

/// <summary>How many blocks of one exponent the player has made.</summary>
public sealed class BlocksCollected
{
    public int block { get; set; }

    public int count { get; set; }

    /// <summary>The entries of a profile's list; none when it cannot be read.</summary>
    public static List<BlocksCollected> ListIn(string? blocks) =>
        [.. Json.TryRead<List<BlocksCollected?>>(blocks)?.OfType<BlocksCollected>() ?? []];
}
