namespace Numora.Engine;

/// <summary>Advances every activity once a step, in the order in which they began.</summary>
internal sealed class Timeline
{
    /// <summary>
    /// Room made at start, so that a game's first moves need no more: a long chain's merge and what follows it run about a
    /// hundred activities at once.
    /// </summary>
    private const int Room = 512;

    private readonly List<Activity> _activities = new(Room);
    private readonly Stack<Tween> _spare = new(Room);
    private readonly Predicate<Activity> _isOver;
    private int _due;

    public Timeline()
    {
        _isOver = IsOver;
        for (int i = 0; i < Room / 2; i++)
        {
            _spare.Push(new Tween());
        }
    }

    public static Timeline Current => Singletons.GetOrCreate(static () => new Timeline());

    public void Add(Activity activity)
    {
        activity.IsListed = true;
        _activities.Add(activity);
    }

    /// <summary>Cancels what <paramref name="owner"/> has of one kind, or of all kinds, and with the id if one is given.</summary>
    public void Cancel<T>(Node owner, object? id = null) where T : Activity
    {
        foreach (Activity activity in _activities)
        {
            if (activity.Owner == owner && activity is T && (id is null || (activity is Tween tween && id.Equals(tween.Id))))
            {
                activity.Cancel();
            }
        }
    }

    /// <summary>Cancels all that <paramref name="node"/> and what lies beneath it have.</summary>
    public void CancelWithin(Node node)
    {
        foreach (Activity activity in _activities)
        {
            if (activity.Owner.IsWithin(node))
            {
                activity.Cancel();
            }
        }
    }

    /// <summary>A tween that has ended, to be made again for <paramref name="owner"/>; null when none is spare.</summary>
    public Tween? TakeSpare(Node owner)
    {
        if (!_spare.TryPop(out Tween? tween))
        {
            return null;
        }

        tween.Restart(owner);
        return tween;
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

        _activities.RemoveAll(_isOver);
    }

    /// <summary>Whether the activity has ended; a tween that has is kept, cleared, to be made again.</summary>
    private bool IsOver(Activity activity)
    {
        if (activity.IsRunning)
        {
            return false;
        }

        activity.IsListed = false;
        if (activity is Tween tween)
        {
            tween.Clear();
            _spare.Push(tween);
        }

        return true;
    }
}
