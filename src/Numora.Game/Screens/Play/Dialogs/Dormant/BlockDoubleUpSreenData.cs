namespace Numora.Game.Screens;

/// <summary>Offers to double a block; <paramref name="onPop"/> is told whether the player did.</summary>
public readonly record struct BlockDoubleUpSreenData(int currentBlockExp, int doubleUpCost, Action<bool>? onPop = null);
