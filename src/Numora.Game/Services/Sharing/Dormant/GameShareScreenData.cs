namespace Numora.Game.Services;

/// <summary>Opens the dialog that shares a score.</summary>
public readonly record struct GameShareScreenData(string bestScore, Action? onPop = null) : IPopCallback;
