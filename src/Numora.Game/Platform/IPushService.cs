namespace Numora.Game.Platform;

public sealed record PushNotification(int Id, string Title, string Text, IReadOnlyDictionary<string, string> UserData);

/// <summary>The push-notification service. Every callback arrives on the main thread.</summary>
public interface IPushService
{
    /// <summary>Raised with the provider's name and the device token.</summary>
    event Action<string, string>? TokenReceived;

    event Action<IReadOnlyList<PushNotification>>? NotificationsReceived;

    event Action<PushNotification>? NotificationClicked;

    /// <summary>Starts the service and tells whether that worked.</summary>
    bool Initialize(bool willHandleReceivedNotifications, int startId, bool incrementalId);

    /// <summary>Sets the number on the application's icon; a negative one removes it.</summary>
    void SetBadge(int value);
}
