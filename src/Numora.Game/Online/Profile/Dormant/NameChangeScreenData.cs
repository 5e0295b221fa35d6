namespace Numora.Game.Online;

/// <summary>Asks for a new nickname, refusing any of <paramref name="invalidVals"/>.</summary>
public readonly record struct NameChangeScreenData(
    string placeHolder,
    int minCharLimit,
    int maxCharLimit,
    IReadOnlyList<string> invalidVals,
    Action<string>? onSave = null,
    string inputFieldText = "");
