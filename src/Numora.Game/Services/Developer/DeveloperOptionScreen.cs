/*
 * Leads to the database, sound and vibration screens, and edits the piece weights as raw text.
 * That edit starts in `onBtnProb`, which asks for a line of text, and ends in
 * `onPiecesChooseInputPop`, which saves it and has the running game take it up.
 */
using static Numora.Game.Services.DeveloperControls;

namespace Numora.Game.Services;

/// <summary>The developers' menu of things to inspect and tune.</summary>
public sealed class DeveloperOptionScreen : GameScreen<DeveloperOptionScreenData>
{
    /// <summary>
    /// Treats a row with null or empty text like a missing one, so callers need a single null
    /// check.
    /// </summary>
    private static FeaturesConfig? WeightsRow =>
        AppManager.instance.GetFeaturesConfig(FeaturesTypes.PiecesProbabs) is { tag2.Length: > 0 } row ? row : null;

    protected override Node Build() => new DialogCard("OPTIONS", OnBtnBack, spacing: 24)
    {
        new Gap(0, 12),
        Control("Database", onBtnDB, DialogCard.InnerWidth),
        Control("Sounds", onBtnSoundOption, DialogCard.InnerWidth),
        Control("Vibration", onBtnVibrationOption, DialogCard.InnerWidth),
        Control("Prob Values", onBtnProb, DialogCard.InnerWidth),
    };

    private static void onBtnSoundOption() => Push(ScreenType.DeveloperSoundScreen, new DeveloperSoundScreenData());

    private static void onBtnVibrationOption() => Push(ScreenType.DeveloperVibrationScreen, new DeveloperVibrationScreenData());

    private static void onBtnProb()
    {
        if (WeightsRow is { } row)
        {
            Ask(4, 200, row.tag2, onPiecesChooseInputPop, title: "Prob Values");
        }
    }

    private static void onPiecesChooseInputPop(string text)
    {
        // Looks the row up again rather than keeping the one from before the dialog. The row is
        // changed and saved before the update is requested, and without a `ComplexityManager` only
        // the saving happens.
        if (WeightsRow is { } row)
        {
            row.tag2 = text;
            DatabaseManager.instance.SaveFeaturesConfig(row);
            ComplexityManager.instance?.updatePiecesProbabs();
        }
    }
}
