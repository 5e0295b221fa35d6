/*
 * Runs the settings screen. Opening it copies the current settings, prices and privacy state into
 * the rows that Build made. A tap passes through onSettingsItemClick to ActionOf, which maps the
 * row's type to a method of this class, a link or another screen.
 */
using static Numora.Game.Services.SettingsItem.SettingsItemType;
using ItemType = Numora.Game.Services.SettingsItem.SettingsItemType;

namespace Numora.Game.Services;

/// <summary>The settings: switches, help, quick purchases, ways to reach the maker, privacy and the reset.</summary>
public sealed partial class Settings : GameScreen<SettingsData>
{
    protected override void OnOpen()
    {
        // Done at each opening, because settings, prices and consent can change while the page is
        // closed.
        initSettingItems();
        _list.ScrollTo(0);
    }

    private static void Push(ScreenType screen, object data) => ScreensManager.instance.pushScreen(screen, data);

    /// <summary>Each item shows the state of its setting, the prices of the day and the privacy choices made.</summary>
    private void initSettingItems()
    {
        // Here the switches follow the stored settings; after a tap it is the other way round, and
        // the toggle methods store what the switch shows.
        GameSettings settings = Globals.gameSettings;
        (_music.IsOn, _sounds.IsOn, _vibration.IsOn) = (settings.music, settings.sounds, settings.vibrate);
        // Removes the remark an earlier restore left behind, which also brings the row's arrow
        // back while the row is interactable.
        _items[Restore_Purchases].Detail = "";
        ShowPrices();
        ShowPrivacyChoices();
    }

    private void onSettingsItemClick(ItemType itemType)
    {
        PlayClick();
        Log.Info(itemType.ToString());
        ActionOf(itemType)?.Invoke();
    }

    /// <summary>
    /// Gives null for types without an action, such as Themes or VideoAd, and the caller then does
    /// nothing further. A new row needs an arm here as well as its Item in Build, or a tap on it
    /// only plays the click and writes to the log.
    /// </summary>
    private Action? ActionOf(ItemType itemType) => itemType switch
    {
        ItemType.Music => toggleMusicSettings,
        Sound_Effects => toggleSoundSettings,
        Vibration => toggleVibrationSettings,
        Ads_Free => BuyAdFree,
        IAP_Coins => BuyDiamonds,
        Restore_Purchases => restorePurchases,
        Rate_Us => () => Links.OpenAfterClick(Links.StorePage),
        Contact_Us => () => this.Delay(Links.ClickDelay, () => Links.MailSupport("User feedback on Numora Puzzle", MailGreeting)),
        Like_FB => OpenFacebookPage,
        Follow_Insta => OpenInstagramPage,
        Follow_Twitter => OpenTwitterPage,
        View_Privacy_Policy => () => Links.OpenAfterClick(Constants.privacyPolicyUrl),
        Terms => () => Links.OpenAfterClick(Constants.termsUrl),
        Request_Your_Data => onBtnRequestData,
        Delete_Your_Data => AskToDelete,
        Hide_Your_Data => onBtnHideAndShowData,
        Turn_Off_Consent => onBtnTargetAds,
        GameReset => AskToReset,
        PlayHelp => () => Push(ScreenType.PlayHelpScreen, new PlayHelpScreenData()),
        ScoreHelp => () => Push(ScreenType.ScoringHelpScreen, new ScoringHelpScreenData()),
        PowerUpHelp => () => Push(ScreenType.PowerupsHelpScreen, new PowerupsHelpScreenData()),
        _ => null,
    };

    /// <summary>
    /// The switch has already flipped when this runs, so its state is passed on as it is and not
    /// inverted.
    /// </summary>
    private void toggleMusicSettings() => Globals.gameSettings.SwitchMusic(_music.IsOn);

    private void toggleSoundSettings() => Globals.gameSettings.SwitchSounds(_sounds.IsOn);

    private void toggleVibrationSettings() => Globals.gameSettings.SwitchVibration(_vibration.IsOn);

    /// <summary>
    /// The play time comes from the data the screen was opened with, 0 if the opener gave none, and
    /// is read only when the callback runs.
    /// </summary>
    private void AskToReset() => Push(ScreenType.ChoiceDialogSmallTwoBtns, GivingUp.Question(
        "Are you sure you want to reset your game?\n This will set your current score to zero.",
        () => GivingUp.EndGame(Data.playTime)));
}
