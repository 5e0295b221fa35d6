/*
 * Marks the count as under way, both in the preferences for later launches and in Globals for this
 * one.
 */
namespace Numora.Game.Board;

public sealed partial class StartupMergesTracker
{
    public static void onTutorialEnd()
    {
        PreferenceStore.SetString(PrefKeys.startupMergesKey, InProgress);
        Globals.isStartupMergesTrackerOn = true;
    }

    public static int getNewBlockExp() => Chance.Range(1, 3);

    public void enableBlockScreen()
    {
        _board.disableInputs();
        blockScreen.Active = true;
    }
}
