namespace Numora.Game.Core;

// A player joins an A/B test at most once, and only while new to the game. The group then stays with the profile.
public sealed partial class AppManager
{
    private const int FirstExpTooLateForTests = 10;

    private static readonly TimeSpan TestEntryWindow = TimeSpan.FromMinutes(120);
    private static readonly string[] OpenTests = ["ABTest_android_v251", "ABTest_ios_v251"];

    /// <summary>Puts a new player into the running test, and applies the variant of a player who is in one.</summary>
    public void checkAndSetupABTest()
    {
        try
        {
            UserProfile profile = Globals.userProfile;
            string test = $"ABTest_{profile.currentOS}_v{Globals.AppVersionNumeric}";
            if (IsNewToTests(profile) && OpenTests.Contains(test) && getABTest().isActive > 0)
            {
                profile.abTest = test;
                profile.abTestId = ABGroups.DrawId(test);
                updateUserProfile(profile, true);
            }

            applyABTest();
        }
        catch (Exception exception)
        {
            Log.Error("Exception in appStartUp = ", exception);
        }
    }

    public void applyABTest() => ABVariant.Of(Globals.userProfile.abTest, ABGroups.Of(Globals.userProfile))?.Apply();

    public ABTest getABTest() => GetFeaturesConfig(FeaturesTypes.ABTest) is { } row ? new(row.status, row.tag1, row.tag2) : new();

    private static bool IsNewToTests(UserProfile profile) =>
        profile is { abTest: ABTests.None, exp: < FirstExpTooLateForTests }
        && profile.installVersion == profile.appVersion
        && Pacing.SinceInstall < TestEntryWindow;
}
