namespace Numora.Game.Meta;

/// <summary>Opens today's quests.</summary>
public readonly record struct DailyQuestScreenData(Action? onPop = null) : IPopCallback;
