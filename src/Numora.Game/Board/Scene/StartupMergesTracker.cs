/*
 * Counts calls to trackStartupMerges while the global switch is on, and logs one event when the
 * limit is reached. The stored mark carries the switch across launches; the count itself lives in
 * Globals.
 */
namespace Numora.Game.Board;

/// <summary>Reports when a player whose count is under way has made the first few merges after the tutorial.</summary>
public sealed partial class StartupMergesTracker : Node
{
    private const string InProgress = "InProgress";
    private const string Done = "startupMergesDone";

    private readonly GameCore _board;
    private readonly Node blockScreen = new() { Size = Screen.Size, TakesPointer = true, Active = false };

    public StartupMergesTracker(GameCore board)
    {
        _board = board;
        Singletons.Set(this);
        Add(blockScreen);
        // Using |= keeps a switch that is already on, whatever the preference holds.
        Globals.isStartupMergesTrackerOn |= PreferenceStore.GetString(PrefKeys.startupMergesKey) == InProgress;
    }

    public static StartupMergesTracker? instance => Singletons.Find<StartupMergesTracker>();

    public void trackStartupMerges()
    {
        // The && stops the count from rising while the switch is off. From 0 with a limit of 3,
        // the third call ends it.
        if (Globals.isStartupMergesTrackerOn && ++Globals.startupMergesCount >= Globals.startupMergesMaxLimit)
        {
            PreferenceStore.SetString(PrefKeys.startupMergesKey, Done);
            Globals.isStartupMergesTrackerOn = false;
            AppManager.instance.logAnalyticsEvents("StartupMergesDone", true);
        }
    }

    public void disableBlockScreen()
    {
        _board.enableInputs();
        blockScreen.Active = false;
    }
}
