namespace Numora.Game.Core;

// The promotional pop-ups, which take turns at the start of the game screen.
public sealed partial class AppManager
{
    private static readonly TimeSpan FirstPopUpAfter = TimeSpan.FromMinutes(10);
    private static readonly TimeSpan PopUpInterval = TimeSpan.FromMinutes(360);
    private static readonly TimeSpan SamePopUpInterval = TimeSpan.FromHours(15);

    /// <summary>The next pop-up in turn; it is to be shown only when its <see cref="PopUp.doShow"/> is set.</summary>
    public PopUp getPopUp()
    {
        var popUp = new PopUp();
        (string? lastType, TimeSpan sinceLast) = LastPopUp();
        if (Pacing.SinceInstall <= FirstPopUpAfter || sinceLast <= PopUpInterval)
        {
            return popUp;
        }

        foreach (PopUpKind kind in PopUpKind.After(lastType))
        {
            popUp = GetPopUpByType(kind.Type);
            popUp.doShow &= kind.Type != lastType || sinceLast >= SamePopUpInterval;
            if (popUp.doShow)
            {
                break;
            }
        }

        return popUp;
    }

    /// <summary>The pop-up of one <see cref="PopUpType"/>, whether or not it is its turn.</summary>
    public PopUp GetPopUpByType(string? type)
    {
        var popUp = new PopUp { PopUpType = type, popupCount = type is null ? 0 : PreferenceStore.GetInt(type) };
        if (PopUpKind.Of(type) is { } kind && kind.AppliesToPlayer() && GetFeaturesConfig(kind.Feature) is { } row)
        {
            kind.Describe(popUp, row);
            popUp.doShow = isFeatureAvailable(kind.Feature) && popUp.popupCount <= row.IntTag(3);
        }

        return popUp;
    }

    /// <summary>Records that a pop-up was shown, and the player's answer.</summary>
    public void performActionOnPopUp(PopUp popUp)
    {
        if (popUp is { PopUpType: PopUpType.APP_REVIEW, BtnOkPressed: true })
        {
            setUserReview();
        }

        RecordPopUp(popUp);
        if (popUp.BtnOkPressed && PopUpKind.Of(popUp.PopUpType) is { } kind)
        {
            logAnalyticsEvents(kind.AcceptedEvent, true);
        }
    }

    /// <summary>The player has given a verdict, and is not asked for a review again.</summary>
    public void setUserReview() => PreferenceStore.SetInt(PrefKeys.Reviewed, 1);

    private static (string? Type, TimeSpan Since) LastPopUp() =>
        PreferenceStore.HasKey(PrefKeys.LastPopUpType) && DateTicksText.Since(PrefKeys.LastPopUp) is { } since
            ? (PreferenceStore.GetString(PrefKeys.LastPopUpType), since)
            : (null, TimeSpan.MaxValue);

    private static void RecordPopUp(PopUp popUp)
    {
        DateTicksText.SetNow(PrefKeys.LastPopUp);
        if (popUp.PopUpType is { } type)
        {
            PreferenceStore.SetString(PrefKeys.LastPopUpType, type);
            PreferenceStore.SetInt(type, popUp.popupCount + 1);
        }

        PreferenceStore.Flush();
    }
}
