namespace Numora.Game.Screens;

/// <summary>Opens the note on merging long chains.</summary>
public readonly record struct MutiMergeInfoScreenData(Action? onPop = null) : IPopCallback;
