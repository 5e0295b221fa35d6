namespace Numora.Game.Core;

// The rate prompt during play, the nickname prompt, and the text and reward of a share.
public sealed partial class AppManager
{
    private const int RatePromptPending = 1;
    private const int RatePromptAnswered = 2;
    private const int FirstRatePromptExp = 11;
    private const int PromptPauseHours = 48;
    private const int BaseShareReward = 100;

    private static readonly TimeSpan RatePromptAfterReviewPopUp = TimeSpan.FromMinutes(10);

    public bool doShowRatePopUpOnMerge()
    {
        (string? lastType, TimeSpan sinceLast) = LastPopUp();
        return Globals.userProfile.exp >= FirstRatePromptExp
            && PreferenceStore.GetInt(PrefKeys.RatePrompt, RatePromptPending) == RatePromptPending
            && isTime(PrefKeys.RatePromptCancelled, PromptPauseHours)
            && (lastType != PopUpType.APP_REVIEW || sinceLast >= RatePromptAfterReviewPopUp);
    }

    public PopUp getRatePopUp()
    {
        var popUp = new PopUp();
        if (GetFeaturesConfig(FeaturesTypes.APP_REVIEW) is { } row)
        {
            (popUp.PopUpType, popUp.doShow) = (PopUpType.APP_REVIEW, true);
            PopUpKind.Review.Describe(popUp, row);
        }

        return popUp;
    }

    /// <summary>The player chose a number of stars. One who gave four may still get the periodic review pop-up.</summary>
    public void onNativeRatePopUpShown(PopUp popUp, int stars)
    {
        logAnalyticsEvents("NativeRate_Show", true);
        PreferenceStore.SetInt(PrefKeys.RatePrompt, RatePromptAnswered);
        if (stars is 5 or <= 3)
        {
            setUserReview();
        }

        RecordPopUp(popUp);
    }

    public void onNativeRatePopUpCancel(PopUp popUp)
    {
        logAnalyticsEvents("NativeRate_Cancel", true);
        DateTicksText.SetNow(PrefKeys.RatePromptCancelled);
        RecordPopUp(popUp);
    }

    /// <summary>Whether to ask for a nickname. A yes counts as the prompt being shown.</summary>
    public bool doShowNameChangerPopup()
    {
        bool isDue = isTime(PrefKeys.LastNicknamePrompt, PromptPauseHours);
        if (isDue)
        {
            DateTicksText.SetNow(PrefKeys.LastNicknamePrompt);
        }

        return isDue;
    }

    public string getFbShareText() =>
        GetFeaturesConfig(FeaturesTypes.PopupFc)?.tag3 is { Length: > 0 } text ? text : "CAN YOU BREAK MY RECORD?";

    public int getFbShareRewardQty() => Globals.fbShareRewardMultiplier * Globals.userProfile.exp + BaseShareReward;
}
