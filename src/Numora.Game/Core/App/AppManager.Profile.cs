namespace Numora.Game.Core;

// Saving and uploading the player's profile.
public sealed partial class AppManager
{
    /// <summary>The score of no game, as the profile has always stored it.</summary>
    private static readonly string ResetScore = new('0', 64);

    private static readonly TimeSpan UploadPause = TimeSpan.FromSeconds(30);

    /// <summary>The score that the last upload carried, so that the end of a game is reported once.</summary>
    private string? _uploadedScore;

    /// <summary>The one way to persist the profile. <c>Globals.userProfile</c> is a fresh copy afterwards.</summary>
    /// <param name="userProfile">The profile to store.</param>
    /// <param name="doUpdate">Upload it too, without waiting for the upload interval.</param>
    /// <param name="mustReachDisk">Throw when the disk refuses it, instead of holding it in memory until the next save.</param>
    /// <param name="alongside">Writes that belong to the save's transaction; the save then must reach the disk.</param>
    public void updateUserProfile(UserProfile userProfile, bool doUpdate, bool mustReachDisk = false, Action? alongside = null)
    {
        if (IsPlayerForgotten)
        {
            return;
        }

        if (mustReachDisk || alongside is not null)
        {
            DatabaseManager.instance.SaveUserProfile(userProfile, alongside);
        }
        else
        {
            DatabaseManager.instance.SaveOrHoldUserProfile(userProfile);
        }

        UploadIfDue(doUpdate);
    }

    /// <summary>
    /// Saves a profile that has been granted something together with the record of the grant, and uploads it as
    /// <see cref="updateUserProfile"/> would. False, with nothing granted, when the disk refused it.
    /// </summary>
    internal bool SaveGrant(UserProfile profile, GrantRecord record, bool doUpdate = false)
    {
        if (IsPlayerForgotten || !DatabaseManager.instance.SaveGrant(profile, record.Preferences))
        {
            return false;
        }

        UploadIfDue(doUpdate);
        return true;
    }

    private void UploadIfDue(bool doUpdate)
    {
        if (doUpdate || doCallAPI(FeaturesTypes.UpdateUserProfile))
        {
            updateUserProfileToCloud(false);
        }
    }

    /// <summary>Uploads the stored profile; unless forced, not within 30 seconds of the last upload.</summary>
    /// <param name="forceUpdate">Upload however recent the last upload was.</param>
    /// <param name="onReply">Hears the server's reply, or a failure when nothing was sent.</param>
    public void updateUserProfileToCloud(bool forceUpdate, CallBackDelegate? onReply = null)
    {
        Log.Info($"Is Force Update: {forceUpdate}");

        // An upload dated in the future means the clock was put back; it must not hold up all uploads until then.
        if (!forceUpdate && DateTicksText.Since(PrefKeys.LastProfileSync)?.Duration() <= UploadPause)
        {
            Log.Info("Profile already synced within 30 sec");
            onReply?.Invoke(Constants.Failure, null);
            return;
        }

        if (DatabaseManager.instance.GetUserProfile()?.Copy() is not { } profile)
        {
            onReply?.Invoke(Constants.Failure, null);
            return;
        }

        profile.currentOS = Globals.os;
        profile.appVersion = Globals.AppVersionNumeric;
        profile.fbAccessToken = PlatformServices.Facebook.CurrentToken?.TokenString ?? profile.fbAccessToken;
        DateTicksText.SetNow(PrefKeys.LastProfileSync);
        _uploadedScore = profile.score;
        Send(Constants.SaveUserProfile, ProfileManager, Json.Write(profile), onReply);
    }

    /// <summary>
    /// Saves the profile and uploads it however recent the last upload was: a game that ended is a result that the
    /// server must hear, or the week's and the month's boards miss it.
    /// </summary>
    private void SaveAndReport(UserProfile profile)
    {
        if (!IsPlayerForgotten)
        {
            DatabaseManager.instance.SaveOrHoldUserProfile(profile);
            updateUserProfileToCloud(forceUpdate: true);
        }
    }

    /// <summary>Ends the stored game. The best score and the highest block ever stay.</summary>
    public void deleteSavedGame()
    {
        Log.Warning("Deleting Game");
        UserProfile profile = Globals.userProfile;

        // A game given up is reported like one that was lost, before its score goes.
        if (profile.score.TrimStart('0').Length > 0 && profile.score != _uploadedScore)
        {
            SaveAndReport(profile);
            profile = Globals.userProfile;
        }

        profile.exp = 1;
        profile.score = ResetScore;
        profile.savedGame = "";
        PreferenceStore.SetInt(PrefKeys.noOfLivesKey, 1);
        SaveAndReport(profile);
    }
}
