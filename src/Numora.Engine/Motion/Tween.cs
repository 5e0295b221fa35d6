namespace Numora.Engine;

/// <summary>Carries a value to a target over time. It reads its starting value when its delay is over.</summary>
public sealed class Tween : Activity
{
    private const int Forever = -1;

    private readonly float _duration;
    private readonly Ease _ease;
    private readonly Func<Action<float>> _begin;
    private Action<float>? _apply;
    private Action? _onComplete;
    private float _elapsed;
    private int _legs = 1;
    private int _leg;
    private bool _pingPong;
    private AmbientPace? _pace;

    /// <param name="begin">Runs when the tween starts to move; what it returns applies the eased progress.</param>
    internal Tween(Node owner, float duration, Ease? ease, Func<Action<float>> begin) : base(owner) =>
        (_duration, _ease, _begin) = (duration, ease ?? Ease.Linear, begin);

    internal object? Id { get; private set; }

    internal bool IsEndless => _legs == Forever;

    /// <summary>Waits before it starts to move.</summary>
    public Tween After(float delay)
    {
        _elapsed = -delay;
        return this;
    }

    public Tween Then(Action? onComplete)
    {
        _onComplete += onComplete;
        return this;
    }

    /// <summary>Plays from the start again, <paramref name="times"/> in all or for ever.</summary>
    public Tween Loop(int times = Forever)
    {
        _legs = times;
        return this;
    }

    /// <summary>Plays there and back, <paramref name="times"/> in all or for ever.</summary>
    public Tween PingPong(int times = Forever)
    {
        _pingPong = true;
        return Loop(times == Forever ? Forever : times * 2);
    }

    /// <summary>Moves only a few times a second: for slow motion that goes on for ever in the background.</summary>
    public Tween Ambient()
    {
        _pace = new AmbientPace();
        return this;
    }

    /// <summary>Names the tween for <see cref="Tweening.CancelTweens(Node, object)"/>.</summary>
    public Tween WithId(object id)
    {
        Id = id;
        return this;
    }

    /// <summary>Waiting out its delay, or an ambient tween between its moves, a tween changes nothing.</summary>
    internal override int IdleSteps(float seconds, int most)
    {
        bool isWaiting = _elapsed < -Slack;
        if (_pace is not { } pace)
        {
            return isWaiting ? StepsBefore(-_elapsed, seconds, most) : 0;
        }

        // An ambient tween's delay passes at its moves, by the time saved for them, which adds up otherwise: hence the slack.
        return _apply is not null ? pace.IdleSteps(Owner)
            : isWaiting ? Math.Max(pace.IdleSteps(Owner), StepsBefore(-_elapsed - pace.Saved - Slack, seconds, most))
            : 0;
    }

    internal override void Advance(float seconds)
    {
        if (_pace is { } pace)
        {
            seconds = pace.Advance(Owner, seconds);
            _pace = pace;
            if (seconds == 0 && _apply is not null)
            {
                return;
            }
        }

        _elapsed += seconds;
        if (_elapsed < -Slack)
        {
            return;
        }

        _apply ??= _begin();
        bool legIsOver = _elapsed >= _duration - Slack;
        float t = legIsOver ? 1 : _elapsed / _duration;
        _apply(_ease.At(_pingPong && _leg % 2 == 1 ? 1 - t : t));
        if (!legIsOver || !IsRunning)
        {
            return;
        }

        _elapsed -= _duration;
        if (++_leg == _legs)
        {
            Cancel();
            _onComplete?.Invoke();
        }
    }
}
