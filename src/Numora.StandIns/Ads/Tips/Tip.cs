namespace Numora.StandIns;

/// <summary>A block of a tip's chain: its place in a small grid, row 0 at the bottom, and its exponent.</summary>
public readonly record struct TipBlock(int Column, int Row, int Exp);

/// <summary>A hint about the game, and a chain that shows it.</summary>
public sealed record Tip(string Title, string Text, TipBlock[] Chain)
{
    /// <summary>Every chain sums to a power of two, so its result is right however sums are rounded.</summary>
    public static IReadOnlyList<Tip> All { get; } =
    [
        new("Go long", "Chain 8 or more blocks to earn diamonds",
        [
            new(0, 2, 1), new(1, 2, 1), new(2, 2, 2), new(2, 1, 2), new(1, 1, 2), new(0, 1, 3), new(0, 0, 3), new(1, 0, 4),
            new(2, 0, 4),
        ]),
        new("Climb the ladder", "After a pair, each block may repeat or double",
            [new(0, 0, 1), new(1, 0, 1), new(1, 1, 2), new(2, 1, 3), new(2, 2, 4)]),
        new("Cut corners", "Chains run in all eight directions",
            [new(0, 1, 3), new(1, 2, 3), new(2, 1, 4), new(1, 0, 5)]),
        new("Plan the landing", "The new block lands where your chain ends",
            [new(2, 2, 4), new(1, 2, 4), new(0, 1, 5), new(0, 0, 6)]),
        new("Keep them close", "Big blocks merge best when they stay together",
            [new(0, 1, 7), new(0, 0, 7), new(1, 0, 8), new(2, 0, 9)]),
    ];

    /// <summary>The exponent of the block that the chain merges into.</summary>
    public int ResultExp => int.Log2(Chain.Sum(block => 1 << block.Exp));
}
