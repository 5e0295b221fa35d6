namespace Numora.Engine;

/// <summary>Something that goes on over time and ends with its owner: a tween, a delayed call or a routine.</summary>
public abstract class Activity
{
    /// <summary>Durations written as rounded decimals of whole steps must not cost an extra step.</summary>
    private protected const float Slack = 0.001f;

    private bool _hasEnded;

    /// <summary>One made ahead, which belongs to nobody and is not on the timeline until it is restarted.</summary>
    private protected Activity()
    {
        Owner = null!;
        _hasEnded = true;
    }

    private protected Activity(Node owner)
    {
        Owner = owner;
        Timeline.Current.Add(this);
    }

    public bool IsRunning => !_hasEnded && !Owner.IsDestroyed;

    internal Node Owner { get; private set; }

    /// <summary>Whether the timeline holds it: from when it begins until the end of the step in which it ended.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Begins again for <paramref name="owner"/>, as a new one would.</summary>
    internal void Restart(Node owner)
    {
        (Owner, _hasEnded) = (owner, false);
        Timeline.Current.Add(this);
    }

    /// <summary>Lets go of all it refers to but its owner, once it has ended for good.</summary>
    internal virtual void Clear()
    {
    }

    /// <summary>Stops where it is; no completion is called.</summary>
    public void Cancel() => _hasEnded = true;

    internal abstract void Advance(float seconds);

    /// <summary>How many of the coming steps of <paramref name="seconds"/>, up to <paramref name="most"/>, pass with nothing done.</summary>
    internal virtual int IdleSteps(float seconds, int most) => 0;

    /// <summary>
    /// The steps, up to <paramref name="most"/>, that pass before <paramref name="left"/>, counted down by
    /// <paramref name="seconds"/> a step, is within the slack of zero: counted as the steps count, to the last bit.
    /// </summary>
    private protected static int StepsBefore(float left, float seconds, int most)
    {
        int steps = 0;
        while (steps < most && (left -= seconds) > Slack)
        {
            steps++;
        }

        return steps;
    }
}
