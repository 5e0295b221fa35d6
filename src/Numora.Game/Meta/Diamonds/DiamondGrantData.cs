namespace Numora.Game.Meta;

/// <summary>Shows diamonds that have been paid, and flies them to a counter.</summary>
/// <param name="title">The dialog's heading.</param>
/// <param name="message">What the grant was for.</param>
/// <param name="amount">The diamonds paid; the counter counts up by them.</param>
/// <param name="destination">Where the diamonds land, or null where no counter is on view.</param>
/// <param name="counter">The counter that counts up.</param>
/// <param name="onPop">Called when the diamonds have landed, or when the dialog closes without a counter.</param>
public readonly record struct DiamondGrantData(
    string title,
    string message,
    int amount,
    Node? destination = null,
    Label? counter = null,
    Action? onPop = null) : IPopCallback;
