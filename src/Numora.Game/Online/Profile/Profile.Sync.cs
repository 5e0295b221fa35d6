/*
 * Offers the account buttons that fit the player's sign-in state and runs what they start.
 * Facebook sign-in and sign-out go through a pushed screen, and Apple sign-in through a delayed
 * call and a closing dialog; both paths end in ReloadOwnProfile, which sets the buttons anew.
 * Apple sign-out changes nothing here and only shows the steps for the device's settings.
 */
namespace Numora.Game.Online;

// Signing in and out.
public sealed partial class Profile
{
    private const float AppleSignInDelay = 0.3f;

    private const string AppleSignOutSteps = "=> Go to Settings\n=> Click your iTunes user\n=> Password & Security\n"
        + "=> Apple ID logins. There you can select the app and click on Stop using Apple ID.";

    private void updateSyncBtnUI(bool isOwn)
    {
        // Facebook takes precedence: while it is logged in, both Apple buttons are hidden, even if
        // the profile is linked to Apple. On an Apple device with neither account, both sign-in
        // buttons show and the text reads "Sync your Progress".
        bool offersApple = Deployment.Current.Platform == DevicePlatform.Apple && !IsOnFacebook;
        bool isOnApple = offersApple && AppleSigninManager.IsLinked(Globals.userProfile);
        bool isSynced = IsOnFacebook || isOnApple;
        syncSection.Active = isOwn;
        (btnFbLogIn.Active, btnFbLogOut.Active) = (!IsOnFacebook, IsOnFacebook);
        (btnAppleLogIn.Active, btnAppleLogOut.Active) = (offersApple && !isOnApple, isOnApple);
        syncProgressText.Text = isSynced ? "Progress is Synced" : "Sync your Progress";
        _syncedMark.Active = isSynced;
    }

    private void onBtnFbLoginClick()
    {
        PlayClick();
        OpenFacebookScreen(FBAction.Login);
    }

    private void onBtnFbLogoutClick()
    {
        PlayClick();
        // Comes before the logout screen, so the update is requested while the player is still
        // signed in.
        AppManager.instance.updateUserProfile(Globals.userProfile, false);
        OpenFacebookScreen(FBAction.Logout);
    }

    /// <summary>
    /// The screen's result is ignored: the profile reloads when the screen pops, whatever the
    /// outcome.
    /// </summary>
    private void OpenFacebookScreen(FBAction action) =>
        ScreensManager.instance.pushScreen(ScreenType.FBScreen, new FBScreenData("", "", action, _ => onFbScreenPop()));

    private void onFbScreenPop()
    {
        ReloadOwnProfile();
        // Signing in or out may change who the player is, so developer status is asked again
        // before the button is shown or hidden.
        UIGlobals.isDeveloperUser = AppManager.instance.isDeveloper();
        ShowDeveloperButton();
    }

    private void onBtnAppleLoginClick()
    {
        PlayClick();
        if (AppleSigninManager.instance.isAppleLoginSupported())
        {
            Loader.Show();
            // OnClose cancels this delay, so a profile closed within the 0.3 seconds does not
            // start linking.
            this.Delay(AppleSignInDelay, () => AppManager.instance.linkAppleAccount(onAppleLoginCallback));
        }
        else
        {
            InfoDialog.Show("Apple Sign In", "Apple sign In is supported for iOS 13 or later versions only.");
        }
    }

    private void onAppleLoginCallback(int status)
    {
        Loader.Hide();
        // Cancelling ends quietly, with no dialog or reload. Success and failure both show a
        // dialog, and both reload once it is dismissed.
        if (status == Constants.UserCancelled)
        {
            return;
        }

        (string title, string text) = status == Constants.Success
            ? ("Apple Signin", "You have successfully signed in with Apple.")
            : ("Apple Sign in", Texts.noInternetMsg);
        InfoDialog.Show(title, text, onPop: onAppleLoginInfoMsgPop);
    }

    /// <summary>The sign-in sheet may have stopped the music; another account may now be the player's.</summary>
    private void onAppleLoginInfoMsgPop()
    {
        EventBusManager.publishEvent(EvtType.MusicSettingChange);
        ReloadOwnProfile();
    }

    private void onBtnAppleLogoutClick()
    {
        PlayClick();
        ScreensManager.instance.pushScreen(
            ScreenType.InfoDialog, new InfoData("Apple Sign Out", AppleSignOutSteps, textAlignment: TextAnchor.LowerLeft));
    }
}
