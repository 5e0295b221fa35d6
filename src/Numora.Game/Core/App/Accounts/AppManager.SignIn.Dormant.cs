namespace Numora.Game.Core;

// Account operations that no screen offers at present.
public sealed partial class AppManager
{
    private const string TestAppleUserId = "000000.test.0000";
    private const string FirstAchievement = "first_game";
    private const double AchievementComplete = 100;

    /// <summary>
    /// The text between the first <paramref name="start"/> and the next <paramref name="end"/>; "" without both.
    /// </summary>
    public static string getBetween(string source, string start, string end) => Utillites.getBetween(source, start, end);

    /// <summary>Opens the sibling product's social page, signing in first when need be.</summary>
    public void likeOnFacebook()
    {
        if (PlatformServices.Facebook.IsLoggedIn)
        {
            OpenPage(Constants.Success);
        }
        else
        {
            linkFacebookUser(OpenPage);
        }

        static void OpenPage(int status)
        {
            if (status == Constants.Success)
            {
                Links.Open(Deployment.OrProductPage(Deployment.Current.SocialPageUrl));
            }
        }
    }

    public void withoutServerAppleLogin(string appleUserId, AppleCredential? credential) =>
        updateUserProfile(MarkAsApple(Globals.userProfile, appleUserId, credential), false);

    /// <summary>Looks a fixed Apple account up and logs what the server knows of it.</summary>
    public void testAppleLogin() => AskForAppleProfile(TestAppleUserId, null, test_checkIfUserAlreadyAppleUser);

    /// <summary>Takes a refreshed access token into the profile and fetches the friends again.</summary>
    public void RefreshCallback()
    {
        if (PlatformServices.Facebook.CurrentToken is { } token)
        {
            Globals.userProfile.fbAccessToken = token.TokenString;
            Globals.userProfile.facebookId = token.UserId;
            RequestFriends();
        }
    }

    public void ProcessLoadedAchievements() => ReportAchievement(FirstAchievement, AchievementComplete);

    public void ReportAchievement(string id, double percent) => PlatformServices.Social.ReportProgress(id, percent,
        isAccepted => Log.Info(isAccepted ? $"Successfully reported achievement {id}" : $"Failed to report achievement {id}"));

    private static void test_checkIfUserAlreadyAppleUser(int status, object? stored) =>
        Log.Info($"Apple test account: status {status}, player {(stored as UserProfile)?.userId ?? "none"}");
}
