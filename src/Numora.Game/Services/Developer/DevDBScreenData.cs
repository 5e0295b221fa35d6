namespace Numora.Game.Services;

/// <summary>Opens the developers' database console.</summary>
public readonly record struct DevDBScreenData(Action? onPop = null) : IPopCallback;
