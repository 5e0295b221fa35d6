namespace Numora.Game.Board;

/// <summary>Opens the help on power-ups.</summary>
public readonly record struct PowerupsHelpScreenData(Action? onPop = null) : IPopCallback;
