namespace Numora.Game.Core;

// Where a tapped push notification leads.
public sealed partial class AppManager
{
    /// <summary>Notes the target and goes there, unless that would cut into start-up or a running game.</summary>
    public void NotificationReceived(pushUserData? data)
    {
        if (data is null)
        {
            return;
        }

        Globals.targetScene = data.targetScene;
        Globals.targetPanel = data.targetPanel;

        // The name comes from outside, so only the game's own scenes are taken.
        if (Scenes.ActiveName is not (GameScenes.Splash or GameScenes.Game)
            && data.targetScene is GameScenes.Splash or GameScenes.Home or GameScenes.Game)
        {
            Scenes.Load(data.targetScene);
        }
    }
}
