namespace Numora.Game.Services;

/// <summary>Opens the choice of ad-free periods.</summary>
public readonly record struct AdFreeSubscriptionScreenData(Action? onPop = null, bool isPopup = false) : IPopCallback;
