namespace Numora.Engine;

/// <summary>The pointer and the back key as they stand in this step.</summary>
public static class Input
{
    /// <summary>On the canvas, in canvas units.</summary>
    public static Vector2 PointerPosition => Router.Position;

    public static bool IsPointerHeld => Router.IsHeld;

    /// <summary>Whether a press began in this step, on whatever node.</summary>
    public static bool WasPointerPressed => Router.WasPressed;

    public static bool WasPointerReleased => Router.WasReleased;

    /// <summary>The node that the press of this step, or the one still held, began on.</summary>
    public static Node? PressedNode => Router.PressOrigin;

    /// <summary>How far a press has to move, in canvas units, before it is a drag.</summary>
    public static float DragThreshold
    {
        get => Router.DragThreshold;
        set => Router.DragThreshold = value;
    }

    /// <summary>Where typing goes. A press elsewhere, or disabling the node, takes it away.</summary>
    public static IKeyTarget? Focus
    {
        get => Router.Focus;
        set => Router.Focus = value;
    }

    private static InputRouter Router => InputRouter.Current;

    /// <summary>Whether the back key was pressed in this step. Only the first to ask is told so.</summary>
    public static bool TakeBackKey() => Router.TakeBackKey();

    /// <summary>The node that a press at a canvas point would reach.</summary>
    public static Node? NodeAt(Vector2 point) => Stage.Current.Root.HitTest(point);
}
