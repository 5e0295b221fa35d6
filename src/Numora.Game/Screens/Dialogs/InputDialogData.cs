namespace Numora.Game.Screens;

/// <summary>Asks for a line of text, refusing any of <paramref name="invalidVals"/>.</summary>
public readonly record struct InputDialogData(
    string title,
    string placeHolder,
    int minCharLimit,
    int maxCharLimit,
    IReadOnlyList<string> invalidVals,
    Action<string>? onSave = null,
    string inputFieldText = "");
