namespace Numora.Game.Core;

/// <summary>Runs actions after a delay, once or again and again. It looks once a second, and outlives every scene.</summary>
public sealed class SchedulerManager
{
    private readonly List<SchedulerEvents> schedulerEventsList = [];

    private SchedulerManager() => Application.StartRoutine(Loop());

    public static SchedulerManager instance => Singletons.GetOrCreate(static () => new SchedulerManager());

    /// <summary>Runs <paramref name="action"/> after <paramref name="interval"/> seconds. One that throws runs no more.</summary>
    public void addNewEvent(Action action, double interval, bool repeatIt)
    {
        Log.Info(FormattableString.Invariant($"Adding to SchedulerManager: {action.GetType().Name}, interval: {interval}"));
        schedulerEventsList.Add(new SchedulerEvents(action, interval, repeatIt));
    }

    private IEnumerable<Wait> Loop()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            RunDueEvents();
        }
    }

    private void RunDueEvents()
    {
        // By index, because an action may add events, and those belong to this pass too.
        for (int i = 0; i < schedulerEventsList.Count; i++)
        {
            schedulerEventsList[i].RunIfDue();
        }

        schedulerEventsList.RemoveAll(static entry => entry.removeIt);
    }

    private sealed class SchedulerEvents(Action action, double intervalInSec, bool repeat)
    {
        private DateTime secCount = Clock.UtcNow;

        public bool removeIt { get; private set; }

        public void RunIfDue()
        {
            if (secCount.AddSeconds(intervalInSec) > Clock.UtcNow)
            {
                return;
            }

            try
            {
                action();
                removeIt = !repeat;
            }
            catch (Exception exception)
            {
                Log.Error("exp: ", exception);
                removeIt = true;
            }

            secCount = Clock.UtcNow;
        }
    }
}
