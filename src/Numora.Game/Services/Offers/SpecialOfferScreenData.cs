namespace Numora.Game.Services;

/// <summary>Opens the special offer of a <see cref="SpecialOfferType"/>.</summary>
public readonly record struct SpecialOfferScreenData(Action? onPop, int type) : IPopCallback;
