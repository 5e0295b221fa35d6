namespace Numora.Game.Screens;

/// <summary>Opens the pause screen, <paramref name="time"/> seconds into the game.</summary>
public readonly record struct PauseScreenData(Action? onPop = null, int time = 0) : IPopCallback;
