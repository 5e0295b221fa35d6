namespace Numora.Game.Services;

/// <summary>Notices when the highest block enters a new series of values, and a few merges later asks for a share.</summary>
public sealed class FBShareInGameManager(ScreenShotManager screenShotManager)
{
    private const int mergeCount_Limit = 5;
    private const int popupCount_Limit = 50;

    /// <summary>The first block of the millions.</summary>
    private const int FirstPromptedExp = 20;

    private bool popupPending;
    private int mergeCount;
    private int lastExp;
    private string newBlockName = "";

    /// <summary>
    /// Whether the prompt is due after a chain of <paramref name="merges"/> blocks. A due prompt has been counted.
    /// </summary>
    public bool checkAndShowFbSharePopup(int merges)
    {
        if (PreferenceStore.GetInt(PrefKeys.popupCountKey) > popupCount_Limit || !Globals.isIntrusiveFbShareActive)
        {
            return false;
        }

        if (!popupPending)
        {
            popupPending = isNewSeriesOfBlock();
            if (popupPending && PlatformServices.Facebook.IsLoggedIn)
            {
                screenShotManager.initScreen(onImageLoaded);
            }

            return false;
        }

        if (mergeCount < mergeCount_Limit)
        {
            mergeCount += merges;
            return false;
        }

        updatePopupStatus();
        AppManager.instance.logAnalyticsEvents("IntrusiveFbSharePopup", true);
        return true;
    }

    public void uploadImageAndFile(Action<string>? onUploadCompletion) =>
        screenShotManager.getScreenShot(onUploadCompletion, newBlockName);

    /// <summary>The card is uploaded ahead of the prompt, so that sharing it is quick.</summary>
    private void onImageLoaded() => uploadImageAndFile(null);

    /// <summary>The suffix of a block's series, "M" for the millions.</summary>
    private static string getNumberPrefix(int exp) => AbbreviationUtility.abbreviations_B[SeriesOf(exp)];

    /// <summary>The index of a block's suffix: how often its value can be divided by a thousand.</summary>
    private static int SeriesOf(int exp) => (int)(exp * Math.Log10(2) / 3);

    private bool isNewSeriesOfBlock()
    {
        int exp = Globals.userProfile.exp;
        if (exp < FirstPromptedExp || exp == lastExp)
        {
            return false;
        }

        lastExp = exp;
        int blockSeriesIndex = PreferenceStore.GetInt(PrefKeys.blockSeriesKey);
        if (SeriesOf(exp) == blockSeriesIndex)
        {
            return false;
        }

        newBlockName = getNumberPrefix(exp);
        Log.Info($"{newBlockName}, current blockSeriesIndex: {blockSeriesIndex}");
        return FirebaseUploading.InitDone;
    }

    private void updatePopupStatus()
    {
        (popupPending, mergeCount) = (false, 0);
        PreferenceStore.SetInt(PrefKeys.popupCountKey, PreferenceStore.GetInt(PrefKeys.popupCountKey) + 1);
        PreferenceStore.SetInt(PrefKeys.blockSeriesKey, SeriesOf(lastExp));
    }
}
