namespace Numora.Game.Screens;

public sealed partial class ScreensManager
{
    private bool isBannerAdVisible;
    private BlockingScreen? blockingObj;

    /// <summary>Whether the game is blocked for good because the player's data was deleted.</summary>
    public bool IsBlocked => blockingObj is not null;

    /// <summary>Blocks the game, now and at every later start.</summary>
    public void showGameBlockScreen()
    {
        PreferenceStore.SetInt(PrefKeys.BlockingScreen, Constants.Success);
        PreferenceStore.Flush();
        blockingObj ??= Add(new BlockingScreen());
    }

    public void updateAds(bool show)
    {
        // A gift or a sign-in can make the player ad-free under a banner that is already up.
        show = show && Scenes.ActiveName != GameScenes.Splash && Globals.userProfile.isAddFree == Status.NO;
        if (show && !isBannerAdVisible)
        {
            AdsManager.instance.showBanner();
            isBannerAdVisible = true;
        }
        else if (!show && isBannerAdVisible)
        {
            AdsManager.instance.destroyBanner();
            isBannerAdVisible = false;
        }
    }

    protected override void OnCreated()
    {
        Singletons.Set(this);
        if (PreferenceStore.GetInt(PrefKeys.BlockingScreen, Constants.Failure) > 0)
        {
            showGameBlockScreen();
        }
    }

    protected override void OnStart() => updateAds(show: !IsBlocked);
}
