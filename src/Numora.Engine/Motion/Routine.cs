namespace Numora.Engine;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly record struct Wait(float Duration)
{
    public static Wait NextStep => default;

    public static Wait Seconds(float seconds) => new(seconds);
}

/// <summary>A sequence with waits in it, written as an iterator. It runs up to its first wait at once.</summary>
public sealed class Routine : Activity
{
    private IEnumerator<Wait> _steps;
    private float _left;

    internal Routine(Node owner, IEnumerable<Wait> steps) : base(owner) => _steps = steps.GetEnumerator();

    /// <summary>
    /// Runs <paramref name="steps"/> in place of this routine, up to their first wait at once: this routine is made again
    /// when it is over and gone from the timeline, as one that a node begins at every move is; else it is stopped for a new one.
    /// </summary>
    public Routine Again(IEnumerable<Wait> steps)
    {
        if (IsRunning || IsListed)
        {
            Cancel();
            return Owner.StartRoutine(steps);
        }

        (_steps, _left) = (steps.GetEnumerator(), 0);
        Restart(Owner);
        Log.Guard(this, static started => started.Advance(0));
        return this;
    }

    internal override void Advance(float seconds)
    {
        _left -= seconds;
        if (_left > Slack)
        {
            return;
        }

        if (!_steps.MoveNext())
        {
            Cancel();
            return;
        }

        // What the last wait overran is taken off the next, so a row of short waits keeps its pace.
        _left = Math.Max(_left + _steps.Current.Duration, 0);
    }

    internal override int IdleSteps(float seconds, int most) => StepsBefore(_left, seconds, most);
}
