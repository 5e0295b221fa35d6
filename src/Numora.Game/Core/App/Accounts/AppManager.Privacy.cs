namespace Numora.Game.Core;

// Whom the privacy rules cover, and the three choices that they give the player.
public sealed partial class AppManager
{
    public bool isPrivacyApplied() =>
        Texts.euCountriesList.Split(',').Contains(Globals.userProfile.country)
        || PreferenceStore.HasKey(PrefKeys.Ccpa)
        || Globals.isMaxConsentApply;

    /// <summary>Gives (above 0) or withdraws the consent to personalised ads.</summary>
    public void updateConsentStatus(int status)
    {
        bool isChanged = Globals.userProfile.adConsent != status;
        Globals.userProfile.adConsent = status;
        SavePrivacyChoice(isChanged);
        ApplovinManager.instance.updateApplovinConsent();
        if (status < 0)
        {
            logAnalyticsEvents("Consent_OFF", true);
        }
    }

    /// <summary>Hides the player from the leaderboards (above 0), or shows them again.</summary>
    public void updateHideMeStatus(int status)
    {
        bool isChanged = Globals.userProfile.hideMe != status;
        Globals.userProfile.hideMe = status;
        SavePrivacyChoice(isChanged);
        if (status > 0)
        {
            logAnalyticsEvents("Hide_Me", true);
        }
    }

    /// <summary>Asks the server to delete the player. Its confirmation wipes this device too.</summary>
    public void removeMyData(CallBackDelegate callback)
    {
        Send(Constants.RemoveMyData, ProfileManager, "{}", callback);
        logAnalyticsEvents("Remove Me", true);
    }

    /// <summary>The player is told that the choice is in force, so its upload must not fall to the upload throttle.</summary>
    private void SavePrivacyChoice(bool isChanged)
    {
        updateUserProfile(Globals.userProfile, false);
        if (isChanged)
        {
            updateUserProfileToCloud(true);
        }
    }
}
