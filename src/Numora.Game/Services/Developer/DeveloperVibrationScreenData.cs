namespace Numora.Game.Services;

/// <summary>Opens the developers' vibration test.</summary>
public readonly record struct DeveloperVibrationScreenData(Action? onPop = null) : IPopCallback;
