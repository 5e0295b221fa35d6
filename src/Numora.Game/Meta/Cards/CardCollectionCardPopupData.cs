namespace Numora.Game.Meta;

/// <summary>Celebrates the newly unlocked card at position <paramref name="index"/>.</summary>
public readonly record struct CardCollectionCardPopupData(Action? onPop, int index, bool doShowInterstial = false) : IPopCallback;
