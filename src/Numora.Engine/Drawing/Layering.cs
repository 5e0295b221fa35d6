namespace Numora.Engine;

/// <summary>Which part of the tree a paint pass draws: all of it, what lies behind a backdrop, or what lies in front.</summary>
internal sealed class Layering
{
    private readonly List<Node> _holders = [];
    private Part _part;
    private Node? _backdrop;

    private enum Part
    {
        Whole,
        Behind,
        Front,
    }

    public bool IsWhole => _part == Part.Whole;

    public bool IsBehind => _part == Part.Behind;

    /// <summary>Whether the pass has gone by the backdrop; kept to paint one node again over another part of the area.</summary>
    public bool Passed { get; set; }

    public void PaintWhole() => _part = Part.Whole;

    public void PaintBehind(Node backdrop)
    {
        (_part, _backdrop, Passed) = (Part.Behind, backdrop, false);
        _holders.Clear();
        for (Node? holder = backdrop; holder is not null; holder = holder.Parent)
        {
            _holders.Add(holder);
        }
    }

    /// <summary>Whether a pass behind the backdrop meets <paramref name="node"/> on the way to it: the node or one of its ancestors.</summary>
    public bool HoldsBackdrop(Node node) => _part == Part.Behind && _holders.Contains(node);

    public void PaintFront(Node backdrop) => (_part, _backdrop, Passed) = (Part.Front, backdrop, false);

    /// <summary>Starts the pass over another area.</summary>
    public void Restart() => Passed = false;

    /// <summary>Whether the pass leaves out the node with all it holds; else whether it draws the node itself.</summary>
    public bool Skips(Node node, out bool drawsSelf)
    {
        drawsSelf = true;
        if (_part == Part.Whole || Passed)
        {
            return _part == Part.Behind;
        }

        if (node == _backdrop)
        {
            Passed = true;
            return _part == Part.Behind;
        }

        if (_part == Part.Behind)
        {
            return false;
        }

        // What the backdrop's ancestors draw themselves lies behind it.
        drawsSelf = false;
        return !Holds(node, _backdrop!);
    }

    /// <summary>Notes a node that the pass did not enter because it lies outside the area.</summary>
    public void PassBy(Node node) => Passed |= _part != Part.Whole && !Passed && Holds(node, _backdrop!);

    private static bool Holds(Node node, Node backdrop)
    {
        for (Node? inner = backdrop; inner is not null; inner = inner.Parent)
        {
            if (inner == node)
            {
                return true;
            }
        }

        return false;
    }
}
