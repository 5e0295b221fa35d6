namespace Numora.Engine;

/// <remarks>
/// Drawing takes two passes. <see cref="Survey"/> visits what changed and notes the areas that it affects;
/// <see cref="Paint"/> visits what touches such an area and is not hidden behind something opaque.
/// Both work in canvas units with y down, as the pixels do.
/// </remarks>
public partial class Node
{
    private const float FaintestAlpha = 1f / 255;

    /// <summary>How far past its bounds a node's smoothed edge may reach, in pixels.</summary>
    private const float AntialiasPixels = 2;

    private Changes _changes = Changes.Placement;
    private SKMatrix _drawMatrix;
    private Vector2 _drawSize;
    private float _drawAlpha;
    private bool _isScaling;
    private bool _wasSurveyed;
    private SKRect _ownBounds;
    private SKRect _treeBounds;
    private SKRect _treeCover;
    private SKRect _behindCover;
    private SKRect _vacated;
    private SKRoundRect? _roundClip;
    private int _backdropPlace;
    private Node? _coveringBackdrop;

    [Flags]
    private enum Changes
    {
        None = 0,
        Look = 1,
        Placement = 2,
        Beneath = 4,
    }

    /// <summary>Whether children are cut off at the node's rectangle, for drawing and for the pointer.</summary>
    public bool ClipsChildren
    {
        get;
        set
        {
            Move(ref field, value);

            // Made with the clip, not at its first drawing, which may come in the middle of play.
            _roundClip ??= value ? new SKRoundRect() : null;
        }
    }

    public float ClipRadius { get; set => Move(ref field, value); }

    /// <summary>
    /// Whether the renderer keeps a picture of all that lies behind the node, as under a dialog's dimmer, so that what changes
    /// in front of it draws only the front again over that picture.
    /// </summary>
    public bool KeepsBackdrop
    {
        get;
        set
        {
            field = value;
            Mark(Changes.Beneath);
        }
    }

    /// <summary>
    /// Whether the node was drawn behind a dialog's backdrop when it last changed, and that backdrop is still shown, faded in
    /// all the way.
    /// </summary>
    internal bool IsBehindBackdrop =>
        _coveringBackdrop is { Active: true, _drawAlpha: >= 1 } backdrop && backdrop == Renderer.Current.Backdrop;

    /// <summary>The step at which ambient motion last moved the node, or 0.</summary>
    internal long AmbientMoveStep { get; set; }

    /// <summary>
    /// Whether ambient motion moved the node or one of its ancestors within its last few steps, and so will move it again
    /// in a few more.
    /// </summary>
    internal bool IsInAmbientMotion
    {
        get
        {
            long since = Timeline.Current.Steps - AmbientPace.StepsPerMove;
            for (Node? node = this; node is not null; node = node.Parent)
            {
                if (node.AmbientMoveStep > 0 && node.AmbientMoveStep > since)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The largest part of the canvas that the node and all it holds cover with solid colour, as the last survey found it.</summary>
    internal SKRect TreeCover => _treeCover;

    /// <summary>As <see cref="TreeCover"/>, of what lies behind the backdrop that the node holds.</summary>
    internal SKRect BehindCover => _behindCover;

    /// <summary>The node's rectangle as <see cref="Draw"/> sees it: origin at the centre, y down.</summary>
    protected SKRect Rect => new(-Width / 2, -Height / 2, Width / 2, Height / 2);

    /// <summary>All that <see cref="Draw"/> may touch. A node with empty bounds is not drawn.</summary>
    protected virtual SKRect DrawBounds => SKRect.Empty;

    /// <summary>The part that <see cref="Draw"/> covers with solid colour; what lies behind it is skipped.</summary>
    protected virtual SKRect OpaqueBounds => SKRect.Empty;

    /// <summary>Draws the node about its centre, y down. It runs many times a second and should not allocate.</summary>
    protected virtual void Draw(Painter painter)
    {
    }

    /// <summary>Asks for the node to be drawn again.</summary>
    protected internal void Invalidate() => Mark(Changes.Look);

    /// <summary>Sets a property that <see cref="Draw"/> reads, and tells whether it changed.</summary>
    protected bool Restyle<T>(ref T storage, T value)
    {
        if (EqualityComparer<T>.Default.Equals(storage, value))
        {
            return false;
        }

        storage = value;
        Invalidate();
        return true;
    }

    internal void Survey(Damage damage, in Matrix3x2 parentToWorld, float parentAlpha, SKRect clip, bool parentMoved)
    {
        bool moved = parentMoved || Has(Changes.Placement);
        SurveyTree(damage, parentToWorld, parentAlpha, clip, parentMoved);
        if (KeepsBackdrop)
        {
            // Placed elsewhere in the order, the node may have passed in front of what its picture left out.
            _backdropPlace = moved ? PlaceInOrder() : _backdropPlace;
            damage.PassBackdrop(this, _backdropPlace);

            // Visited at every survey, however still, so that the survey always knows where the front ends.
            Mark(Changes.Beneath);
        }
    }

    private void SurveyTree(Damage damage, in Matrix3x2 parentToWorld, float parentAlpha, SKRect clip, bool parentMoved)
    {
        bool moved = parentMoved || Has(Changes.Placement);
        if (!moved && _changes == Changes.None)
        {
            damage.NoteCover(_treeCover);
            return;
        }

        bool restyled = moved || Has(Changes.Look);
        _changes = Changes.None;
        _drawAlpha = parentAlpha * Math.Clamp(Alpha, 0, 1);
        Matrix3x2 m = LocalToParent * parentToWorld;
        // A node seen for the first time rests where it appears; its pictures are rendered for that size at once.
        _isScaling = _wasSurveyed && (m.M11 != _drawMatrix.ScaleX || m.M22 != _drawMatrix.ScaleY || Size != _drawSize);
        _wasSurveyed = true;
        _drawSize = Size;
        _drawMatrix = new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1);
        SKRect left = moved ? _treeBounds.United(_vacated) : _vacated;
        damage.Add(left);
        damage.NoteShown(_vacated);
        bool wasInFront = damage.Backdrop is null;
        if (moved && wasInFront && _coveringBackdrop is not null)
        {
            damage.NoteLeftBehind(left);
        }

        _coveringBackdrop = damage.Backdrop;
        (_vacated, _treeBounds, _treeCover, _behindCover) = (SKRect.Empty, SKRect.Empty, SKRect.Empty, SKRect.Empty);
        if (!Active || _drawAlpha < FaintestAlpha || m.GetDeterminant() == 0)
        {
            return;
        }

        SKRect childClip = ClipsChildren ? SKRect.Intersect(clip, _drawMatrix.MapRect(Rect)) : clip;
        SKRect coverInFront = damage.Cover;
        for (int i = _children.Count - 1; i >= 0; i--)
        {
            Node child = _children[i];
            SKRect shown = child._treeBounds.United(child._vacated);
            bool isInFront = damage.Backdrop is null;
            child.Survey(damage, m, _drawAlpha, childClip, moved);
            damage.NoteShown(shown, child);
            _treeBounds = _treeBounds.United(child._treeBounds);
            _treeCover = _treeCover.Larger(child._treeCover);
            if (damage.Backdrop is not null)
            {
                // What the backdrop's picture takes in: the children behind it, and the part behind it of the one that holds it.
                _behindCover = _behindCover.Larger(isInFront ? child._behindCover : child._treeCover);
            }
        }

        bool holdsBackdrop = wasInFront && damage.Backdrop is not null;
        if (holdsBackdrop)
        {
            // The node holds the backdrop: what it left lay behind it, whatever hides it now.
            damage.AddBehind(left);
        }

        if (ClipsChildren && (ClipRadius > 0 || m.M12 != 0))
        {
            // The corners that such a clip cuts away hide nothing. Behind the backdrop, what lay in front of it hides nothing.
            (_treeCover, _behindCover) = (SKRect.Empty, SKRect.Empty);
            damage.Cover = holdsBackdrop ? SKRect.Empty : coverInFront;
        }

        SurveyOwnLook(damage, clip, restyled, moved, holdsBackdrop);
    }

    internal void Paint(Painter painter, SKRect area)
    {
        if (painter.Layers.Skips(this, out bool drawsSelf))
        {
            return;
        }

        if (!_treeBounds.HasArea() || !_treeBounds.IntersectsWith(area))
        {
            painter.Layers.PassBy(this);
            return;
        }

        // Growing or shrinking, the node is drawn whole from its picture once it has one.
        if (drawsSelf && _growth is { IsShown: true })
        {
            painter.Begin(this, _drawMatrix, _drawAlpha, _isScaling);
            if (TryDrawGrown(painter))
            {
                return;
            }
        }

        int first = FirstShown(painter.Layers, area);
        for (int i = 0; i < first; i++)
        {
            painter.Layers.PassBy(_children[i]);
        }

        if (first < 0 && drawsSelf && _ownBounds.HasArea() && _ownBounds.IntersectsWith(area))
        {
            painter.Begin(this, _drawMatrix, _drawAlpha, _isScaling);
            if (painter.Layers.CutsAround(this))
            {
                DrawAround(painter);
            }
            else
            {
                Log.Guard((Node: this, Painter: painter), static call => call.Node.Draw(call.Painter));
            }
        }

        // A rounded clip costs the blitter its fast path, so upright, it cuts only the children that reach past it.
        bool clipsApart = ClipsChildren && ClipRadius > 0 && _drawMatrix is { SkewX: 0, SkewY: 0 };
        if (ClipsChildren && !clipsApart)
        {
            Clip(painter);
        }

        float margin = AntialiasPixels * painter.UnitsPerPixel;
        for (int i = Math.Max(first, 0); i < _children.Count; i++)
        {
            Node child = _children[i];
            if (clipsApart && !RoundClipHolds(child._treeBounds.Grown(margin)))
            {
                PaintCut(child, painter, area);
            }
            else
            {
                child.Paint(painter, area);
            }
        }

        if (ClipsChildren && !clipsApart)
        {
            painter.Canvas.Restore();
        }
    }

    /// <summary>The frontmost child that hides all of <paramref name="area"/> from those before it and from the node itself, or -1.</summary>
    private int FirstShown(Layering layers, SKRect area)
    {
        // Behind a backdrop, what lies in front of it hides nothing from its picture. In front of it, what a child hides lies
        // behind it, whether the pass draws that or the backdrop's picture stands for it.
        bool holds = layers.HoldsBackdrop(this);
        if (!(holds ? _behindCover : _treeCover).Hides(area))
        {
            return -1;
        }

        int first = _children.Count - 1;
        while (holds && first >= 0 && !layers.HoldsBackdrop(_children[first]))
        {
            first--;
        }

        for (; first >= 0; first--)
        {
            Node child = _children[first];
            if ((holds && layers.HoldsBackdrop(child) ? child._behindCover : child._treeCover).Hides(area))
            {
                return first;
            }
        }

        return -1;
    }

    /// <summary>
    /// Paints a child that reaches past the rounded clip: where the clip's straight parts cover whole pixels, under plain
    /// rectangles, which the blitter can work with; under the rounded clip only on the rim and in the corners.
    /// </summary>
    private void PaintCut(Node child, Painter painter, SKRect area)
    {
        SKRect shape = painter.View.MapRect(_drawMatrix.MapRect(Rect));
        float radius = ClipRadius * MathF.Abs(painter.View.ScaleX * _drawMatrix.ScaleX);
        SKRectI upright = Whole(shape.Left + radius, shape.Top, shape.Right - radius, shape.Bottom);
        SKRectI across = Whole(shape.Left, shape.Top + radius, shape.Right, shape.Bottom - radius);
        bool passed = painter.Layers.Passed;
        ReadOnlySpan<SKRectI> straight =
        [
            upright,
            new SKRectI(across.Left, across.Top, Math.Min(across.Right, upright.Left), across.Bottom),
            new SKRectI(Math.Max(across.Left, upright.Right), across.Top, across.Right, across.Bottom),
        ];
        foreach (SKRectI part in straight)
        {
            SKRect partArea = SKRect.Intersect(area, painter.ToCanvas(part));
            if (part.Width > 0 && part.Height > 0 && partArea.HasArea())
            {
                painter.Layers.Passed = passed;
                painter.Canvas.Save();
                painter.Canvas.ResetMatrix();
                painter.Canvas.ClipRect(part);
                child.Paint(painter, partArea);
                painter.Canvas.Restore();
            }
        }

        painter.Layers.Passed = passed;
        Clip(painter);
        painter.Canvas.ResetMatrix();
        painter.Canvas.ClipRect(upright, SKClipOperation.Difference);
        painter.Canvas.ClipRect(across, SKClipOperation.Difference);
        child.Paint(painter, area);
        painter.Canvas.Restore();

        static SKRectI Whole(float left, float top, float right, float bottom)
        {
            var whole = new SKRectI((int)MathF.Ceiling(left), (int)MathF.Ceiling(top), (int)MathF.Floor(right), (int)MathF.Floor(bottom));
            return whole.Width > 0 && whole.Height > 0 ? whole : SKRectI.Empty;
        }
    }

    /// <summary>Draws the node part by part, around the pixels that the cover in front of it paints over in solid colour.</summary>
    private void DrawAround(Painter painter)
    {
        SKCanvas canvas = painter.Canvas;
        SKMatrix matrix = canvas.TotalMatrix;
        foreach (SKRectI part in painter.Layers.Around)
        {
            canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(part);
            canvas.SetMatrix(in matrix);
            Log.Guard((Node: this, Painter: painter), static call => call.Node.Draw(call.Painter));
            canvas.Restore();
        }
    }

    private void Clip(Painter painter)
    {
        painter.Canvas.Save();
        painter.Begin(this, _drawMatrix, _drawAlpha);
        _roundClip!.SetRect(Rect, ClipRadius, ClipRadius);
        painter.Canvas.ClipRoundRect(_roundClip, antialias: ClipRadius > 0);
    }

    /// <summary>Whether <paramref name="bounds"/>, in canvas units, lie wholly inside the upright node's rounded clip.</summary>
    private bool RoundClipHolds(SKRect bounds)
    {
        SKRect shape = _drawMatrix.MapRect(Rect);
        if (!shape.Contains(bounds))
        {
            return false;
        }

        var radius = new Vector2(ClipRadius * MathF.Abs(_drawMatrix.ScaleX), ClipRadius * MathF.Abs(_drawMatrix.ScaleY));
        return Inside(bounds.Left, bounds.Top) && Inside(bounds.Right, bounds.Top)
            && Inside(bounds.Left, bounds.Bottom) && Inside(bounds.Right, bounds.Bottom);

        // A corner of the bounds that lies in a corner square of the shape must lie within that corner's arc.
        bool Inside(float x, float y)
        {
            float dx = Math.Max(Math.Max(shape.Left + radius.X - x, x - (shape.Right - radius.X)), 0) / radius.X;
            float dy = Math.Max(Math.Max(shape.Top + radius.Y - y, y - (shape.Bottom - radius.Y)), 0) / radius.Y;
            return dx * dx + dy * dy <= 1;
        }
    }

    /// <summary>Paints this node alone, about its own centre, whether or not its ancestors are shown.</summary>
    internal void PaintApart(Painter painter)
    {
        SurveyApart(new Damage(), out SKRect shown);
        PaintSurveyedApart(painter, Rect, shown);
    }

    /// <summary>
    /// Surveys this node alone as <see cref="PaintApart"/> paints it, and returns what it and all it holds then cover, about
    /// its centre, y down. <see cref="PaintSurveyedApart"/> or <see cref="EndApart"/> must follow, given <paramref name="shown"/>.
    /// </summary>
    internal SKRect SurveyApart(Damage damage, out SKRect shown)
    {
        shown = _treeBounds;
        Matrix3x2.Invert(LocalToParent, out Matrix3x2 undoPlacement);
        Survey(damage, undoPlacement, 1, Rect, parentMoved: true);
        return _treeBounds;
    }

    /// <param name="area">What to paint of the node's own space.</param>
    internal void PaintSurveyedApart(Painter painter, SKRect area, SKRect shown)
    {
        Paint(painter, area);
        EndApart(shown);
    }

    /// <summary>Puts the node back where the stage has it, to be surveyed there afresh.</summary>
    internal void EndApart(SKRect shown)
    {
        _treeBounds = shown;
        Mark(Changes.Placement);
    }

    /// <param name="holdsBackdrop">Whether the node holds the backdrop, which its own drawing lies behind.</param>
    private void SurveyOwnLook(Damage damage, SKRect clip, bool restyled, bool moved, bool holdsBackdrop)
    {
        if (restyled)
        {
            damage.Add(moved ? SKRect.Empty : _ownBounds);
            SKRect bounds = DrawBounds;
            _ownBounds = bounds.HasArea() ? SKRect.Intersect(clip, _drawMatrix.MapRect(bounds)) : SKRect.Empty;
            damage.Add(_ownBounds);
        }

        _treeBounds = _treeBounds.United(_ownBounds);
        if (_drawAlpha >= 1 && _drawMatrix.SkewX == 0 && OpaqueBounds is var opaque && opaque.HasArea())
        {
            SKRect own = SKRect.Intersect(clip, _drawMatrix.MapRect(opaque));
            _treeCover = _treeCover.Larger(own);
            _behindCover = holdsBackdrop ? _behindCover.Larger(own) : SKRect.Empty;

            // The survey is behind the backdrop by now, where what lies in front of it hides nothing.
            damage.NoteCover(holdsBackdrop ? _behindCover : _treeCover);
        }
    }

    /// <summary>Tells apart the node's places in the order of drawing: where it and its ancestors stand among their siblings.</summary>
    private int PlaceInOrder()
    {
        var place = default(HashCode);
        for (Node node = this; node.Parent is { } parent; node = parent)
        {
            place.Add(parent);
            place.Add(node.SiblingIndex);
        }

        return place.ToHashCode();
    }

    private bool Has(Changes change) => (_changes & change) != 0;

    private void NoteVacated(SKRect area)
    {
        _vacated = _vacated.United(area);
        Mark(Changes.Beneath);
    }

    /// <param name="isOwnChange">Whether the node itself changed, rather than being asked to be drawn again as it stands.</param>
    private void Mark(Changes change, bool isOwnChange = true)
    {
        _changes |= change;
        if (isOwnChange && change == Changes.Look && _growth is { IsShown: true })
        {
            StaleGrowth();
        }

        for (Node? ancestor = Parent; ancestor is not null; ancestor = ancestor.Parent)
        {
            ancestor._changes |= Changes.Beneath;
            if (isOwnChange && ancestor._growth is { IsShown: true })
            {
                ancestor.StaleGrowth();
            }
        }
    }
}
