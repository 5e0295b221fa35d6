namespace Numora.Game.Online;

/// <summary>
/// Sorts the blocks that a player has made into bands of ten exponents, one for each suffix from "K" on.
/// The last two bands are the highest finite blocks and the infinity block.
/// </summary>
public static class BlockBands
{
    public const int Count = 61;

    private const int BandWidth = 10;
    private const int FirstTopExp = 599;

    /// <param name="blocks">A profile's list of block counts; what cannot be read counts as none.</param>
    public static long[] Tally(string? blocks)
    {
        List<BlocksCollected> made = BlocksCollected.ListIn(blocks);
        return
        [
            .. Enumerable.Range(1, Count - 2).Select(band => Between(band * BandWidth, band * BandWidth + BandWidth - 1)),
            Between(FirstTopExp, BlockValue.InfinityExp - 1),
            Between(BlockValue.InfinityExp, BlockValue.InfinityExp),
        ];

        long Between(int lowest, int highest) =>
            made.Where(entry => entry.block >= lowest && entry.block <= highest).Sum(entry => (long)entry.count);
    }
}
