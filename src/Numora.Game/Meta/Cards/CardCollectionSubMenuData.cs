namespace Numora.Game.Meta;

/// <summary>Opens the card album.</summary>
public readonly record struct CardCollectionSubMenuData(Action? onPop = null) : IPopCallback;
