namespace Numora.Game.Core;

public sealed partial class AppManager
{
    /// <summary>A developer's aid: the game as an ad-free player sees it, until the next start.</summary>
    public void testAdfree()
    {
        Globals.userProfile.isAddFree = Status.YES;
        Log.Info("Making user adFree (Only for editor)");
    }
}
