namespace Numora.Engine;

/// <summary>A call that is made once, later, unless it is cancelled or its owner is destroyed first.</summary>
public sealed class DelayedCall : Activity
{
    private readonly Action _action;
    private float _left;

    internal DelayedCall(Node owner, float seconds, Action action) : base(owner) => (_left, _action) = (seconds, action);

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
