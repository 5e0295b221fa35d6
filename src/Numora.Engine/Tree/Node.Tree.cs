using System.Collections;

namespace Numora.Engine;

public partial class Node : IEnumerable<Node>
{
    private readonly List<Node> _children = [];

    public Node? Parent { get; private set; }

    /// <summary>The children, from back to front.</summary>
    public IReadOnlyList<Node> Children { get => _children; init => AddRange(value); }

    /// <summary>Makes room for <paramref name="count"/> children, for a node that will take them later, frames apart.</summary>
    public void ReserveChildren(int count) => _children.EnsureCapacity(count);

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            int index = SiblingIndex;
            if (Parent is null || value == index)
            {
                return;
            }

            List<Node> siblings = Parent._children;
            siblings.RemoveAt(index);
            value = Math.Clamp(value, 0, siblings.Count);
            siblings.Insert(value, this);

            // The siblings that it passed now stand on the other side of it, in front where they hid nothing of it before. What
            // shows changes only where they overlap it: one that lies apart, as blocks in a grid do, is not drawn again.
            SKRect reach = _treeBounds.United(_vacated);
            Mark(Changes.Placement);
            for (int i = Math.Min(index, value); i <= Math.Max(index, value); i++)
            {
                if (siblings[i]._treeBounds.United(siblings[i]._vacated).IntersectsWith(reach))
                {
                    siblings[i].Mark(Changes.Placement);
                }
            }

            Parent.OnChildrenChanged();
        }
    }

    /// <summary>Puts <paramref name="child"/> in front of the other children, taking it from its former parent.</summary>
    public T Add<T>(T child) where T : Node
    {
        ObjectDisposedException.ThrowIf(child.IsDestroyed, child);
        child.LeaveParent();
        child.Parent = this;
        _children.Add(child);
        child.Mark(Changes.Placement);
        OnChildrenChanged();
        child.RefreshLifecycle();
        return child;
    }

    public void AddRange(params IEnumerable<Node> children)
    {
        foreach (Node child in children)
        {
            Add(child);
        }
    }

    public void BringToFront() => SiblingIndex = (Parent?._children.Count ?? 1) - 1;

    public void DestroyChildren()
    {
        while (_children.Count > 0)
        {
            _children[^1].Destroy();
        }
    }

    /// <summary>Every node beneath this one, from back to front.</summary>
    public IEnumerable<Node> Descendants() => _children.SelectMany(child => child.Descendants().Prepend(child));

    /// <summary>This node or its nearest ancestor that is a <typeparamref name="T"/>.</summary>
    public T? Closest<T>() where T : class => this as T ?? Parent?.Closest<T>();

    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    public IEnumerator<Node> GetEnumerator() => _children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>A child came, went, changed its size or its place in the order, or was switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    private void LeaveParent()
    {
        if (Parent is not { } parent)
        {
            return;
        }

        parent.NoteVacated(_treeBounds);
        parent._children.Remove(this);
        Parent = null;
        Slot = Vector2.Zero;
        if (!parent.IsDestroyed)
        {
            parent.OnChildrenChanged();
        }
    }
}
