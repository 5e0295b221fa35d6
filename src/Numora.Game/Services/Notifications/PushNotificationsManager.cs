/*
 * Connects the platform's push service to the player's profile and to the app's navigation.
 * Creating the instance subscribes to the service's events, and `init` then starts the service, so
 * the handlers are in place before a token can arrive from that start. A token goes to the
 * profile, a received notification is only logged for analytics, and a tapped one is passed to
 * `AppManager`.
 */
namespace Numora.Game.Services;

/// <summary>Registers the device for push notifications and routes the ones that the player taps.</summary>
public sealed class PushNotificationsManager
{
    private const string Registered = "yes";
    private const int NoBadge = -1;

    /// <summary>
    /// Private, so that the handlers are subscribed once, by the instance that `Singletons` keeps.
    /// </summary>
    private PushNotificationsManager()
    {
        Service.TokenReceived += SendRegistrationId;
        Service.NotificationClicked += OnNotificationClicked;
        Service.NotificationsReceived += OnNotificationsReceived;
    }

    public static PushNotificationsManager instance => Singletons.GetOrCreate(static () => new PushNotificationsManager());

    private static IPushService Service => PlatformServices.Push;

    public void init()
    {
        bool isStarted = Service.Initialize(willHandleReceivedNotifications: true, startId: 0, incrementalId: false);
        Log.Info($"Push service started: {isStarted}");
        Service.SetBadge(NoBadge);
    }

    private static void SendRegistrationId(string providerName, string registrationId)
    {
        // Whoever holds the token can write to this player, so it stays out of the log.
        Log.Info($"Device Push Token: received from {providerName}");
        Globals.PushDeviceToken = registrationId;
        Globals.userProfile.pushDeviceToken = registrationId;
        // Must be read before the marker is written below, or no token would ever count as the
        // first. Later tokens still update the profile, but with the flag false.
        bool isFirstToken = PreferenceStore.GetString(PrefKeys.PushRegistered) != Registered;
        AppManager.instance.updateUserProfile(Globals.userProfile, isFirstToken);
        PreferenceStore.SetString(PrefKeys.PushRegistered, Registered);
    }

    private static void OnNotificationsReceived(IReadOnlyList<PushNotification> notifications) =>
        AppManager.instance.logAnalyticsEvents("Push_Rec", false);

    private static void OnNotificationClicked(PushNotification notification)
    {
        Service.SetBadge(NoBadge);
        // A notification without a "server_message" entry gives null here, and the result is
        // handed on even when it is null.
        pushUserData? data = Json.TryRead<pushUserData>(notification.UserData.GetValueOrDefault("server_message"));
        AppManager.instance.NotificationReceived(data);
    }
}
