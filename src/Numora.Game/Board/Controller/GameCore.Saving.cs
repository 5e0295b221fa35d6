namespace Numora.Game.Board;

// The board's way into the profile row, and back.
public sealed partial class GameCore
{
    private readonly string? _ownerId = PlayerId;

    /// <summary>
    /// Cleared when the game is thrown away. It is false too from the moment another player signs in, whose profile this
    /// board must not overwrite.
    /// </summary>
    public bool gameCanSave { get => field && _ownerId == PlayerId; set; } = true;

    private static string? PlayerId => Globals.HasProfile ? Globals.userProfile.userId : null;

    public void saveGame(bool saveOnServer)
    {
        if (gameOver || waitingForNewBlockSelection || !isBoardInit || !gameCanSave)
        {
            return;
        }

        Reporting("Exp_S", () =>
        {
            string board = Json.Write(Snapshot());
            if (Globals.userBlocksCollected is { } collected)
            {
                Reporting("Exp_SBC", () => Globals.userProfile.blocks = Json.Write(collected));
            }

            Globals.userProfile.savedGame = board;
            AppManager.instance.updateUserProfile(Globals.userProfile, saveOnServer);
            Reporting("Exp_SDQ", DailyQuestManager.instance.saveDailyQuestData);
            Log.Info("Game Saved ------------------------------");
        });
    }

    private SavedGame Snapshot()
    {
        if (Cells.Any(cell => this[cell] is null))
        {
            AppManager.instance.logAnalyticsEvents("Exp_SBA", true);
        }

        return new SavedGame
        {
            blocksList = [.. Cells.Select(cell => this[cell]?.ValueExp ?? getNewBlockValueExponent())],
            winMin = winMin,
            winMax = winMax,
            maxBlockExp = maxBlockExp,
            time = time,
        };
    }

    /// <summary>Restores the saved board, or one in its stead. False means that a new game has to start.</summary>
    private bool loadGame()
    {
        (time, _window) = (0, ValueWindow.Opening(winSize));
        if (!Globals.HasProfile || string.IsNullOrEmpty(Globals.userProfile.savedGame))
        {
            Log.Info("Saved key does not exist");
            return false;
        }

        try
        {
            Restore(Globals.userProfile.savedGame);
            updateMaxBlockExp(maxBlockExp);
            updateCrownOnBlocks();
            removeEliminatedBlocks(winMin - 1, onEliminationCompletion);
            return true;
        }
        catch (Exception error)
        {
            return Recover(error);
        }
    }

    private void Restore(string json)
    {
        SavedGame game = Json.Read<SavedGame>(json) ?? throw new InvalidDataException("The saved game is empty.");

        // What is sound in a damaged record still serves the recovery.
        var window = new ValueWindow(game.winMin, game.winMax);
        _window = window.IsValid ? window : _window;
        maxBlockExp = BlockValue.IsValid(game.maxBlockExp) ? game.maxBlockExp : maxBlockExp;
        time = game.time;
        if (!game.IsPlayable())
        {
            throw new InvalidDataException("The saved game holds an exponent that no block can carry.");
        }

        generateBoard(verifySaveGame(game.blocksList));
    }

    /// <summary>One exponent for each cell: gaps are filled with drawn values, and what is left over is dropped.</summary>
    private int[] verifySaveGame(List<int> blocksList)
    {
        if (blocksList.Count != blockMatrix.Length)
        {
            AppManager.instance.logAnalyticsEvents("Veri_L", false);
        }

        return
        [
            .. Enumerable.Range(0, blockMatrix.Length).Select(blocksList.ElementAtOrDefault)
                .Select(exp => exp == MoveRule.Empty ? getNewBlockValueExponent() : exp),
        ];
    }

    private void generateBoard(int[] blocksList)
    {
        ClearBoard();
        setBlocksPosMatrix();
        foreach ((Cell cell, int exp) in Cells.Zip(blocksList))
        {
            PlaceBlock(cell, exp);
        }
    }
}
