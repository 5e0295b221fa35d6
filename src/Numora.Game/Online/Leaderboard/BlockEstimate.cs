namespace Numora.Game.Online;

/// <summary>The server sends scores, not blocks, so the neighbours' highest blocks are guessed from those.</summary>
public static class BlockEstimate
{
    private const int LongestWalk = 201;

    /// <summary>What a walk that runs off the lower end gives.</summary>
    private const int FloorExp = 3;

    /// <summary>
    /// The exponent of each row's highest block: a walk away from the player's own, until a power of two passes the row's
    /// score, or its lead if it has one.
    /// </summary>
    /// <param name="scores">The rows' scores in the order of rank.</param>
    /// <param name="own">The index of the player's row; -1 without one, when each row is judged by its score alone.</param>
    /// <param name="maxExp">The exponent of the player's highest block.</param>
    public static int[] calculateRankExp(IReadOnlyList<BigInteger> scores, int own, int maxExp) =>
    [
        .. scores.Select((score, index) =>
            own < 0 ? BlockValue.Clamp((int)score.GetBitLength() - 1)
            : index == own ? BlockValue.Clamp(maxExp)
            : Walk(maxExp, index < own ? 1 : -1, score > scores[own] ? score - scores[own] : score)),
    ];

    private static int Walk(int exp, int step, BigInteger value)
    {
        for (int steps = 1; ; steps++)
        {
            exp += step;
            if (exp is >= BlockValue.InfinityExp or <= BlockValue.LowestExp)
            {
                return exp >= BlockValue.InfinityExp ? BlockValue.InfinityExp : FloorExp;
            }

            if (steps == LongestWalk || (step > 0 ? BlockValue.Of(exp) > value : BlockValue.Of(exp) < value))
            {
                return exp;
            }
        }
    }
}
