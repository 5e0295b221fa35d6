namespace Numora.Game.Board;

/// <summary>Which blocks may be chained, and what a chain becomes.</summary>
public static class ChainRule
{
    public const int ShortestChain = 2;

    /// <summary>A chain opens with a pair; after that each block repeats or doubles the one before.</summary>
    public static bool CanExtend(int chainLength, int lastExp, int nextExp) =>
        chainLength == 0 || nextExp == lastExp || (chainLength >= ShortestChain && nextExp == lastExp + 1);

    /// <summary>The exponent of the chain's sum, rounded up or down to a power of two.</summary>
    public static int MergedExp(IEnumerable<int> chain, bool roundUp) =>
        ExpOfSum(chain.Aggregate(BigInteger.Zero, static (total, exp) => total + BlockValue.Of(exp)), roundUp);

    /// <summary>The exponent of a chain's <paramref name="sum"/>, rounded up or down to a power of two.</summary>
    public static int ExpOfSum(BigInteger sum, bool roundUp)
    {
        int below = (int)BigInteger.Log2(sum);
        return BlockValue.Clamp(roundUp && !sum.IsPowerOfTwo ? below + 1 : below);
    }

    /// <summary>One step up, or two when <paramref name="totalCount"/> reaches the doubled value.</summary>
    public static int DoubledExp(int exp, int totalCount) =>
        BlockValue.Clamp(totalCount >= BlockValue.Of(exp + 1) ? exp + 2 : exp + 1);
}
