namespace Numora.Game.Screens;

/// <summary>Opens the help on scoring.</summary>
public readonly record struct ScoringHelpScreenData(Action? onPop = null) : IPopCallback;
