/*
 * Handles what the pause card's controls do. The switches write straight to the shared game
 * settings, and ShowSettings reads them back. Other buttons push a further screen, leave for home,
 * or end the game after a question. Resuming, going home and a confirmed restart each ask for an
 * interstitial on the way.
 */
namespace Numora.Game.Screens;

/// <summary>The break in a game: the three switches, and the ways on, out and back to the start.</summary>
public sealed partial class PauseScreen : GameScreen<PauseScreenData>
{
    private static GameSettings Settings => Globals.gameSettings;

    /// <summary>
    /// Resume, the card's close button and back all come here, so each of them asks for the ad
    /// before closing.
    /// </summary>
    public override void OnBtnBack()
    {
        PlayClick();
        ShowInterstitial();
        Close();
    }

    protected override void OnOpen()
    {
        ShowSettings();
        btnVibration.Active = btnShare.Active = !PlatformServices.IsIPad;
        btnProfile.Active = UIGlobals.isDeveloperUser;
    }

    private static void ShowInterstitial() => AdsManager.instance.showInterstitial(AdPlacements.PausedScreen);

    private static void Open(ScreenType screen, object data)
    {
        PlayClick();
        ScreensManager.instance.pushScreen(screen, data);
    }

    private static void onBtnSoundClick(bool isOn)
    {
        PlayClick();
        Settings.SwitchSounds(isOn);
    }

    private static void onBtnMusicClick(bool isOn)
    {
        PlayClick();
        Settings.SwitchMusic(isOn);
    }

    private static void onBtnVibrationClick(bool isOn)
    {
        PlayClick();
        Settings.SwitchVibration(isOn);
    }

    private static void OnBtnHomeClick()
    {
        PlayClick();
        ShowInterstitial();
        Scenes.Load(GameScenes.Home);
    }

    /// <summary>
    /// Runs on opening and again when the settings screen closes, since the same values may have
    /// been changed there.
    /// </summary>
    private void ShowSettings() =>
        (_sound.IsOn, _music.IsOn, btnVibration.IsOn) = (Settings.sounds, Settings.music, Settings.vibrate);

    /// <summary>
    /// Passing Close rather than OnBtnBack ends the pause after a theme visit without another click
    /// sound or ad; the profile button below passes OnBtnBack and gets both.
    /// </summary>
    private void onBtnThemesClick() => Open(ScreenType.ThemeSelector, new ThemeSelectorData(winMin: 0, onPop: Close));

    private void OnBtnSettingsClick() => Open(ScreenType.Settings, new SettingsData(onPop: ShowSettings));

    private void onBtnProfileClick() => Open(ScreenType.Profile, new ProfileData(Globals.userProfile.userId, OnBtnBack));

    private void onBtnRestartClick() => Open(
        ScreenType.ChoiceDialogSmallTwoBtns,
        GivingUp.Question("Are you sure?\n Progress will be reset.", onResetConfirmation));

    /// <summary>
    /// Reached only through the confirming answer. The game is ended with the seconds given on
    /// opening, and the ad is asked for after that.
    /// </summary>
    private void onResetConfirmation()
    {
        GivingUp.EndGame(Data.time);
        ShowInterstitial();
    }

    private void onBtnAdFreeClick()
    {
        PlayClick();
        // TellIfOwned returning true ends the matter here, so an owner isn't sent to buy again.
        if (!AdFreePurchase.TellIfOwned())
        {
            AdFreePurchase.Buy();
        }
    }

    private void onBtnShareClick()
    {
        PlayClick();
        btnShare.Rest();
        NativeShareOlder.ShareGame();
        ShareReport.Send("Native");
    }
}
