namespace Numora.Game.Screens;

/// <summary>Opens a page of help text.</summary>
public readonly record struct HelpScreenData(string title, string infoText, Action? onPop = null) : IPopCallback;
