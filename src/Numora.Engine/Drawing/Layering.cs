using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>Which part of the tree a paint pass draws: all of it, what lies behind a backdrop, or what lies in front.</summary>
internal sealed class Layering
{
    private readonly List<Node> _holders = [];
    private readonly List<SKRectI> _around = [];
    private Part _part;
    private bool _isCut;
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

    /// <summary>
    /// The pixel rectangles of the area that lie around what the front's cover paints over: there alone the backdrop is drawn
    /// in front, and the layer is laid under it.
    /// </summary>
    public ReadOnlySpan<SKRectI> Around => CollectionsMarshal.AsSpan(_around);

    /// <summary>Starts the pass over another area, whose pixels are <paramref name="clip"/>, less any <paramref name="hidden"/>.</summary>
    public void Restart(SKRectI clip = default, SKRectI hidden = default)
    {
        (Passed, _isCut) = (false, !hidden.IsEmpty);
        _around.Clear();
        if (!_isCut)
        {
            _around.Add(clip);
            return;
        }

        AddIfAny(new SKRectI(clip.Left, clip.Top, clip.Right, hidden.Top));
        AddIfAny(new SKRectI(clip.Left, hidden.Bottom, clip.Right, clip.Bottom));
        AddIfAny(new SKRectI(clip.Left, hidden.Top, hidden.Left, hidden.Bottom));
        AddIfAny(new SKRectI(hidden.Right, hidden.Top, clip.Right, hidden.Bottom));

        void AddIfAny(SKRectI part)
        {
            if (part.Width > 0 && part.Height > 0)
            {
                _around.Add(part);
            }
        }
    }

    /// <summary>Whether <paramref name="node"/> is the backdrop, drawn in front only around what the front's cover hides.</summary>
    public bool CutsAround(Node node) => _part == Part.Front && node == _backdrop && _isCut;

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
