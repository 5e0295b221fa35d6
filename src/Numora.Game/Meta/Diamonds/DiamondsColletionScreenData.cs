namespace Numora.Game.Meta;

/// <summary>Gathers a shower of diamonds into a counter.</summary>
/// <param name="topBannerCoinPos">The world position that the diamonds fly to.</param>
/// <param name="topBannerCoinSize">The target's size; its width sets their last size.</param>
/// <param name="coinText">The counter.</param>
/// <param name="coinsAdded">The amount to count up by.</param>
/// <param name="onPop">Called when the screen closes.</param>
/// <param name="isPaid">Set it when the balance already holds the amount, so that the count ends at the balance.</param>
public readonly record struct DiamondsColletionScreenData(
    Vector2 topBannerCoinPos,
    Vector2 topBannerCoinSize,
    Label coinText,
    int coinsAdded,
    Action? onPop = null,
    bool isPaid = false) : IPopCallback;
