namespace Numora.Game.Meta;

/// <summary>Flies diamonds from one node to another while a counter counts up.</summary>
/// <param name="source">Where the diamonds start; its width sets their first size.</param>
/// <param name="destination">Where they land; its width sets their last size.</param>
/// <param name="targetText">The counter.</param>
/// <param name="coinsAdded">The amount to count up by.</param>
/// <param name="onPop">Called when the screen closes.</param>
/// <param name="isPaid">Set it when the balance already holds the amount, so that the count ends at the balance.</param>
public readonly record struct DiamondsAnimScreenData(
    Node source,
    Node destination,
    Label targetText,
    int coinsAdded,
    Action? onPop = null,
    bool isPaid = false) : IPopCallback;
