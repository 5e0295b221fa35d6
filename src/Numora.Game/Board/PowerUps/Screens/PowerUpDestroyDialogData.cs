namespace Numora.Game.Board;

/// <summary>Offers a power-up as the rescue from a board with no move left.</summary>
/// <param name="maxExp">The exponent for which the prices are worked out.</param>
/// <param name="onPop">Receives the chosen <see cref="PowerUpTypes"/> code, or <see cref="PowerUpTypes.Non"/>.</param>
public readonly record struct PowerUpDestroyDialogData(int maxExp, Action<int>? onPop = null);
