namespace Numora.Game.Screens;

/// <summary>Opens the large or the small information dialog.</summary>
public readonly record struct InfoData(
    string title,
    string infoText,
    bool showOppsImage = false,
    TextAnchor textAlignment = TextAnchor.MiddleCenter,
    Action? onPop = null) : IPopCallback;
