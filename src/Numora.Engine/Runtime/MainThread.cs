namespace Numora.Engine;

/// <summary>
/// Brings replies back to the game's one thread: they are queued and delivered between steps.
/// Replies still outstanding when the run ends are dropped.
/// </summary>
public sealed class MainThread
{
    private readonly List<(Task Work, Action Deliver)> _pending = [];
    private readonly List<Action> _due = [];
    private Action? _wake;
    private bool _isHeld;

    internal static MainThread Current => Singletons.GetOrCreate(static () => new MainThread());

    /// <summary>Whether nothing waits to be delivered.</summary>
    public static bool IsIdle => Current._pending.Count == 0;

    /// <summary>Whether some finished work waits to be delivered at the next step.</summary>
    public static bool HasDue => Current._pending.Exists(static entry => entry.Work.IsCompleted);

    /// <summary>Runs <paramref name="action"/> before the next step.</summary>
    public static void Post(Action action) => Current._pending.Add((Task.CompletedTask, action));

    /// <summary>Hands the finished (or failed) <paramref name="work"/> to <paramref name="onDone"/> between two steps.</summary>
    public static void When<T>(Task<T> work, Action<Task<T>> onDone) => Current.Add(work, () => onDone(work));

    /// <inheritdoc cref="When{T}"/>
    public static void When(Task work, Action<Task> onDone) => Current.Add(work, () => onDone(work));

    /// <summary>
    /// Has <paramref name="wake"/> called, on whatever thread, whenever work that waits to be delivered finishes: for a main
    /// loop that sleeps while nothing is due.
    /// </summary>
    public static void WakeWhenDone(Action wake)
    {
        MainThread queue = Current;
        queue._wake = wake;
        queue._pending.ForEach(entry => queue.WakeWhen(entry.Work));
    }

    /// <summary>Blocks until all outstanding work has finished, or <paramref name="timeout"/> has passed.</summary>
    public static bool WaitForWork(TimeSpan timeout) =>
        IsIdle || Task.WaitAny([Task.WhenAll(Current._pending.Select(entry => entry.Work))], timeout) == 0;

    private void Add(Task work, Action deliver)
    {
        _pending.Add((work, deliver));
        WakeWhen(work);
    }

    private void WakeWhen(Task work)
    {
        if (_wake is { } wake && !work.IsCompleted)
        {
            work.ContinueWith(static (_, wake) => ((Action)wake!)(), wake, TaskScheduler.Default);
        }
    }

    /// <summary>While held, nothing is delivered.</summary>
    internal static void Hold(bool isHeld) => Current._isHeld = isHeld;

    /// <summary>Delivers what has finished, in the order in which it was asked for.</summary>
    public static void Deliver()
    {
        MainThread queue = Current;
        if (queue._isHeld)
        {
            return;
        }

        for (int i = 0; i < queue._pending.Count; i++)
        {
            if (queue._pending[i].Work.IsCompleted)
            {
                queue._due.Add(queue._pending[i].Deliver);
                queue._pending.RemoveAt(i--);
            }
        }

        queue._due.ForEach(Log.Guard);
        queue._due.Clear();
    }
}
