/*
 * Turns pointer reports into hover, press, drag and click calls on nodes. Move runs before Press
 * or Release, so both act on the node under the reported point. Press picks the pressed node and
 * its nearest drag target, and Drag and Release work from those two until the pointer goes up.
 */
namespace Numora.Engine;

public sealed partial class InputRouter
{
    /// <summary>A held pointer is followed in strides this short, so a fast drag enters every node on its way.</summary>
    private const float Stride = 8;

    private Node? _hovered;
    private Node? _pressed;
    private IDragTarget? _dragTarget;
    private Vector2 _pressPoint;
    private bool _isDragging;

    internal Vector2 Position { get; private set; } = new(0, -100_000);

    internal bool IsHeld { get; private set; }

    internal bool WasPressed { get; private set; }

    internal bool WasReleased { get; private set; }

    internal Node? PressOrigin { get; private set; }

    internal float DragThreshold { get; set; } = 20;

    private void Move(Vector2 to)
    {
        Vector2 from = Position;
        // A held move of 40 units makes 5 strides: hover is checked at 8, 16, 24 and 32 in the
        // loop and at 40 after it. The cap at the screen's diagonal bounds the count for a far
        // jump.
        int strides =
            IsHeld && _dragTarget is null ? (int)(Math.Min(Vector2.Distance(from, to), Screen.Size.Length()) / Stride) : 0;
        for (int i = 1; i < strides; i++)
        {
            Position = Vector2.Lerp(from, to, (float)i / strides);
            Hover();
        }

        Position = to;
        Hover();
        Drag(to - from);
    }

    private void Hover()
    {
        Node? hit = _isDragging ? _dragTarget as Node : Input.NodeAt(Position);
        if (hit != _hovered)
        {
            (Node? before, _hovered) = (_hovered, hit);
            before?.OnPointerExit();
            hit?.OnPointerEnter();
        }
    }

    private void Press()
    {
        (IsHeld, WasPressed, _pressPoint) = (true, true, Position);
        _pressed = PressOrigin = _hovered;
        _dragTarget = _pressed?.Closest<IDragTarget>();
        Focus = _pressed?.Closest<IKeyTarget>();
        _dragTarget?.OnGrab();
        _pressed?.OnPointerDown();
    }

    private void Drag(Vector2 delta)
    {
        if (_dragTarget is null)
        {
            return;
        }

        // The threshold only protects the click of a node inside the target.
        if (!_isDragging && Vector2.Distance(_pressPoint, Position) > (_pressed == _dragTarget ? 0 : DragThreshold))
        {
            _isDragging = true;
            // The pressed child gets its pointer-up now and is forgotten, so Release neither
            // repeats it nor clicks.
            if (_pressed != _dragTarget)
            {
                _pressed?.OnPointerUp();
                _pressed = null;
            }
        }

        if (_isDragging)
        {
            _dragTarget.OnDrag(delta);
        }
    }

    private void Release()
    {
        (Node? pressed, IDragTarget? dragTarget, bool dragged) = (_pressed, _dragTarget, _isDragging);
        (IsHeld, WasReleased, _pressed, _dragTarget, _isDragging) = (false, true, null, null, false);
        // The press state is already cleared, so a handler that throws leaves nothing held.
        dragTarget?.OnDrop();
        pressed?.OnPointerUp();
        // IsEnabled is read after OnPointerUp, so a node disabled there gets no click.
        if (!dragged && pressed is { IsEnabled: true } && pressed == _hovered)
        {
            pressed.OnClick();
        }
    }
}
