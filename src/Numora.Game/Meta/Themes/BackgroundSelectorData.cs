namespace Numora.Game.Meta;

/// <summary>Opens the choice of wallpapers.</summary>
public readonly record struct BackgroundSelectorData(Action? onPop = null) : IPopCallback;
