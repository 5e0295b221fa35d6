namespace Numora.Game.Core;

/// <summary>The names of the early A/B tests, which profiles still carry. Later tests are named after their version.</summary>
public static class ABTests
{
    /// <summary>The test and group of a player who is in none.</summary>
    public const string None = "default";

    public const string MergeAnim = nameof(MergeAnim);
    public const string BlockDoubleUp = nameof(BlockDoubleUp);
    public const string PUPriceChange = nameof(PUPriceChange);
    public const string BlockTextChange = nameof(BlockTextChange);
    public const string BlocksProb = nameof(BlocksProb);
    public const string BoardSize = nameof(BoardSize);
    public const string winSize = nameof(winSize);
}
