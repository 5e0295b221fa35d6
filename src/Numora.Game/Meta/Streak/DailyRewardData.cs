namespace Numora.Game.Meta;

/// <summary>Opens the five-day reward streak.</summary>
public readonly record struct DailyRewardData(Action? onPop = null) : IPopCallback;
