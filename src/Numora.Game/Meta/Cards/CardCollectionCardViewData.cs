namespace Numora.Game.Meta;

/// <summary>Opens the card at position <paramref name="index"/> of the album.</summary>
public readonly record struct CardCollectionCardViewData(Action? onPop, int index) : IPopCallback;
