namespace Numora.Game.Screens;

/// <summary>Tells the player which block leaves the board and which comes next.</summary>
public readonly record struct TileEliminationScreenData(
    int eliminatedBlockExp, int nextBlockExp, Action? onPop = null) : IPopCallback;
