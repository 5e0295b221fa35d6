namespace Numora.Game.Services;

/// <summary>Opens the developers' sound test.</summary>
public readonly record struct DeveloperSoundScreenData(Action? onPop = null) : IPopCallback;
