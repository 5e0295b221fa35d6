namespace Numora.Game.Meta;

/// <summary>Offers the blocks that a new game may start from.</summary>
/// <param name="onPop">Receives the chosen exponent.</param>
/// <param name="blocksExp">The exponents on offer.</param>
/// <param name="blocksCost">Their prices in diamonds; the first is free.</param>
public readonly record struct BlockSelectionScreenData(
    Action<int>? onPop,
    IReadOnlyList<int> blocksExp,
    IReadOnlyList<int> blocksCost);
