namespace Numora.Game.Services;

/// <summary>Opens the dialog that rewards sharing the game in progress.</summary>
public readonly record struct FBShareDialogData(
    Action? onPop,
    FBShareInGameManager fbShareInGameManager,
    ScreenShotManager screenShotManager) : IPopCallback;
