/*
 * Checks what the player's database, the preferences and the profile held in memory contain after
 * saves, sign-in, sign-out, a take-over by another account and a clean-up. The tests work through
 * Db and often call Restart before reading, so that they judge what was stored.
 * Globals.userProfile is the copy in memory and can differ from the stored row, which several
 * tests rely on. Some rows are read or blocked with plain SQL, where the store's own methods would
 * not show enough.
 */
using System.Globalization;

namespace Numora.Tests.DataTests;

public sealed class ProfileStoreTests : DatabaseTest
{
    [Fact]
    public void ANewGuestSurvivesARestart()
    {
        string saved = Json.Write(SaveGuest());
        Restart();

        UserProfile profile = Db.GetUserProfile()!;
        // Comparing the JSON of the whole profile catches any written field that the round trip
        // loses or alters, without naming each.
        Assert.Equal(saved, Json.Write(profile));
        Assert.Equal(("Guest 1773489600", "UnKnown", new string('0', 128)), (profile.firstName, profile.country, profile.score));
    }

    [Fact]
    public void AScoreSetAsAValueIsStoredSentAndCopiedAsItsPaddedText()
    {
        // A gain keeps the score as a value; its stored text is made by the first reader: the row, the upload's JSON, a copy.
        BigInteger gained = BigInteger.Pow(10, 30) + 7;
        // 10^30 + 7 has 31 digits, so 97 zeros go before it to make 128 characters.
        string padded = new string('0', 128 - 31) + gained.ToString(CultureInfo.InvariantCulture);
        UserProfile profile = SaveGuest();
        profile.SetScore(gained);
        profile.SetMaxScore(gained);
        UserProfile copy = profile.Copy();
        // Changes the original after the copy was made; the copy must keep the gained score, and
        // the original its maximum.
        profile.SetScore(1);

        Assert.Equal((padded, padded), (copy.score, copy.maxScore));
        Assert.Contains($"\"maxScore\":\"{padded}\"", Json.Write(profile), StringComparison.Ordinal);
        Db.SaveUserProfile(profile);
        Restart();
        UserProfile stored = Db.GetUserProfile()!;
        Assert.Equal((new string('0', 127) + "1", padded), (stored.score, stored.maxScore));
        Assert.Equal((BigInteger.One, gained), (stored.ScoreValue(), stored.MaxScoreValue()));
    }

    [Fact]
    public void ASaveCountsAdsOnceFillsEmptyDatesAndStoresNoToken()
    {
        var profile = new UserProfile { userId = "a", bnr = 1, adFreeSubType = 30, drCount = 9, fbAccessToken = "top-secret" };
        (Globals.bnr, Globals.ints, Globals.rv) = (2, 3, 4);

        Db.SaveUserProfile(profile);
        UserProfile saved = Globals.userProfile;
        // The first save adds the counts waiting in Globals, so bnr becomes 1 + 2 = 3; were they
        // added again here, it would be 5.
        Db.SaveUserProfile(saved);

        Assert.Same(saved, Globals.userProfile);
        Assert.Equal((3, 3, 4), (saved.bnr, saved.ints, saved.rv));
        // The profile came without dates: the empty ones are filled with a day long past, and the
        // subscription type and reward count fall to 0.
        Assert.Equal((0, "2001-01-01"), (saved.adFreeSubType, saved.adFreeExpiryDt));
        Assert.Equal((0, 20010101, "2001-01-01 00:00:00"), (saved.drCount, saved.lastDRAvailedID, saved.lastDRAvailedDT));
        Restart();
        Assert.DoesNotContain("top-secret", File.ReadAllText(PlayerFile), StringComparison.Ordinal);
    }

    [Fact]
    public void AnUploadReplyTouchesNeitherTheRowNorUnsavedDiamonds()
    {
        // Stores 10 diamonds and then sets 20 in memory alone, so that the row and the profile
        // differ before the call.
        SaveGuest(stars: 10).stars = 20;

        Db.UpdateUserProfile();

        Assert.Equal((10, 20), (Db.GetUserProfile()!.stars, Globals.userProfile.stars));
    }

    [Fact]
    public void ATakeOverReplacesTheProfileOrKeepsTheOldOne()
    {
        string guest = SaveGuest().userId;
        var account = new UserProfile { userId = "account", exp = 12 };
        // Makes the insert of the new profile fail. Abort undoes only that statement, so whatever
        // the take-over did before it must be undone by the take-over itself for the guest to
        // remain.
        Db.dbConn.Execute("create trigger Full before insert on UserProfile begin select raise(abort, 'disk full'); end");

        Assert.False(Db.SyncUserDetailAsPerCloudProfile(account));
        TakeError();
        Assert.Equal((guest, guest), (Db.GetUserProfile()!.userId, Globals.userProfile.userId));

        Db.dbConn.Execute("drop trigger Full");
        Assert.True(Db.SyncUserDetailAsPerCloudProfile(account));
        Assert.Equal("account", Assert.Single(Db.dbConn.Table<UserProfile>()).userId);
        Assert.Equal(1, Db.GetMileStoneDefById(12)!.offers);
    }

    [Fact]
    public void SigningInMakesThePeriodicCallsDue()
    {
        Db.SaveFeaturesConfig(new FeaturesConfig { type = 201, dt = Clock.Now });
        PreferenceStore.SetInt("IAPDiscExpiryTime", 1);

        Db.CleanLocalDataBaseOnFBLogin();

        Assert.False(PreferenceStore.HasKey("IAPDiscExpiryTime"));
        // The earliest date there is replaces the current one, so any interval counted from it has
        // passed.
        Assert.Equal("0001-01-01 00:00:00", Db.dbConn.ExecuteScalar<string>("select dt from FeaturesConfig where type = 201"));
    }

    [Fact]
    public void SigningOutKeepsOnlyWhatBelongsToTheDevice()
    {
        SaveGuest();
        Db.UnlockNextMileStone(10);
        foreach ((string key, int value) in new[] { ("music", 1), ("TutorialState", 10), ("RewardOnShare", 0), ("streak", 3) })
        {
            PreferenceStore.SetInt(key, value);
        }

        Db.CleanLocalDataBaseOnFBLogout();
        Restart();

        Assert.Null(Db.GetUserProfile());
        Assert.Equal(0, Db.GetMileStoneDefById(11)!.offers);
        string[] numbers =
            ["music", "TutorialState", "PrivacyDone", "isReview", "RewardOnShare", "isSubAvailed", "streak", "themeId"];
        // The fallback of -1 tells a missing key from a stored 0: isReview is there with 0, while
        // RewardOnShare, which was set to 0 above, is gone. PrivacyDone comes back as 100 although
        // this test never set it.
        Assert.Equal([1, 10, 100, 0, -1, -1, -1, -1], numbers.Select(key => PreferenceStore.GetInt(key, fallback: -1)));
        Assert.Equal(Clock.Now, DateTicksText.Get("installDt"));
    }

    [Fact]
    public void RemovedDataDoesNotComeBackWithALaterSave()
    {
        SaveGuest();
        Db.SaveFeaturesConfig(new FeaturesConfig { type = 202603 });
        Db.SaveFeaturesConfig(new FeaturesConfig { type = 7, os = "ios" });

        Db.cleanUpDB();
        // The profile is still in memory after the clean-up; saving it now must not bring the row
        // back.
        Db.SaveUserProfile(Globals.userProfile);

        Assert.Null(Db.GetUserProfile());
        Assert.False(File.Exists(ContentFile));
        Restart();
        // Both saved types are gone, while type 0, which this test did not save, is there after
        // the restart.
        Assert.Equal([false, false, true], new[] { 202603, 7, 0 }.Select(type => Db.GetFeaturesConfig(type) is not null));
        Assert.All(Db.GetIAPProductList(), product => Assert.Equal(-100, product.isDiscAvailable));
    }
}
