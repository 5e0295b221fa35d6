namespace Numora.StandIns;

/// <summary>Hands out a token of this installation, and delivers the messages that are dropped into an inbox folder.</summary>
public sealed class LocalPushService : IPushService
{
    private const float PollSeconds = 1;

    private static readonly TimeSpan CoarsestFileTime = TimeSpan.FromSeconds(3);

    /// <summary>The time that a folder that does not exist is said to have changed at.</summary>
    private static readonly DateTime MissingFolder = DateTime.FromFileTimeUtc(0);

    private readonly Queue<PushNotification> _unshown = [];
    private Routine? _polling;
    private PushCard? _card;
    private Task<InboxContent>? _taking;
    private bool _handlesReceived;
    private bool _incrementsId;
    private int _nextId;
    private DateTime _seenChange;
    private DateTime _lookedAt;

    public event Action<string, string>? TokenReceived;

    public event Action<IReadOnlyList<PushNotification>>? NotificationsReceived;

    public event Action<PushNotification>? NotificationClicked;

    public PushInbox Inbox { get; } = new();

    public string Token => field ??= InstallationId.Named("push");

    public int Badge { get; private set; }

    public bool FailsToStart { get; set; }

    public bool Initialize(bool willHandleReceivedNotifications, int startId, bool incrementalId)
    {
        if (FailsToStart)
        {
            return false;
        }

        (_handlesReceived, _nextId, _incrementsId) = (willHandleReceivedNotifications, startId, incrementalId);
        MainThread.Post(() => TokenReceived?.Invoke("Local", Token));
        _polling ??= Application.StartRoutine(Poll());
        return true;
    }

    public void SetBadge(int value) => Badge = Math.Max(value, 0);

    private IEnumerable<Wait> Poll()
    {
        while (true)
        {
            yield return Wait.Seconds(PollSeconds);

            if (_taking is null && HasChanged())
            {
                Look();
            }

            ShowNext();
        }
    }

    /// <summary>Off the game's thread: whatever lies in the folder, the game does not wait for it. One look at a time.</summary>
    private void Look()
    {
        if (Inbox.Waiting() is { Count: > 0 } waiting)
        {
            _taking = Task.Run(() => PushInbox.Take(waiting));
            MainThread.When(_taking, taken => Log.Guard(taken, Receive));
        }
    }

    /// <summary>
    /// Whether the folder may hold something that the last look did not see. Asking costs nothing, where listing the folder
    /// would allocate on the game's thread every second. A file system that keeps its times in whole seconds may give a file
    /// that came just after a look the time of that look, so there the folder is looked at until a look comes well after its
    /// last change.
    /// </summary>
    private bool HasChanged()
    {
        DateTime changed = Directory.GetLastWriteTimeUtc(Inbox.Folder);
        if (changed == MissingFolder)
        {
            // Made now, the folder's own time is that of its making, and the look that follows sees what came since.
            try
            {
                Directory.CreateDirectory(Inbox.Folder);
                changed = Directory.GetLastWriteTimeUtc(Inbox.Folder);
            }
            catch (Exception exception) when (SafeFile.IsDiskFailure(exception))
            {
                // The look says so.
            }
        }

        bool isCoarse = changed.Ticks % TimeSpan.TicksPerSecond == 0;
        if (changed == _seenChange && (!isCoarse || _lookedAt - changed > CoarsestFileTime))
        {
            return false;
        }

        (_seenChange, _lookedAt) = (changed, DateTime.UtcNow);
        return true;
    }

    private void ShowNext()
    {
        if (_card is not { IsDestroyed: false } && _unshown.TryDequeue(out PushNotification? next))
        {
            Show(next);
        }
    }

    /// <summary>Apart from <see cref="ShowNext"/>, whose every call would otherwise make the place that the click captures.</summary>
    private void Show(PushNotification next) =>
        _card = Scenes.Persistent.Add(new PushCard(next, () => NotificationClicked?.Invoke(next)));

    private void Receive(Task<InboxContent> taken)
    {
        _taking = null;
        InboxContent content = taken.GetAwaiter().GetResult();
        content.Warnings.ForEach(Log.Warning);
        List<PushNotification> arrived = [.. content.Messages.Select(Number)];
        arrived.ForEach(_unshown.Enqueue);
        Badge += arrived.Count;
        if (arrived.Count > 0 && _handlesReceived)
        {
            NotificationsReceived?.Invoke(arrived);
        }

        ShowNext();
    }

    private PushNotification Number(PushMessage message) =>
        new(_incrementsId ? _nextId++ : _nextId, message.Title ?? "", message.Text ?? "", message.UserData ?? []);
}
