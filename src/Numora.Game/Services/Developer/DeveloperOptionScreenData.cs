namespace Numora.Game.Services;

/// <summary>Opens the developers' menu.</summary>
public readonly record struct DeveloperOptionScreenData(Action? onPop = null) : IPopCallback;
