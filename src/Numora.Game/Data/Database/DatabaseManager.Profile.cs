using SQLite;

namespace Numora.Game.Data;

public sealed partial class DatabaseManager
{
    /// <summary>A fresh copy of the stored profile, apart from the live one; null when there is none.</summary>
    public UserProfile? GetUserProfile()
    {
        HearWorker();
        return _held?.Copy() ?? First<UserProfile>("SELECT * FROM UserProfile limit 1")?.WithReadableScores();
    }

    /// <summary>
    /// Stores a copy of the profile as the only one, with the pending ad counts added and empty dates filled, and then
    /// refreshes the live profile from the row read back. The profile passed in is the live one, or an edited copy of it
    /// that the live one takes only once the copy is on the disk.
    /// </summary>
    /// <param name="userProfile">The profile to store.</param>
    /// <param name="alongside">Further writes that belong to the same transaction.</param>
    /// <param name="mustReachDisk">
    /// Throw when the disk refuses it. Otherwise the row is held in memory, where it stands in for the stored one until a
    /// save works, and play goes on.
    /// </param>
    public void SaveUserProfile(UserProfile userProfile, Action? alongside = null, bool mustReachDisk = true)
    {
        if (_isDataRemoved)
        {
            return;
        }

        UserProfile row = RowOf(userProfile);
        Globals.bnr = Globals.ints = Globals.rv = 0;
        if (!mustReachDisk && alongside is null)
        {
            // What the worker will write is what would be read back.
            WriteInBackground(row);
            Globals.TakeProfile(row.Copy());
            return;
        }

        if (mustReachDisk)
        {
            Store(dbConn, row, alongside);
            (_held, _isSavingStopped) = (null, false);
        }
        else if (TryWrite(() => Store(dbConn, row, alongside)))
        {
            (_held, _isSavingStopped) = (null, false);
        }
        else
        {
            _held = row;
        }

        Globals.TakeProfile(GetUserProfile()!);
    }

    /// <summary>
    /// Answers the server's echo of an upload by writing the stored row again: a profile that the disk refused gets another
    /// chance. The live profile is left alone, for the player may have scored since, and so is the echo: the device's row
    /// holds over it.
    /// </summary>
    public void UpdateUserProfile()
    {
        WaitForWorker();
        if (_held is { } held && TryWrite(() => dbConn.InsertOrReplaceRow(held)))
        {
            (_held, _isSavingStopped) = (null, false);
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

    /// <summary>Writes the row as the only one.</summary>
    private void Store(SQLiteConnection db, UserProfile row, Action? alongside)
    {
        db.InTransaction(() =>
        {
            db.Execute("delete from UserProfile where userId is not ?", row.userId);
            db.InsertOrReplaceRow(row);
            alongside?.Invoke();
        });
    }

    /// <summary>The row that stores <paramref name="profile"/>: its own copy, with what a save adds.</summary>
    private static UserProfile RowOf(UserProfile profile)
    {
        UserProfile row = profile.Copy();
        row.bnr += Globals.bnr;
        row.ints += Globals.ints;
        row.rv += Globals.rv;
        row.fbAccessToken = null;
        FillEmptyDates(row);
        return row;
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
