/*
 * Covers joining test groups, the settings a group changes, and the player's privacy choices up to
 * deletion of the data. The group tests work offline on the profile and the global settings. The
 * privacy tests go online first and step the host, because requests finish only when the main
 * thread runs.
 */
namespace Numora.Tests.CoreTests;

public sealed class ABTestAndPrivacyTests : EconomyTest
{
    /// <summary>
    /// The first row meets the conditions and each other row breaks one: the feature is off, 121
    /// minutes have passed, the exponent is already 10, or the installed version is 250.
    /// </summary>
    [Theory]
    [InlineData(Status.YES, 119, 9, 251, "ABTest_android_v251")]
    [InlineData(Status.NO, 0, 1, 251, ABTests.None)]
    [InlineData(Status.YES, 121, 1, 251, ABTests.None)]
    [InlineData(Status.YES, 0, 10, 251, ABTests.None)]
    [InlineData(Status.YES, 0, 1, 250, ABTests.None)]
    public void Only_a_new_player_joins_a_test_and_stays_in_one_group(
        int status, int minutes, int exp, int installed, string test)
    {
        Configure(FeaturesTypes.ABTest, row => row.status = status);
        (Profile.exp, Profile.installVersion) = (exp, installed);
        Wait(minutes: minutes);

        HashSet<string> groups = [];
        // Ten calls must yield one group; a repeated draw would soon put a second name into the
        // set.
        for (int play = 0; play < 10; play++)
        {
            App.checkAndSetupABTest();
            groups.Add(Stored.abTestId);
        }

        Assert.Equal(test, Stored.abTest);
        Assert.Matches(test == ABTests.None ? "^default$" : $"^{test}_[A-F]$", Assert.Single(groups));
    }

    /// <summary>
    /// The last two rows give the values without a known group: 8 by 5, window 7, weights 0 and no
    /// bomb. An unknown test and a letter outside A to F both end there.
    /// </summary>
    [Theory]
    [InlineData("ABTest_android_v251", "_D", 9, 6, 5, 0, false)]
    [InlineData("ABTest_ios_v250", "_E", 9, 6, 6, 0, true)]
    [InlineData(ABTests.BoardSize, "_C", 6, 4, 7, 1, false)]
    [InlineData("ABTest_v245", "_A", 8, 5, 7, 0, false)]
    [InlineData(ABTests.BoardSize, "_G", 8, 5, 7, 0, false)]
    public void A_stored_group_changes_only_what_it_names(
        string test, string suffix, int rows, int columns, int window, int weights, bool hasBomb)
    {
        (Profile.abTest, Profile.abTestId) = (test, test + suffix);
        App.checkAndSetupABTest();
        Assert.Equal((rows, columns), (Globals.boardSize_Rows, Globals.boardSize_Cols));
        Assert.Equal((window, weights, hasBomb), (Globals.ABTest_WinSize, Globals.ABTest_v217, Globals.isBombPUActive));
    }

    /// <summary>
    /// Neither a trailing space nor the first word of a longer name is enough for a match.
    /// </summary>
    [Theory]
    [InlineData("Czech Republic", true)]
    [InlineData("France ", false)]
    [InlineData("United", false)]
    public void Privacy_countries_match_whole(string country, bool applies)
    {
        Profile.country = country;
        Assert.Equal(applies, App.isPrivacyApplied());
    }

    [Fact]
    public void A_privacy_choice_reaches_the_server_however_recent_the_last_upload()
    {
        GoOnline();
        // This makes the last upload recent, so the choices that follow must get through despite
        // it.
        App.updateUserProfileToCloud(forceUpdate: true);
        Host.Step();

        App.updateHideMeStatus(Status.YES);
        Assert.Equal(Status.YES, ServerProfile()!.hideMe);
        App.updateConsentStatus(Status.NO);
        Assert.Equal(Status.NO, ServerProfile()!.adConsent);

        // Repeating the same choice queues no work for the server, yet Consent_OFF is logged a
        // second time.
        App.updateConsentStatus(Status.NO);
        Assert.True(MainThread.IsIdle);
        Assert.Equal(2, Attribution.Named("Consent_OFF").Count);
    }

    [Fact]
    public void After_deletion_nothing_is_saved_or_sent_again()
    {
        GoOnline();
        App.updateUserProfileToCloud(forceUpdate: true);
        Host.Step();

        int answer = 0;
        App.removeMyData((status, _) => answer = status);
        Host.Step();
        Assert.Equal(Constants.Success, answer);

        // From here on grants and choices may neither add an event nor leave work on the main
        // thread.
        int reported = Attribution.Entries.Count + Analytics.Entries.Count;
        App.availWheelReward(10);
        App.giveReward(RewardTypes.VIDEOAD);
        App.updateHideMeStatus(Status.YES);
        Assert.True(MainThread.IsIdle);
        Assert.Equal(reported, Attribution.Entries.Count + Analytics.Entries.Count);

        Restart();
        // Start-up after the restart must not store a new profile either.
        Assert.Null(DatabaseManager.instance.GetUserProfile());
    }

    private UserProfile? ServerProfile()
    {
        UserProfile? found = null;
        // The first step lets a pending upload arrive before the question is asked; the second
        // delivers the answer, which stays null if no profile comes back.
        Host.Step();
        App.getPlayerProfile(Profile.userId, (_, result) => found = result as UserProfile);
        Host.Step();
        return found;
    }
}
