namespace Numora.Game.Services;

/// <summary>Opens the settings; <paramref name="playTime"/>, in seconds, is booked if the game is reset.</summary>
public readonly record struct SettingsData(int playTime = 0, Action? onPop = null) : IPopCallback;
