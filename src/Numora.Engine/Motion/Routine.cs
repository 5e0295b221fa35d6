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
    private readonly IEnumerator<Wait> _steps;
    private float _left;

    internal Routine(Node owner, IEnumerable<Wait> steps) : base(owner) => _steps = steps.GetEnumerator();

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
