namespace Numora.Game.Screens;

/// <summary>Opens the help on how to play.</summary>
public readonly record struct PlayHelpScreenData(Action? onPop = null) : IPopCallback;
