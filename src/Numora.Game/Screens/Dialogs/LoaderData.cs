namespace Numora.Game.Screens;

/// <summary>Opens the screen that is shown while the player waits for the server.</summary>
/// <param name="onPop">Called when the player gives up waiting.</param>
/// <param name="onPopLeaderboard">Carried for the leaderboard; the loader never calls it.</param>
/// <param name="txt">The waiting text; empty gives the standard one.</param>
/// <param name="secondText">The apology for a long wait; empty gives the standard one.</param>
/// <param name="showSecondText">Whether the apology replaces the text after 15 seconds.</param>
/// <param name="showErrorScreen">Whether the error dialog opens after 30 seconds.</param>
public readonly record struct LoaderData(
    Action? onPop = null,
    Action? onPopLeaderboard = null,
    string? txt = null,
    string? secondText = null,
    bool showSecondText = false,
    bool showErrorScreen = false) : IPopCallback;
