namespace Numora.Game.Board;

// When saving or restoring fails.
public sealed partial class GameCore
{
    /// <summary>
    /// Forgets an unreadable save and builds a board around the best block that the player is known to have had.
    /// </summary>
    private bool Recover(Exception error)
    {
        ShowToDeveloper(error);
        Globals.userProfile.savedGame = "";
        AppManager.instance.updateUserProfile(Globals.userProfile, false);

        UserProfile profile = Globals.userProfile;
        int reached = Math.Max(maxBlockExp, profile.exp);
        bool hasProgress = reached > BlockValue.LowestExp;
        if (!hasProgress && profile.maxScore != profile.score)
        {
            logGameException("Exp_LM4", error);
            return false;
        }

        try
        {
            // Without a trace of progress, a score equal to the best one says that this was the player's best game.
            onNewBlockSelectionAtStartup(BlockValue.Clamp(hasProgress ? reached : profile.maxExp));
            logGameException(hasProgress ? "Exp_LM1" : "Exp_LM3", error);
            return true;
        }
        catch (Exception second)
        {
            logGameException("Exp_LM2", error);
            ShowToDeveloper(second);
            Log.Error("Exception in loadGame", second);
            return false;
        }
    }

    /// <summary>Tells a developer why a saved game could not be read; players see nothing.</summary>
    public static void ShowToDeveloper(Exception error)
    {
        if (UIGlobals.isDeveloperUser)
        {
            InfoDialog.Show("Load Game Exception", $"{error.Message}\r\n{error.StackTrace}");
        }
    }

    /// <summary>Runs a step of saving; its failure is reported under <paramref name="evtName"/> and the game goes on.</summary>
    private void Reporting(string evtName, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            logGameException(evtName, error);
            Log.Error("Exception in saveGame", error);
        }
    }

    private void logGameException(string evtName, Exception error)
    {
        try
        {
            UserProfile profile = Globals.userProfile;
            PlatformServices.Attribution.SendEvent(evtName, new Dictionary<string, string>
            {
                ["msg"] = error.Message,
                ["st"] = error.StackTrace ?? "",
                ["Uid"] = profile.userId,
                ["ABTestId"] = profile.abTestId,
                ["BS"] = $"{boardRows.ToText()}x{boardCols.ToText()}",
                ["MB"] = profile.exp.ToText(),
            });
        }
        catch (Exception failure)
        {
            PlatformServices.Crashes.Record(failure);
        }
    }
}
