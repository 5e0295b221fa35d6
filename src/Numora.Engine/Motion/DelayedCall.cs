namespace Numora.Engine;

/// <summary>A call that is made once, later, unless it is cancelled or its owner is destroyed first.</summary>
public sealed class DelayedCall : Activity
{
    private readonly Action _action;
    private float _left;

    internal DelayedCall(Node owner, float seconds, Action action) : base(owner) => (_left, _action) = (seconds, action);

    /// <summary>
    /// The same call once more, <paramref name="seconds"/> from now, in place of this one: this one is made again when it is
    /// over and gone from the timeline, as a call that comes back after every move is; else it is cancelled for a new one.
    /// </summary>
    public DelayedCall Again(float seconds)
    {
        if (IsRunning || IsListed)
        {
            Cancel();
            return new DelayedCall(Owner, seconds, _action);
        }

        _left = seconds;
        Restart(Owner);
        return this;
    }

    internal override void Advance(float seconds)
    {
        _left -= seconds;
        if (_left <= Slack)
        {
            Cancel();
            _action();
        }
    }

    internal override int IdleSteps(float seconds, int most) => StepsBefore(_left, seconds, most);
}
