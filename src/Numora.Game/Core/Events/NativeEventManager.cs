/*
 * Turns the application's pause, quit and low-memory notices into session, ad and event calls.
 * Constructing the object subscribes the handlers, so a second instance would handle each notice
 * twice. A pause notice leads to GoToBackground or ComeBack.
 */
namespace Numora.Game.Core;

/// <summary>
/// Answers the application's notices: a session ends on going to the background and a new one begins on coming back.
/// </summary>
public sealed class NativeEventManager
{
    public NativeEventManager()
    {
        Application.PauseChanged += OnPauseChanged;
        Application.Quitting += () => Log.Info("Applicaion going to be killed");
        Application.LowMemory += () =>
        {
            Log.Warning("Memory Manager RECEIVED LOW MEMORY WARNING!");
            Globals.isMemoryWarning = true;
        };
    }

    private static void OnPauseChanged(bool paused)
    {
        // On the splash scene both directions are ignored, so no session is ended or begun there.
        if (Scenes.ActiveName != GameScenes.Splash)
        {
            Log.Guard(paused ? GoToBackground : ComeBack);
        }
    }

    private static void GoToBackground()
    {
        // doShowDRFromBG measures the player's absence from this time.
        Globals.appBGDT = Clock.Now;
        Log.Info("Applicaion goes to background: " + DateText.Format(Globals.appBGDT));
        Log.Info("BlockInterstitialAds: " + Globals.blockInterstitialAds);
        AppManager.instance.syncUserSession(true);
    }

    private static void ComeBack()
    {
        Log.Info("Application goes to foreground: " + DateText.Format(Clock.Now));
        AppManager.instance.userSessionStarts();
        AdsManager.instance.ResetInterstitialOnBG();
        Log.Info("BlockInterstitialAds: " + Globals.blockInterstitialAds);
        // The block holds back the ReturnFromBG event as well as the ad, so its listeners hear
        // nothing of such a return.
        if (!Globals.blockInterstitialAds)
        {
            AdsManager.instance.showInterstitial(AdPlacements.ReturnFromBG);
            EventBusManager.publishEvent(EvtType.ReturnFromBG);
        }
    }
}
