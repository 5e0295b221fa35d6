namespace Numora.Engine;

/// <summary>
/// Carries a value to a target over time. It reads its starting value when its delay is over. Once it has ended, the
/// timeline takes it back and hands it out again, so hold one no longer than the statement that makes it.
/// </summary>
public sealed class Tween : Activity
{
    private const int Forever = -1;

    private float _duration;
    private Ease _ease = Ease.Linear;
    private Action<float>? _apply;
    private Action? _onComplete;
    private float _elapsed;
    private int _legs = 1;
    private int _leg;
    private bool _pingPong;
    private AmbientPace? _pace;

    // A tween of one of a node's own properties keeps its ends here, and needs no closures.
    private Property _property;
    private Vector2 _from;
    private Vector2 _to;
    private SKColor _fromColor;
    private SKColor _toColor;
    private bool _hasBegun;

    private Tween(Node owner) : base(owner)
    {
    }

    /// <summary>A spare one, made ahead for the timeline to hand out.</summary>
    internal Tween()
    {
    }

    /// <summary>The properties of a node that a tween carries by itself.</summary>
    internal enum Property
    {
        None,

        /// <summary>A number of the caller's, handed to its own apply.</summary>
        Value,
        Position,
        WorldPosition,
        X,
        Y,
        Scale,
        Rotation,
        Alpha,
        Color,
    }

    internal object? Id { get; private set; }

    internal bool IsEndless => _legs == Forever;

    /// <summary>A tween of a node's <paramref name="property"/> to <paramref name="to"/>, from the timeline's spare ones.</summary>
    internal static Tween Of(Node owner, Property property, Vector2 to, float duration, Ease? ease)
    {
        Tween tween = Timeline.Current.TakeSpare(owner) ?? new Tween(owner);
        (tween._property, tween._to, tween._duration, tween._ease) = (property, to, duration, ease ?? Ease.Linear);
        return tween;
    }

    /// <summary>A tween that hands a number running from <paramref name="from"/> to <paramref name="to"/> to <paramref name="apply"/>.</summary>
    internal static Tween OfValue(Node owner, float from, float to, Action<float> apply, float duration, Ease? ease)
    {
        Tween tween = Of(owner, Property.Value, new Vector2(to, 0), duration, ease);
        (tween._from, tween._apply) = (new Vector2(from, 0), apply);
        return tween;
    }

    /// <inheritdoc cref="Of(Node, Property, Vector2, float, Ease?)"/>
    internal static Tween OfColor(Graphic owner, SKColor to, float duration, Ease? ease)
    {
        Tween tween = Of(owner, Property.Color, default, duration, ease);
        tween._toColor = to;
        return tween;
    }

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

    /// <summary>Forgets all it was made with, to be made again.</summary>
    internal override void Clear()
    {
        base.Clear();
        (_duration, _ease, _apply, _onComplete, _elapsed) = (0, Ease.Linear, null, null, 0);
        (_legs, _leg, _pingPong, _pace, Id) = (1, 0, false, null, null);
        (_property, _from, _to, _fromColor, _toColor, _hasBegun) = (Property.None, default, default, default, default, false);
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
        return _hasBegun ? pace.IdleSteps(Owner)
            : isWaiting ? Math.Max(pace.IdleSteps(Owner), StepsBefore(-_elapsed - pace.Saved - Slack, seconds, most))
            : 0;
    }

    internal override void Advance(float seconds)
    {
        if (_pace is { } pace)
        {
            seconds = pace.Advance(Owner, seconds);
            _pace = pace;
            if (seconds == 0 && _hasBegun)
            {
                return;
            }
        }

        _elapsed += seconds;
        if (_elapsed < -Slack)
        {
            return;
        }

        if (!_hasBegun)
        {
            Begin();
        }

        bool legIsOver = _elapsed >= _duration - Slack;
        float t = legIsOver ? 1 : _elapsed / _duration;
        Apply(_ease.At(_pingPong && _leg % 2 == 1 ? 1 - t : t));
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

    private void Begin()
    {
        _hasBegun = true;
        switch (_property)
        {
            case Property.Value:
                break;
            case Property.Color:
                _fromColor = ((Graphic)Owner).Color;
                break;
            default:
                _from = Current(Owner);
                break;
        }
    }

    /// <summary>The tweened property's value now, a single number in X.</summary>
    private Vector2 Current(Node node) => _property switch
    {
        Property.Position => node.Position,
        Property.WorldPosition => node.WorldPosition,
        Property.Scale => node.Scale2D,
        Property.X => new Vector2(node.X, 0),
        Property.Y => new Vector2(node.Y, 0),
        Property.Rotation => new Vector2(node.Rotation, 0),
        _ => new Vector2(node.Alpha, 0),
    };

    private void Apply(float t)
    {
        Node node = Owner;
        Vector2 value = t == 1 ? _to : _from + (_to - _from) * t;
        switch (_property)
        {
            case Property.Value:
                _apply!(value.X);
                break;
            case Property.Position:
                node.Position = value;
                break;
            case Property.WorldPosition:
                node.WorldPosition = value;
                break;
            case Property.X:
                node.X = value.X;
                break;
            case Property.Y:
                node.Y = value.X;
                break;
            case Property.Scale:
                node.Scale2D = value;
                break;
            case Property.Rotation:
                node.Rotation = value.X;
                break;
            case Property.Alpha:
                node.Alpha = value.X;
                break;
            case Property.Color:
                ((Graphic)node).Color = _fromColor.Mix(_toColor, t);
                break;
        }
    }
}
