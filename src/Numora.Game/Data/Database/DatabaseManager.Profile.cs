using SQLite;

namespace Numora.Game.Data;

public sealed partial class DatabaseManager
{
    /// <summary>A fresh copy of the stored profile, apart from the working copy; null when there is none.</summary>
    public UserProfile? GetUserProfile() =>
        _held?.Copy() ?? First<UserProfile>("SELECT * FROM UserProfile limit 1")?.WithReadableScores();

    /// <summary>
    /// Stores the profile as the only one, with the pending ad counts added, and replaces the working copy
    /// by a fresh object. Later changes to the object passed in are lost.
    /// </summary>
    /// <param name="userProfile">The profile to store.</param>
    /// <param name="alongside">Further writes that belong to the same transaction.</param>
    public void SaveUserProfile(UserProfile userProfile, Action? alongside = null)
    {
        if (_isDataRemoved)
        {
            return;
        }

        FoldAdCounts(userProfile);
        FillEmptyDates(userProfile);
        userProfile.fbAccessToken = null;
        dbConn.InTransaction(() =>
        {
            dbConn.Execute("delete from UserProfile where userId is not ?", userProfile.userId);
            dbConn.InsertOrReplace(userProfile);
            alongside?.Invoke();
        });
        (_held, _isSavingStopped) = (null, false);
        Globals.userProfile = GetUserProfile()!;
    }

    /// <summary>
    /// Answers the server's echo of an upload. The device's row holds over the echo, and the working copy is left alone:
    /// the player may have scored since.
    /// </summary>
    public void UpdateUserProfile(UserProfile? userProfile)
    {
        if (GetUserProfile() is { } stored)
        {
            TryWrite(() => dbConn.InsertOrReplace(stored));
        }
    }

    /// <summary>Takes over the server's profile at sign-in. False when that failed and the old profile stays.</summary>
    public bool SyncUserDetailAsPerCloudProfile(UserProfile userProfile)
    {
        try
        {
            SaveUserProfile(userProfile);
        }
        catch (SQLiteException failure)
        {
            Log.Error(failure.Message, failure);
            return false;
        }

        AppManager.instance.updateMilestoneForFBLogin(userProfile.exp);
        Log.Warning("Sync User details: tables deleted: Setting levels to default");
        return true;
    }

    private static void FoldAdCounts(UserProfile profile)
    {
        profile.bnr += Globals.bnr;
        profile.ints += Globals.ints;
        profile.rv += Globals.rv;
        Globals.bnr = Globals.ints = Globals.rv = 0;
    }

    private static void FillEmptyDates(UserProfile profile)
    {
        if (string.IsNullOrEmpty(profile.adFreeExpiryDt))
        {
            profile.adFreeSubType = 0;
            profile.adFreeExpiryDt = DateText.Unset;
        }

        if (string.IsNullOrEmpty(profile.lastDRAvailedDT))
        {
            profile.drCount = 0;
            profile.lastDRAvailedID = BaseProfile.NoDailyRewardId;
            profile.lastDRAvailedDT = Constants.DefaultDateTime;
        }
    }
}
