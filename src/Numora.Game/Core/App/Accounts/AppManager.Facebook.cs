namespace Numora.Game.Core;

// Signing in with Facebook, and out again.
public sealed partial class AppManager
{
    private static readonly string[] FacebookPermissions = [FacebookToken.PublicProfile, FacebookToken.UserFriends];

    /// <summary>Signs in. The profile that the server keeps for the account, if any, replaces the local one.</summary>
    public void linkFacebookUser(StatusCallBackDelegate cb) => BeginAccountFlow(cb, () =>
    {
        if (PlatformServices.Facebook.IsLoggedIn)
        {
            AuthCallback(isCancelled: false);
            return;
        }

        Reach(SignInStep.LoggingIn);
        PlatformServices.Facebook.LogIn(FacebookPermissions, AuthCallback);
    });

    /// <summary>
    /// Signs out and starts over as a new guest, but only once the server has confirmed that it has the progress.
    /// </summary>
    public void FacebookLogout(StatusCallBackDelegate cb) => BeginAccountFlow(cb, () =>
    {
        DatabaseManager.instance.SaveUserProfile(Globals.userProfile);
        updateUserProfileToCloud(true, (status, saved) =>
        {
            if (status == Constants.Success && saved is UserProfile)
            {
                RunAccountStep(StartOverAsGuest);
            }
            else
            {
                ReportSignIn(Constants.Failure);
            }
        });
    });

    private void AuthCallback(bool isCancelled)
    {
        if (!PlatformServices.Facebook.IsLoggedIn)
        {
            ReportSignIn(isCancelled ? Constants.UserCancelled : Constants.Failure);
            return;
        }

        Reach(SignInStep.Authenticated);
        PlatformServices.Facebook.Get("me?fields=name", UserCallBack);
    }

    private void UserCallBack(GraphResult result)
    {
        if (Json.TryRead<GraphPerson>(result.RawResult)?.name is not { } name)
        {
            Log.Warning($"The Facebook name could not be read: {result.Error}");
            AbandonFacebookSignIn();
            return;
        }

        Reach(SignInStep.Identified);
        Globals.FBUserName = name;
        Send(Constants.GetUserProfileByFBId, ProfileManager, null,
            (status, stored) => RunAccountStep(() => checkIfUserAlreadyFBUser(status, stored as UserProfile)));
        PlatformServices.EngineAnalytics.CustomEvent("FB_Login");
        PlatformServices.Analytics.LogEvent(AnalyticsEvents.Login, ("Facebook Login", 1));
        LogAttributedLogin("Facebook");
    }

    private void checkIfUserAlreadyFBUser(int status, UserProfile? stored)
    {
        DailyQuestManager.instance.onFBEvent();
        if (status != Constants.Success || PlatformServices.Facebook.CurrentToken is not { } token)
        {
            AbandonFacebookSignIn();
            return;
        }

        Reach(SignInStep.Merging);
        DatabaseManager.instance.CleanLocalDataBaseOnFBLogin();

        // The account that is played here already keeps the device's row, which holds what was played since its last upload.
        UserProfile? another = stored?.userId != Globals.userProfile.userId ? stored : null;
        if (another is not null)
        {
            another.pushDeviceToken = Globals.PushDeviceToken;
            if (!TakeOver(another))
            {
                AbandonFacebookSignIn();
                return;
            }
        }

        if (stored is not null)
        {
            PreferenceStore.SetInt(PrefKeys.FacebookRewardReceived, Constants.FBRewardReceived);
        }

        UserProfile profile = Globals.userProfile;
        profile.facebookId = token.UserId;

        // The name is kept as the game server keeps it, so that the player sees what everyone else sees.
        profile.firstName = NicknameRule.Fitted(Globals.FBUserName) ?? profile.firstName;
        profile.fbAccessToken = token.TokenString;
        profile.loginType = LoginTypes.Facebook;
        CompleteSignIn(profile);
        IdentifyPlayerToServices();
    }

    private void AbandonFacebookSignIn()
    {
        PlatformServices.Facebook.LogOut();
        ReportSignIn(Constants.Failure);
    }

    private void StartOverAsGuest()
    {
        PlatformServices.Facebook.LogOut();
        DailyQuestManager.instance.onFBEvent();
        DatabaseManager.instance.CleanLocalDataBaseOnFBLogout();
        DropBlockCounts();
        appStartUp(ReportSignIn);
        deleteSavedGame();
        PlatformServices.EngineAnalytics.CustomEvent("FB_Logout");
        PlatformServices.Analytics.LogEvent("FB_Logout", ("FB_Logout", 1));
    }

    internal sealed record GraphPerson(string? id, string? name);
}
