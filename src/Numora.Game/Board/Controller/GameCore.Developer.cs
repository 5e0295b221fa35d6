using System.Globalization;

namespace Numora.Game.Board;

// The overrides of the developer panel. What the board could not hold is refused.
public sealed partial class GameCore
{
    private int[] devNewBlockExps = [];
    private int devExpIdx;

    /// <summary>Takes "columns,rows" and starts a new game at that size.</summary>
    public static void dev_onBoardSizeEntered(string text)
    {
        if (NumbersIn(text) is [int cols, int rows, ..] && BoardGeometry.CanHold(cols) && BoardGeometry.CanHold(rows))
        {
            PreferenceStore.SetInt(PrefKeys.DevBoardCols, cols);
            PreferenceStore.SetInt(PrefKeys.DevBoardRows, rows);
            AppManager.instance.deleteSavedGame();
            Scenes.Reload();
        }
    }

    public void dev_onWinUpdateLimitEntered(string text)
    {
        if (NumberIn(text) is > 0 and int limit)
        {
            PreferenceStore.SetInt(PrefKeys.DevWinUpdateLimit, winUpdateLimit = limit);
        }
    }

    /// <summary>Takes exponents parted by commas, and refills the whole board from them; they repeat until cleared.</summary>
    public void onNewDevBlockExpsEntered(string text)
    {
        int[] exps = NumbersIn(text);
        if (Array.TrueForAll(exps, BlockValue.IsValid))
        {
            (devNewBlockExps, devExpIdx) = (exps, 0);
            disableInputs();
            removeEliminatedBlocks(BlockValue.InfinityExp, onEliminationCompletion);
        }
    }

    public void clearInputBlocks() => devNewBlockExps = [];

    private static int NumberIn(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : 0;

    private static int[] NumbersIn(string text) => [.. text.Split(',').Select(NumberIn).Where(static number => number != 0)];

    private void setupDevSettings()
    {
        // The tutorial's boards are laid out for the regular sizes.
        if (!UIGlobals.isDeveloperUser || IsInTutorial)
        {
            return;
        }

        static int Stored(string key, int fallback, Predicate<int> isUsable) =>
            PreferenceStore.GetInt(key, fallback) is var value && isUsable(value) ? value : fallback;

        winUpdateLimit = Stored(PrefKeys.DevWinUpdateLimit, winUpdateLimit, static limit => limit > 0);
        boardCols = Stored(PrefKeys.DevBoardCols, boardCols, BoardGeometry.CanHold);
        boardRows = Stored(PrefKeys.DevBoardRows, boardRows, BoardGeometry.CanHold);
    }

    private bool getNewDevBlockExp(out int exp)
    {
        bool isForced = UIGlobals.isDeveloperUser && devNewBlockExps.Length > 0;
        exp = isForced ? devNewBlockExps[devExpIdx++ % devNewBlockExps.Length] : 0;
        return isForced;
    }
}
