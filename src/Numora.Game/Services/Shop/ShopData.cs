namespace Numora.Game.Services;

/// <summary>Opens the shop.</summary>
public readonly record struct ShopData(Action? onPop = null, bool isFromLevelEnd = false) : IPopCallback;
