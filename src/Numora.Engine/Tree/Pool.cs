namespace Numora.Engine;

/// <summary>Lends nodes and takes them back switched off. It makes a new one only when none is free.</summary>
public sealed class Pool<T>(Node parent, Func<T> create) where T : Node
{
    private readonly Queue<T> _free = [];

    /// <summary>An active node, in front of the other children of the pool's parent.</summary>
    public T Take()
    {
        T node = parent.Add(_free.TryDequeue(out T? free) ? free : create());
        node.Active = true;
        return node;
    }

    /// <summary>Makes room for <paramref name="count"/> nodes given back at once, so that giving them back allocates nothing.</summary>
    public void Reserve(int count) => _free.EnsureCapacity(count);

    /// <summary>Takes a node back and stops its tweens. Returning it twice does no harm.</summary>
    public void Return(T node)
    {
        node.CancelTweens();
        node.Active = false;
        if (!_free.Contains(node))
        {
            _free.Enqueue(node);
        }
    }
}
