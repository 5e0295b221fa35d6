namespace Numora.Engine;

/// <summary>Advances every activity once a step, in the order in which they began.</summary>
internal sealed class Timeline
{
    private readonly List<Activity> _activities = [];
    private int _due;

    public static Timeline Current => Singletons.GetOrCreate(static () => new Timeline());

    public void Add(Activity activity) => _activities.Add(activity);

    public void Cancel(Predicate<Activity> which)
    {
        foreach (Activity activity in _activities)
        {
            if (which(activity))
            {
                activity.Cancel();
            }
        }
    }

    /// <summary>The steps, up to <paramref name="most"/>, that pass without any activity doing anything.</summary>
    public int IdleSteps(float seconds, int most)
    {
        int idle = most;
        for (int i = 0; i < _activities.Count && idle > 0; i++)
        {
            if (_activities[i].IsRunning)
            {
                idle = Math.Min(idle, _activities[i].IdleSteps(seconds, idle));
            }
        }

        return idle;
    }

    public bool Any(Predicate<Activity> which) => _activities.Exists(activity => activity.IsRunning && which(activity));

    /// <summary>The steps begun so far.</summary>
    public long Steps { get; private set; }

    /// <summary>What begins during a step first advances in the next one.</summary>
    public void BeginStep()
    {
        _due = _activities.Count;
        Steps++;
    }

    public void Advance(float seconds)
    {
        for (int i = 0; i < _due; i++)
        {
            Activity activity = _activities[i];
            try
            {
                if (activity.IsRunning)
                {
                    activity.Advance(seconds);
                }
            }
            catch (Exception exception)
            {
                activity.Cancel();
                Log.Error($"Unhandled exception in an animation or routine of {activity.Owner}", exception);
            }
        }

        _activities.RemoveAll(static activity => !activity.IsRunning);
    }
}
