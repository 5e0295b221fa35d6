namespace Numora.Game.Services;

/// <summary>Opens the developers' list of dialogs to try.</summary>
public readonly record struct DevDialogsTestScreenData(Action? onPop = null) : IPopCallback;
