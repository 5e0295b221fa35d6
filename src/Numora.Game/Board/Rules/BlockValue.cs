namespace Numora.Game.Board;

/// <summary>A block carries a power of two, and is known by its exponent.</summary>
public static class BlockValue
{
    public const int LowestExp = 1;

    /// <summary>The highest block, which shows the infinity sign.</summary>
    public const int InfinityExp = Constants.infinityExp;

    /// <summary>The highest block of a game wears a crown from 512 on.</summary>
    public const int FirstCrownExp = 9;

    public static bool IsValid(int exp) => exp is >= LowestExp and <= InfinityExp;

    public static int Clamp(int exp) => Math.Clamp(exp, LowestExp, InfinityExp);

    public static BigInteger Of(int exp) => BigInteger.One << exp;

    public static bool WearsCrown(int exp, int highestExp) => exp >= highestExp && highestExp >= FirstCrownExp;
}
