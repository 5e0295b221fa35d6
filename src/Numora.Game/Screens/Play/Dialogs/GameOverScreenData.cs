namespace Numora.Game.Screens;

/// <summary>Opens the summary of a game that ended after <paramref name="playTime"/> seconds.</summary>
public readonly record struct GameOverScreenData(int playTime, BigInteger score, Action? onPop = null) : IPopCallback;
