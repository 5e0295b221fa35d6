/*
 * Uploads the player's card, shares the link to it and pays diamonds when the share succeeds. The
 * upload and the button press can finish in either order: _answer keeps the link and watingForResp
 * records that the player is waiting, and onUrlReceive goes on only when both are there.
 * HandleResult then pays, tries again on the web or closes. Leaving without a share goes through
 * pop, which deletes the upload.
 */
namespace Numora.Game.Services;

/// <summary>Offers diamonds for sharing a link to the player's card. A card that was not shared is deleted again.</summary>
public sealed partial class FBShareDialog : GameScreen<FBShareDialogData>
{
    /// <summary>
    /// A null error, or one of up to two characters, counts as no error.
    /// </summary>
    private const int ShortestErrorText = 3;

    /// <summary>
    /// Allows one upload per opening, so a press while it is under way only waits for its answer.
    /// </summary>
    private bool isImageUploadedCalled;
    private bool watingForResp;

    /// <summary>The upload's answer, kept when it comes before the player has pressed the share button.</summary>
    private string? _answer;

    public override void OnBtnBack()
    {
        PlayClick();
        pop(deleteFilesFromStorage: true);
    }

    protected override void OnOpen()
    {
        (isImageUploadedCalled, watingForResp, _answer) = (false, false, null);
        SoundController.instance.playFbShareDialogSfx();
        // Kept in Globals because PayReward reads the amount from there again, both to pay it and
        // to name it.
        Globals.fbShareRewardQty = AppManager.instance.getFbShareRewardQty();
        rewardText.Text = $"+{Globals.fbShareRewardQty}";
        // Ends a loop left from an earlier opening and restores the size, so the new punch starts
        // from 1.
        rewardText.CancelTweens();
        rewardText.Scale = 1;
        rewardText.ScaleTo(1.3f, 2.6f, Ease.Punch).Loop();

        // The punch draws the diamond smooth while it swells, and sharp at rest for the first time a second later.
        rewardText.Icon.RenderAhead([Pictures.Diamond], RestingScaleOf(rewardText.Icon));
        initImage();
    }

    protected override void OnClose()
    {
        // With the flag down, an answer that arrives after closing is only stored and opens no
        // share dialog.
        watingForResp = false;
        rewardText.CancelTweens();
        _preview.Player.Clear();
    }

    private void initImage()
    {
        UserProfile profile = Globals.userProfile;
        _preview.Message.Text = AppManager.instance.getFbShareText();
        _preview.Block.Set(profile.exp);
        _preview.Player.Show(profile.facebookId, profile.avatar);
    }

    private void onClickShareBtn()
    {
        PlayClick();
        if (!PlatformServices.Facebook.IsLoggedIn)
        {
            // A login only starts the upload. The player has to press share again, and by then the
            // link may already be waiting in _answer.
            ScreensManager.instance.pushScreen(
                ScreenType.FBScreen, new FBScreenData("", "", FBAction.Login, _ => onFbScreenPop()));
            return;
        }

        ScreensManager.instance.pushScreen(ScreenType.Loader, new LoaderData(
            onPop: onLoaderPop, txt: "PLEASE WAIT!\nWe are creating your post", showErrorScreen: true));
        watingForResp = true;
        // Three cases: the link is here and is shared at once, the upload is still running and the
        // loader waits for it, or nothing has started and the upload begins now.
        if (_answer is not null)
        {
            onUrlReceive(_answer);
        }
        else if (!isImageUploadedCalled)
        {
            Upload();
        }
    }

    /// <summary>
    /// A player who gives up on the loader stops waiting, but the upload goes on and its link
    /// serves the next press.
    /// </summary>
    private void onLoaderPop() => watingForResp = false;

    private void onFbScreenPop()
    {
        // Runs however the login screen ended, so the login is checked again. The card is redrawn
        // first, because the profile may now have a Facebook picture.
        if (PlatformServices.Facebook.IsLoggedIn)
        {
            initImage();
            Upload();
        }
    }

    private void Upload()
    {
        isImageUploadedCalled = true;
        // The card's picture has to be loaded before the upload starts, hence the chain from here
        // through onUserImageLoaded to onUrlReceive.
        Data.screenShotManager.initScreen(onUserImageLoaded);
    }

    private void onUserImageLoaded() => Data.fbShareInGameManager.uploadImageAndFile(onUrlReceive);

    private void onUrlReceive(string url)
    {
        _answer = url;
        if (!watingForResp)
        {
            return;
        }

        // Lowered before sharing, so a second call cannot share the same link twice for one press.
        watingForResp = false;
        // An empty link means the upload failed: the player sees an error, and closing it deletes
        // the files and the dialog.
        if (url.Length > 0)
        {
            ShareLink(url, ShareDialogMode.Native);
        }
        else
        {
            InfoDialog.Show(Texts.errorTitle, "There seems to be an issue in sharing. \nPlease try again.", () => pop(true));
        }

        Loader.Hide();
    }

    private void ShareLink(string url, ShareDialogMode mode) =>
        PlatformServices.Facebook.ShareLink(url, mode, result => HandleResult(result, url, mode));

    private void HandleResult(ShareResult result, string url, ShareDialogMode mode)
    {
        Log.Info($"Finished FB sharing. Result = {result}");
        if (result.Cancelled)
        {
            Log.Info("Finished sharing. Cancelled Result = True");
            pop(deleteFilesFromStorage: true);
        }
        else if (result.Error is not { Length: >= ShortestErrorText } error)
        {
            PayReward();
        }
        else
        {
            Log.Info("Finished sharing. Error Result = " + error);
            // Only the native mode falls back to the web. The same error from the web mode ends in
            // pop, so this cannot go round in circles.
            if (mode == ShareDialogMode.Native
                && error.Contains("Native share dialog is not available.", StringComparison.Ordinal))
            {
                ShareLink(url, ShareDialogMode.Web);
            }
            else
            {
                pop(deleteFilesFromStorage: true);
            }
        }
    }

    /// <summary>
    /// The dialog's OnPop is taken out and handed to DiamondGrantScreen; left in place, it would
    /// run when the dialog closes, before the reward is shown.
    /// </summary>
    private void PayReward()
    {
        AppManager.instance.giveCurrency(Globals.fbShareRewardQty);
        AppManager.instance.logAnalyticsEvents("fb_share", true);

        // The offer leaves first, so that the diamonds are seen to land on the board's own counter.
        (Action? onPop, OnPop) = (OnPop, null);
        // Called directly, not through pop, because the shared card must be kept and the closing
        // here has a follow-up screen.
        deleteOrUpdatedFilesOnStorage(deleteFilesFromStorage: false);
        CloseWith(() => DiamondGrantScreen.Show(
            "Reward",
            $"Congratulations!\n+{Globals.fbShareRewardQty} Diamonds Rewarded!",
            Globals.fbShareRewardQty,
            GameUIManager.instance?.coinImage,
            GameUIManager.instance?.coinText,
            onPop));
    }

    private void pop(bool deleteFilesFromStorage)
    {
        deleteOrUpdatedFilesOnStorage(deleteFilesFromStorage);
        Close();
    }

    /// <summary>A card that was not shared leaves the storage; a shared one is kept, and marked as shared.</summary>
    private static void deleteOrUpdatedFilesOnStorage(bool deleteFilesFromStorage)
    {
        if (deleteFilesFromStorage)
        {
            FirebaseUploading.instance.deleteLastUploadFiles(Globals.userProfile.userId);
        }
        else
        {
            FirebaseUploading.instance.updateLastImageUploadedMeta();
        }
    }
}
