namespace Numora.Game.Services;

/// <summary>Announces an ad break; <paramref name="showInterstial"/> is called once, after the announcement.</summary>
public readonly record struct AdBreakScreenData(Action? showInterstial = null, Action? onPop = null) : IPopCallback;
