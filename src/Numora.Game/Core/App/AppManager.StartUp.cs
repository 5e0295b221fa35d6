namespace Numora.Game.Core;

// The start-up sequence. It runs on the splash, and again after every sign-in and sign-out.
public sealed partial class AppManager
{
    /// <summary>Brings the game to a playable state, and reports success or failure before it returns.</summary>
    public void appStartUp(StatusCallBackDelegate? statusCallBack)
    {
        int status = Constants.Success;
        try
        {
            RunStartUpSteps();
        }
        catch (Exception exception)
        {
            Log.Error("Exception in appStartUp = ", exception);
            status = Constants.Failure;
        }

        statusCallBack?.Invoke(status);
    }

    /// <summary>Loads the profile row into <c>Globals.userProfile</c>; a first start creates a guest.</summary>
    public void setupUserProfile()
    {
        if (DatabaseManager.instance.GetUserProfile() is { } stored)
        {
            Globals.TakeProfile(stored);
        }
        else
        {
            var guest = new UserProfile();
            guest.populateDefaultValues();
            if (IsPlayerForgotten)
            {
                Globals.TakeProfile(guest);
            }
            else
            {
                DatabaseManager.instance.SaveUserProfile(guest);
            }
        }

        UIGlobals.isDeveloperUser = isDeveloper();
    }

    /// <summary>Copies into the profile what this installation knows about itself.</summary>
    public void setupLocalConfigs()
    {
        UserProfile profile = Globals.userProfile;
        profile.appVersion = Globals.AppVersionNumeric;
        profile.installVersion = PreferenceStore.GetInt(PrefKeys.InstallVersion);
        profile.installDt = DateText.Format(DateTicksText.GetOrSet(PrefKeys.InstallDate, Clock.Now));
        updateUserProfile(profile, false);
    }

    public void RegisterForPushNotifications()
    {
        if (Globals.PushDeviceToken is { } token)
        {
            Globals.userProfile.pushDeviceToken = token;
            PreferenceStore.SetString(PrefKeys.PushRegistered, "yes");
        }
        else
        {
            PushNotificationsManager.instance.init();
        }
    }

    /// <summary>Describes the device to the server, at every start until one report has been accepted.</summary>
    public void syncSystemInfoToCloud()
    {
        if (Utillites.isInternetAvailable() && !PreferenceStore.HasKey(PrefKeys.DeviceInfoSynced))
        {
            Send(Constants.updateUserDeviceInfo, "analyticsMgr", DeviceReport.Write(PlatformServices.Device));
        }
    }

    /// <summary>
    /// A database lost while signed in would leave a new guest under the account's session, shown as signed in and
    /// synced though nothing ties it to the account. Any session ends (the service may not have restored it yet), so
    /// that signing in again brings the account's progress back, as the notice of the loss says.
    /// </summary>
    private static void EndSessionOfALostGame()
    {
        if (DatabaseManager.instance.IsLost)
        {
            Log.Info("The saved game was lost, so any account's session is ended until the player signs in again");
            PlatformServices.Facebook.LogOut();
        }
    }

    private void RunStartUpSteps()
    {
        CreatePlayerPrefs();
        setupUserProfile();
        OnceADay.FollowPlayer();
        setupLocalConfigs();
        LocateIfUnknown();
        RegisterForPushNotifications();
        checkAdfreeSubscriptionExpiry();
        if (Globals.firstTimeSession)
        {
            EndSessionOfALostGame();
            syncUserSession(false);
            userSessionStarts();
            SchedulerManager.instance.addNewEvent(RetryUnsentScore, UploadPause.TotalSeconds, repeatIt: true);
            Globals.firstTimeSession = false;
        }

        syncSystemInfoToCloud();
        setupRemoteConfigs();
        ApplovinManager.instance.initAppLovin();
        getInAppProductListFromCloud(EmptyMethod, mustDo: false);
        ImageCacheManager.instance.checkAndUpdateImagesStorage();
    }
}
