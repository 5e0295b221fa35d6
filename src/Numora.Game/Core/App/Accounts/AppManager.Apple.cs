using System.Text;

namespace Numora.Game.Core;

// Signing in with Apple.
public sealed partial class AppManager
{
    /// <summary>
    /// Signs in. The profile that the server keeps for the account replaces the local one if it is another player's.
    /// </summary>
    public void linkAppleAccount(StatusCallBackDelegate cb) => BeginAccountFlow(cb, () =>
    {
        Reach(SignInStep.LoggingIn);
        AppleSigninManager.instance.SignInWithApple(ReportSignIn);
    });

    public void onAppleLogin(string appleUserId, AppleCredential? credential)
    {
        Reach(SignInStep.Identified);
        AskForAppleProfile(appleUserId, credential, (status, stored) =>
            RunAccountStep(() => checkIfUserAlreadyAppleUser(status, stored as UserProfile, appleUserId, credential)));
        logAnalyticsEvents("Apple_Login", true);
        LogAttributedLogin("Apple");
    }

    private static UserProfile MarkAsApple(UserProfile profile, string appleUserId, AppleCredential? credential)
    {
        if (credential is AppleIdCredential { FullName.Medium: { Length: > 0 } name })
        {
            profile.firstName = NicknameRule.Fitted(name) ?? profile.firstName;
        }

        profile.fbAccessToken = "";
        profile.facebookId = "";
        profile.emailId = appleUserId;
        profile.loginType = LoginTypes.Apple;
        return profile;
    }

    /// <summary>
    /// The request speaks for a copy of the live profile that wears the account's marks: were the marks on the live profile
    /// before the reply, a failure would leave them there and an upload would claim the account.
    /// </summary>
    internal static void AskForAppleProfile(string appleUserId, AppleCredential? credential, CallBackDelegate onReply)
    {
        if (!Utillites.isInternetAvailable())
        {
            onReply(Constants.Failure, null);
            return;
        }

        string? identityToken = credential is AppleIdCredential { IdentityToken: { } token } ? Encoding.UTF8.GetString(token) : null;
        SendAs(new(MarkAsApple(Globals.userProfile.Copy(), appleUserId, credential), identityToken),
            Constants.GetUserProfileByAppleId, ProfileManager, onReply);
    }

    private void checkIfUserAlreadyAppleUser(int status, UserProfile? stored, string appleUserId, AppleCredential? credential)
    {
        DailyQuestManager.instance.onFBEvent();
        if (status != Constants.Success)
        {
            ReportSignIn(Constants.Failure);
            return;
        }

        Reach(SignInStep.Merging);
        DatabaseManager.instance.CleanLocalDataBaseOnFBLogin();
        if (stored is null)
        {
            Log.Info($"New Apple User:{Globals.userProfile.userId}");
            CompleteSignIn(MarkAsApple(Globals.userProfile, appleUserId, credential));
            return;
        }

        Log.Info($"AppleSignIn:Existing Apple User :{stored.userId}");
        if (stored.userId == Globals.userProfile.userId)
        {
            Log.Info("AppleSignIn:Same user ids");
        }
        else
        {
            Log.Warning("AppleSignIn:Calling Sync user details");
        }

        if (!TakeOver(stored))
        {
            ReportSignIn(Constants.Failure);
            return;
        }

        CompleteSignIn(MarkAsApple(Globals.userProfile, appleUserId, credential));
        IdentifyPlayerToServices();
    }
}
