namespace Numora.Engine;

public partial class Node
{
    /// <summary>Whether the pointer stops at this node, even while it is transparent. Nothing behind it is reached.</summary>
    public bool TakesPointer { get; set; }

    /// <summary>Whether the pointer passes through this node and all beneath it.</summary>
    public bool IgnoresPointer { get; set; }

    public virtual CursorKind Cursor => CursorKind.Arrow;

    /// <summary>The frontmost node that takes the pointer at a point given in the parent's space.</summary>
    internal Node? HitTest(Vector2 pointInParent)
    {
        if (!Active || IgnoresPointer || (!TakesPointer && _children.Count == 0)
            || !Matrix3x2.Invert(LocalToParent, out Matrix3x2 inverse))
        {
            return null;
        }

        var local = Vector2.Transform(pointInParent, inverse);
        if (ClipsChildren && !IsInRectangle(local))
        {
            return null;
        }

        for (int i = _children.Count - 1; i >= 0; i--)
        {
            if (_children[i].HitTest(local) is { } hit)
            {
                return hit;
            }
        }

        return TakesPointer && Contains(local) ? this : null;
    }

    /// <summary>The hit area; <paramref name="local"/> is relative to the node's centre.</summary>
    protected virtual bool Contains(Vector2 local) => IsInRectangle(local);

    protected internal virtual void OnPointerEnter()
    {
    }

    protected internal virtual void OnPointerExit()
    {
    }

    protected internal virtual void OnPointerDown()
    {
    }

    /// <summary>The press that began on this node ended, wherever the pointer is now, or turned into a scroll.</summary>
    protected internal virtual void OnPointerUp()
    {
    }

    /// <summary>A press and its release were both on this node.</summary>
    protected internal virtual void OnClick()
    {
    }

    private bool IsInRectangle(Vector2 local) => Math.Abs(local.X) <= Width / 2 && Math.Abs(local.Y) <= Height / 2;
}
