namespace Numora.Game.Services;

/// <summary>
/// Opens the special offer of a <see cref="SpecialOfferType"/>. Its diamonds fly to <paramref name="wallet"/>, the
/// opener's counter, when there is one.
/// </summary>
public readonly record struct SpecialOfferScreenData(Action? onPop, int type, Wallet? wallet = null) : IPopCallback;
