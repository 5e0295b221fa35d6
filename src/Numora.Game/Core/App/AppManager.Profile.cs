using System.Text.Json.Nodes;

namespace Numora.Game.Core;

// Saving and uploading the player's profile.
public sealed partial class AppManager
{
    /// <summary>The score of no game, as the profile has always stored it.</summary>
    private static readonly string ResetScore = new('0', 64);

    private const string UnsentScoreMember = "unsentScore";
    private const string UnsentScoreAgeMember = "unsentScoreAge";

    private static readonly TimeSpan UploadPause = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The one way to persist the profile. <c>Globals.userProfile</c> stays the same object, refreshed from what was saved.
    /// </summary>
    /// <param name="userProfile">The live profile, or an edited copy of it that the live one takes once it is saved.</param>
    /// <param name="doUpdate">Upload it too, without waiting for the upload interval.</param>
    /// <param name="mustReachDisk">Throw when the disk refuses it, instead of holding it in memory until the next save.</param>
    /// <param name="alongside">Writes that belong to the save's transaction; the save then must reach the disk.</param>
    public void updateUserProfile(UserProfile userProfile, bool doUpdate, bool mustReachDisk = false, Action? alongside = null)
    {
        if (IsPlayerForgotten)
        {
            return;
        }

        DatabaseManager.instance.SaveUserProfile(userProfile, alongside, mustReachDisk || alongside is not null);
        UploadIfDue(doUpdate);
    }

    /// <summary>
    /// Saves a profile that has been granted something together with the record of the grant, and uploads it as
    /// <see cref="updateUserProfile"/> would. False, with nothing granted, when the disk refused it.
    /// </summary>
    internal bool SaveGrant(UserProfile profile, GrantRecord record, bool doUpdate = false)
    {
        if (IsPlayerForgotten || !DatabaseManager.instance.SaveGrant(profile, record.Preferences, record.Claims))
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
        UnsentScore? unsent = DatabaseManager.instance.GetUnsentScore(profile.userId);
        Send(Constants.SaveUserProfile, ProfileManager, ProfileUpload(profile, unsent), (status, result) =>
        {
            // Only an upload that the server took has brought it the score; anything else leaves it waiting.
            if (unsent is not null && status == Constants.Success && result is UserProfile)
            {
                DatabaseManager.instance.DropUnsentScore(unsent);
            }

            onReply?.Invoke(status, result);
        });
    }

    /// <summary>
    /// The profile as the server stores it, with the best score of the games that it has not heard of yet and how long ago
    /// that game ended: the server dates it by its own clock, which the device's may not match.
    /// </summary>
    private static string ProfileUpload(UserProfile profile, UnsentScore? unsent)
    {
        if (unsent is null)
        {
            return Json.Write(profile);
        }

        JsonObject upload = JsonNode.Parse(Json.Write(profile))!.AsObject();
        upload[UnsentScoreMember] = unsent.score;
        upload[UnsentScoreAgeMember] = (int)Math.Clamp((Clock.UtcNow - unsent.endedAt).TotalSeconds, 0, int.MaxValue);
        return upload.ToJsonString(Json.Options);
    }

    /// <summary>Sends the profile again while a game's score waits for the server, as often as uploads may go.</summary>
    private void RetryUnsentScore()
    {
        if (Globals.userProfile is { } profile && DatabaseManager.instance.GetUnsentScore(profile.userId) is not null
            && Utillites.isInternetAvailable())
        {
            updateUserProfileToCloud(false);
        }
    }

    /// <summary>
    /// Saves the profile and uploads it however recent the last upload was: a game that ended is a result that the
    /// server must hear, or the week's and the month's boards miss it.
    /// </summary>
    private void SaveAndReport(UserProfile profile)
    {
        if (!IsPlayerForgotten)
        {
            DatabaseManager.instance.SaveUserProfile(profile, mustReachDisk: false);
            updateUserProfileToCloud(forceUpdate: true);
        }
    }

    /// <summary>
    /// Ends the stored game. The best score and the highest block ever stay, and the game's score waits in the database
    /// until the server has it.
    /// </summary>
    public void deleteSavedGame()
    {
        Log.Warning("Deleting Game");
        UserProfile profile = Globals.userProfile;
        string endedScore = profile.score;
        profile.exp = 1;
        profile.score = ResetScore;
        profile.savedGame = "";
        PreferenceStore.SetInt(PrefKeys.noOfLivesKey, 1);
        if (IsPlayerForgotten)
        {
            return;
        }

        if (ScoreText.Parse(endedScore) > 0)
        {
            DatabaseManager.instance.SaveEndedGame(profile, endedScore);
        }
        else
        {
            DatabaseManager.instance.SaveUserProfile(profile, mustReachDisk: false);
        }

        updateUserProfileToCloud(forceUpdate: true);
    }
}
