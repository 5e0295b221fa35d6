namespace Numora.Game.Core;

// What the Facebook and Apple sign-ins share: the waiting caller, the take-over of a stored profile, and the fresh start.
public sealed partial class AppManager
{
    private const string ProfileManager = "userProfileMgr";

    // Apart from the store's caller, so that a late sign-in can never answer a purchase.
    private StatusCallBackDelegate? _signInCallBack;

    /// <summary>The steps of a sign-in, as percentages of the whole.</summary>
    private enum SignInStep
    {
        LoggingIn = 20,
        Authenticated = 40,
        Identified = 60,
        Merging = 90,
        Restarting = 100,
    }

    private static void Reach(SignInStep step) => Globals.fbLoginProgressPercentage = (int)step;

    private static void LogAttributedLogin(string service) =>
        PlatformServices.Attribution.SendEvent("af_login", new Dictionary<string, string> { ["af_login"] = service });

    private static void IdentifyPlayerToServices()
    {
        PlatformServices.Analytics.SetUserId(Globals.userProfile.userId);
        PlatformServices.Crashes.SetUserId(Globals.userProfile.userId);
    }

    /// <summary>The counts in memory belong to the player who is leaving.</summary>
    private static void DropBlockCounts()
    {
        Globals.userBlocksCollected = null;
        Globals.intermediateBlocks.Clear();
    }

    /// <summary>Rebuilds the local data for the account's stored profile, unless it is the player's already.</summary>
    /// <returns>False when it could not be stored; the local player then stays.</returns>
    private static bool TakeOver(UserProfile stored)
    {
        if (stored.userId == Globals.userProfile.userId)
        {
            return true;
        }

        bool isTaken = DatabaseManager.instance.SyncUserDetailAsPerCloudProfile(stored);
        if (isTaken)
        {
            DropBlockCounts();
        }

        return isTaken;
    }

    /// <summary>Starts a flow for <paramref name="caller"/>, who takes the place of anyone still waiting.</summary>
    private void BeginAccountFlow(StatusCallBackDelegate caller, Action start)
    {
        _signInCallBack = caller;
        if (Utillites.isInternetAvailable())
        {
            RunAccountStep(start);
        }
        else
        {
            ReportSignIn(Constants.Failure);
        }
    }

    /// <summary>The caller waits behind a loader, so a step that breaks must still answer.</summary>
    private void RunAccountStep(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Error(exception.Message, exception);
            ReportSignIn(Constants.Failure);
        }
    }

    private void ReportSignIn(int status)
    {
        StatusCallBackDelegate? waiting = _signInCallBack;
        _signInCallBack = null;
        waiting?.Invoke(status);
    }

    private void CompleteSignIn(UserProfile profile)
    {
        // This upload is what ties the profile to the account, so no recent one may hold it back.
        PreferenceStore.DeleteKey(PrefKeys.LastProfileSync);
        updateUserProfile(profile, true);
        Reach(SignInStep.Restarting);
        appStartUp(ReportSignIn);
    }
}
