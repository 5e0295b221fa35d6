namespace Numora.Game.Screens;

/// <summary>Opens a question. The three arrays run in parallel, one entry for each button.</summary>
public readonly record struct ChoiceDialogSmallTwoBtnsData(
    string title,
    string message,
    string[] buttonTexts,
    ButtonColor[] buttonColors,
    Action?[] buttonCallbacks,
    Action? onPop = null) : IPopCallback;
