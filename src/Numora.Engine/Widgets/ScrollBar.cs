/*
 * Mirrors a scroll view's position as a handle and turns drags on it into scrolling. The view owns
 * the offset, and this code reads it back in each late update to set the handle's length and
 * place. A drag therefore never moves the handle directly: it calls ScrollTo, and the handle
 * follows.
 */
namespace Numora.Engine;

/// <summary>The handle at the right edge of a scroll view. It shows only when there is something to scroll.</summary>
internal sealed class ScrollBar : Node, IDragTarget
{
    private const float GripWidth = 40;
    private const float Thickness = 10;
    private const float Shortest = 96;
    private const float Margin = 12;

    private static readonly SKColor Resting = SKColors.White.Faded(0.18f);
    private static readonly SKColor Touched = SKColors.White.Faded(0.45f);

    private readonly ScrollView _view;
    private readonly Box _handle = new() { Radius = Thickness / 2, Color = Resting };

    public ScrollBar(ScrollView view)
    {
        (_view, Anchor) = (view, Anchors.TopRight);
        Add(_handle);
    }

    public override CursorKind Cursor => CursorKind.Hand;

    /// <summary>
    /// Falls below zero in a short view: at height 100 it is 100 - 24 - 96 = -20, which is why
    /// OnDrag divides by at least 1.
    /// </summary>
    private float Travel => _view.Height - 2 * Margin - Height;

    /// <summary>
    /// Scrolling to the present offset clears the view's speed and goal, so no glide goes on under
    /// the drag.
    /// </summary>
    public void OnGrab() => _view.ScrollTo(_view.Offset);

    public void OnDrag(Vector2 delta) =>
        _view.ScrollTo(_view.Offset - delta.Y / WorldScale / Math.Max(Travel, 1) * _view.MaxOffset);

    public void OnDrop() => _handle.Color = Resting;

    protected internal override void OnPointerEnter() => _handle.Color = Touched;

    protected internal override void OnPointerExit() => _handle.Color = Resting;

    /// <summary>Its update only follows the view.</summary>
    protected internal override int IdleSteps => Forever;

    protected internal override void OnLateUpdate()
    {
        // The division by MaxOffset below relies on this test.
        _handle.Active = TakesPointer = _view.MaxOffset > 0;
        if (TakesPointer)
        {
            float length = (_view.Height - 2 * Margin) * _view.Height / (_view.Height + _view.MaxOffset);
            Size = new Vector2(GripWidth, Math.Max(length, Shortest));
            _handle.Size = new Vector2(Thickness, Height);
            // Size must be set first, since Travel reads Height. The clamp holds the handle still
            // while the view overscrolls.
            Y = -Margin - Travel * Math.Clamp(_view.Offset / _view.MaxOffset, 0, 1);
        }
    }
}
