/*
 * Records the place the player has reached in Globals.CurrentScene, then does the work tied to it.
 * The splash and the end of a game both start Facebook; the end of a game also runs the stored
 * statements and then the server calls that are due. A name without a case is only recorded.
 */
namespace Numora.Game.Core;

// The work that is tied to the player arriving somewhere.
public sealed partial class AppManager
{
    /// <summary>Announces a place of the game by one of the <see cref="SceneTypes"/>.</summary>
    public void currentScene(string sceneName)
    {
        Globals.CurrentScene = sceneName;
        switch (sceneName)
        {
            case SceneTypes.SPLASH:
                StartFacebook();
                _ = AppleSigninManager.instance;
                if (GetFeaturesConfig(FeaturesTypes.WendleFbProfile) is { } page)
                {
                    Globals.wendleProfile = new UserProfile { userId = page.tag1, facebookId = page.tag2, firstName = page.tag3 };
                }

                break;
            case SceneTypes.GAME_END:
                StartFacebook();
                Globals.ServerDateTime = DateTicksText.Get(PrefKeys.ServerDateTime) ?? Globals.ServerDateTime;
                runSqls();
                APIScheduler();
                break;
            case SceneTypes.DAILY_REWARD:
                logAnalyticsEvents("DR_Visit", true);
                break;
        }
    }

    /// <summary>
    /// A failed initialisation is tried again at the next game end, since that place calls this
    /// too.
    /// </summary>
    private static void StartFacebook()
    {
        if (PlatformServices.Facebook.IsInitialized)
        {
            PlatformServices.Facebook.ActivateApp();
        }
        else
        {
            // Activation has to wait for InitCallback. The other callback stops the game's clock
            // while the game is hidden and sets it back to normal speed afterwards.
            PlatformServices.Facebook.Init(InitCallback, isGameShown => Clock.TimeScale = isGameShown ? 1 : 0);
        }
    }

    private static void InitCallback()
    {
        if (PlatformServices.Facebook.IsInitialized)
        {
            PlatformServices.Facebook.ActivateApp();
        }
        else
        {
            Log.Warning("Failed to Initialize the Facebook SDK");
        }
    }
}
