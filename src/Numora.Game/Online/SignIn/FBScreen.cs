/*
 * Runs a Facebook login or logout behind a loader, at opening or on a click, and closes the screen
 * when it ends. LogIn initializes the service first if needed, and its paths meet in
 * linkFacebookUserCallback, which closes at once on a cancellation and otherwise shows a dialog
 * whose closing closes this screen. The waiting flag makes answers that come after the screen has
 * closed harmless.
 */
namespace Numora.Game.Online;

/// <summary>
/// Logs the player in to Facebook or out of it. Whoever opened it learns the outcome from the service's own state.
/// </summary>
public sealed partial class FBScreen : GameScreen<FBScreenData>
{
    private const float LogoutPause = 2;

    private Action<bool>? _onPop;
    /// <summary>
    /// Set by Wait and cleared by a login's answer or by closing; callbacks that find it false do
    /// nothing.
    /// </summary>
    private bool _waitingForResponse;

    public override void OnBtnBack()
    {
        PlayClick();
        pop();
    }

    protected override void OnOpen()
    {
        // Data without a callback keeps the one from an opening that has not been closed yet.
        _onPop = Data.onPop ?? _onPop;
        Present(Data);
        if (Data.fbAction == FBAction.Login)
        {
            LogIn();
        }
        else if (Data.fbAction == FBAction.Logout)
        {
            // Must come before the request, or a callback that runs immediately would find the
            // flag false and be ignored.
            Wait();
            AppManager.instance.FacebookLogout(facebookLogoutCallback);
        }
    }

    protected override void OnClose()
    {
        (_onPop, _waitingForResponse) = (null, false);
        // A logout pause still running would otherwise hide a later loader and close the screen
        // again.
        this.CancelDelays();
    }

    protected override void OnDestroyed() => OnClose();

    /// <summary>
    /// Stops game time while Facebook covers the game and restores it to 1 afterwards.
    /// </summary>
    private static void onHideGame(bool isGameShown) => Clock.TimeScale = isGameShown ? 1 : 0;

    private void onBtnLoginClick()
    {
        PlayClick();

        // Every outcome closes the screen, so the card need not show behind the dialogs that follow.
        Layout.Active = false;
        LogIn();
    }

    private void Wait()
    {
        // Giving up closes the screen, and OnClose then clears the flag.
        Loader.Show(onGivenUp: pop);
        _waitingForResponse = true;
    }

    private void LogIn()
    {
        Wait();
        if (PlatformServices.Facebook.IsInitialized)
        {
            AppManager.instance.linkFacebookUser(linkFacebookUserCallback);
            return;
        }

        try
        {
            PlatformServices.Facebook.Init(onFBInitComplete, onHideGame);
        }
        catch (Exception exception)
        {
            Log.Error("Exception in Facebook Init: " + exception.Message, exception);
            // Without this the loader would stay open, as a failed Init may never call back.
            linkFacebookUserCallback(Constants.Failure);
        }
    }

    private void onFBInitComplete()
    {
        if (PlatformServices.Facebook.IsLoggedIn)
        {
            AppManager.instance.linkFacebookUser(linkFacebookUserCallback);
        }
        else
        {
            linkFacebookUserCallback(Constants.Failure);
        }
    }

    private void linkFacebookUserCallback(int status)
    {
        // Giving up has closed this screen's loader already; one that is open now belongs to someone else.
        if (!_waitingForResponse)
        {
            return;
        }

        _waitingForResponse = false;
        Loader.Hide();
        if (status == Constants.UserCancelled)
        {
            pop();
            return;
        }

        // Any status but success and cancellation gets the failure dialog.
        ScreensManager.instance.pushScreen(ScreenType.InfoDialog, status == Constants.Success
            ? new InfoData(Texts.TitlesTexts.welcomeTitle, $"{Texts.welcome}\n{Globals.userProfile.firstName}\n", onPop: onInfoDialogPop)
            : new InfoData(Texts.fbLoginFailTitle, Texts.fbLoginFailMsg, showOppsImage: true, TextAnchor.LowerCenter, onErrorDialogPop));
    }

    private void onInfoDialogPop() => pop();

    private void onErrorDialogPop() => pop();

    private void facebookLogoutCallback(int status)
    {
        if (_waitingForResponse)
        {
            // The loader stays up during the pause, and the status plays no part: either outcome
            // closes the screen.
            this.Delay(LogoutPause, () =>
            {
                Loader.Hide();
                pop();
            });
        }
    }

    private void pop() => CloseWith(() => _onPop?.Invoke(false));
}
