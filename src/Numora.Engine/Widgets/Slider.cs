/*
 * Turns the pointer's place along a track into a number, and that number back into the handle's
 * place. Grabbing and dragging both go through FollowPointer, which sets Value; its setter clamps
 * and then lays out the fill and handle. Setting Value from code takes the same path but raises no
 * event.
 */
namespace Numora.Engine;

/// <summary>A track with a handle, for choosing a number from 0 to <see cref="Maximum"/> by pressing or dragging.</summary>
public class Slider : Node, IDragTarget
{
    private const float HeldScale = 1.15f;

    public Slider(Vector2 size, float trackHeight, float handleSize)
    {
        // Shorter than the slider by one handle, so the handle stays inside at both ends: 400 wide
        // with a handle of 40 leaves a track of 360.
        Track = Add(new Box { Size = new Vector2(size.X - handleSize, trackHeight), Radius = trackHeight / 2 });
        Fill = Track.Add(new Box { Anchor = Anchors.Left, Height = trackHeight, Radius = trackHeight / 2 });
        Handle = Add(new Box { Size = new Vector2(handleSize), Radius = handleSize / 2 });
        (Size, TakesPointer) = (size, true);
        Arrange();
    }

    /// <summary>Raised when the player moves the handle.</summary>
    public event Action<float>? Changed;

    public float Maximum
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            // Runs even if Value stays the same, because its setter rescales the fill to the new
            // maximum.
            Value = Math.Min(Value, field);
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Maximum);
            Arrange();
        }
    }

    public override CursorKind Cursor => CursorKind.Hand;

    protected Box Track { get; }

    protected Box Fill { get; }

    protected Box Handle { get; }

    void IDragTarget.OnGrab()
    {
        Handle.Scale = HeldScale;
        FollowPointer();
    }

    void IDragTarget.OnDrag(Vector2 delta) => FollowPointer();

    void IDragTarget.OnDrop() => Handle.Scale = 1;

    private void FollowPointer()
    {
        float before = Value;
        // Local X counts from the centre: 90 on a track of 360 gives 0.75 of Maximum. Positions
        // past either end are clamped by the setter.
        Value = (ToLocal(Input.PointerPosition).X / Track.Width + 0.5f) * Maximum;
        if (Value != before)
        {
            Changed?.Invoke(Value);
        }
    }

    private void Arrange()
    {
        Fill.Width = Maximum > 0 ? Track.Width * Value / Maximum : 0;
        Handle.X = Fill.Width - Track.Width / 2;
    }
}
