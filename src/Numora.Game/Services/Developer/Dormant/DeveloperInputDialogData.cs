namespace Numora.Game.Services;

/// <summary>Lets a developer edit rows of numbers.</summary>
public readonly record struct DeveloperInputDialogData(
    string title,
    List<List<int>> inputFieldIntValues,
    Action<List<List<int>>>? onSave = null);
