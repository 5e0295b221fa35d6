namespace Numora.Game.Meta;

/// <summary>Opens the day's three gift boxes.</summary>
/// <param name="onPop">Called when the screen closes.</param>
/// <param name="coinsText">The opener's diamond counter.</param>
/// <param name="destCoinObject">The opener's diamond icon, to which the prize flies; null for no flight.</param>
public readonly record struct DailyGiftScreenData(
    Action? onPop = null,
    Label? coinsText = null,
    Node? destCoinObject = null) : IPopCallback;
