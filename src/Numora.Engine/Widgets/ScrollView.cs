namespace Numora.Engine;

/// <summary>A window onto taller content, moved by dragging (with inertia), by the wheel or by its bar.</summary>
public class ScrollView : Node, IDragTarget, IWheelTarget
{
    private const float WheelStride = 180;
    private const float InertiaKept = 0.95f;
    private const float SpringShare = 0.25f;
    private const float OverscrollGive = 0.35f;
    private const float RestingSpeed = 0.5f;

    private readonly ScrollBar _bar;
    private float _speed;
    private float _dragged;
    private float? _goal;
    private bool _isHeld;

    public ScrollView(Vector2 size, Node content)
    {
        (Content, _bar) = (content, new ScrollBar(this));
        (Size, ClipsChildren, TakesPointer) = (size, true, true);
        content.Anchor = Anchors.Top;
        AddRange(content, _bar);
    }

    public event Action? Scrolled;

    public Node Content { get; }

    /// <summary>Empty room above and below the content.</summary>
    public float Padding
    {
        get;
        set => Content.Y = Offset - (field = value);
    }

    /// <summary>How far the content has moved up from its top position.</summary>
    public float Offset
    {
        get;
        private set
        {
            if (field != value)
            {
                Content.Y = (field = value) - Padding;
                Scrolled?.Invoke();
            }
        }
    }

    public float MaxOffset => Math.Max(0, Content.Height + 2 * Padding - Height);

    public void ScrollTo(float offset, bool glide = false)
    {
        offset = Math.Clamp(offset, 0, MaxOffset);
        (_speed, _goal) = (0, glide ? offset : null);
        Offset = glide ? Offset : offset;
    }

    /// <summary>Brings a node of the content as near to the middle as it can come.</summary>
    public void ScrollTo(Node target, bool glide = false) =>
        ScrollTo(Padding + Content.Height / 2 - Content.ToLocal(target.WorldPosition).Y - Height / 2, glide);

    void IDragTarget.OnGrab() => (_isHeld, _speed, _dragged, _goal) = (true, 0, 0, null);

    void IDragTarget.OnDrag(Vector2 delta)
    {
        float distance = MaxOffset > 0 ? delta.Y / WorldScale : 0;
        _dragged += distance;
        Offset += Offset < 0 || Offset > MaxOffset ? distance * OverscrollGive : distance;
    }

    void IDragTarget.OnDrop() => _isHeld = false;

    void IWheelTarget.OnWheel(float notches) => ScrollTo((_goal ?? Offset) - notches * WheelStride, glide: true);

    /// <summary>At rest, neither held, gliding nor springing back, the view changes only when it is told to.</summary>
    protected internal override int IdleSteps =>
        !_isHeld && Math.Clamp(_goal ?? Offset, 0, MaxOffset) == Offset && Math.Abs(_speed) <= RestingSpeed ? Forever : 0;

    protected internal override void OnUpdate()
    {
        if (_isHeld)
        {
            (_speed, _dragged) = (float.Lerp(_speed, _dragged, 0.5f), 0);
            return;
        }

        float rest = Math.Clamp(_goal ?? Offset, 0, MaxOffset);
        if (rest != Offset)
        {
            _speed = 0;
            Offset = Math.Abs(rest - Offset) < RestingSpeed ? rest : float.Lerp(Offset, rest, SpringShare);
        }
        else if (Math.Abs(_speed) > RestingSpeed)
        {
            Offset += _speed *= InertiaKept;
        }
    }
}
