namespace Numora.Game.Online;

/// <summary>Asks for an avatar and a nickname, refusing any of <paramref name="invalidVals"/>.</summary>
public readonly record struct NameAndAvatarSelectionScreenData(
    string placeHolder,
    int minCharLimit,
    int maxCharLimit,
    IReadOnlyList<string> invalidVals,
    Action? onPop = null,
    string inputFieldText = "") : IPopCallback;
