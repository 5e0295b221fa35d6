using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>The areas of the canvas that have to be drawn again, merged into a few rectangles.</summary>
internal sealed class Damage
{
    internal const int MostAreas = 8;

    /// <summary>Painting this much in vain costs about as much as one more pass over the tree.</summary>
    private const float TolerableWaste = 200 * 200;

    private readonly List<SKRect> _areas = new(MostAreas + 1);

    private Damage? _behind;
    private SKRect _leftBehind;
    private SKRect _canvas;
    private int _surveys;

    public ReadOnlySpan<SKRect> Areas => CollectionsMarshal.AsSpan(_areas);

    /// <summary>The frontmost node that keeps a picture of what lies behind it, once the survey has passed it.</summary>
    public Node? Backdrop { get; private set; }

    /// <summary>Where <see cref="Backdrop"/> stands in the order of drawing; where it changes, its picture is drawn whole.</summary>
    public int BackdropPlace { get; private set; }

    /// <summary>What changed behind <see cref="Backdrop"/>, which its picture has to take in.</summary>
    public Damage Behind => _behind ??= new Damage();

    /// <summary>The largest opaque area in front of the node being surveyed. Changes behind it cannot be seen.</summary>
    public SKRect Cover { get; set; }

    /// <summary>The largest opaque area in front of <see cref="Backdrop"/>: there the screen shows nothing of its picture.</summary>
    public SKRect FrontCover { get; private set; }

    /// <summary>
    /// Where what now lies in front of <see cref="Backdrop"/>, the backdrop itself, or what was taken away before the survey
    /// passed it, stood at the last frame: there the screen does not show what lies behind.
    /// </summary>
    public SKRect FrontShown { get; private set; }

    /// <summary>Whether one survey alone saw all that changed since the last frame.</summary>
    public bool IsOneSurvey => _surveys == 1;

    public void NoteCover(SKRect opaque) => Cover = Cover.Larger(opaque);

    /// <summary>Notes where a node stood at the last frame, if it is the backdrop or the survey has not passed one yet.</summary>
    public void NoteShown(SKRect area, Node? surveyed = null)
    {
        if (Backdrop is null || Backdrop == surveyed)
        {
            FrontShown = FrontShown.United(area);
        }
    }

    /// <summary>Starts a survey of the whole tree, which shows <paramref name="canvas"/>.</summary>
    public void Begin(SKRect canvas)
    {
        (Cover, FrontCover, Backdrop, FrontShown, _leftBehind) = (SKRect.Empty, SKRect.Empty, null, SKRect.Empty, SKRect.Empty);
        _canvas = canvas;
        _surveys++;
    }

    /// <summary>Whether what lies in front of <see cref="Backdrop"/> hides the whole canvas, so that no picture of it need be kept.</summary>
    public bool IsBackdropHidden => FrontCover.Hides(_canvas);

    /// <summary>
    /// From here on the survey is behind <paramref name="node"/>. What lies in front of it hides nothing from its picture.
    /// </summary>
    public void PassBackdrop(Node node, int place)
    {
        if (Backdrop is null)
        {
            (Backdrop, BackdropPlace, FrontCover, Cover) = (node, place, Cover, SKRect.Empty);
            AddBehind(_leftBehind);
        }
    }

    /// <summary>
    /// Has the backdrop's picture take in where a node that now lies in front of it stood when it lay behind: the picture
    /// still shows it there.
    /// </summary>
    public void NoteLeftBehind(SKRect area)
    {
        if (Backdrop is null)
        {
            _leftBehind = _leftBehind.United(area);
        }
    }

    /// <summary>Has the backdrop's picture take in an area noted before the survey knew that it lay behind.</summary>
    public void AddBehind(SKRect area)
    {
        if (Backdrop is not null && area.HasArea())
        {
            Behind.Merge(area);
        }
    }

    /// <summary>Has all of <paramref name="canvas"/> drawn again, whatever the last survey found hidden.</summary>
    public void AddAll(SKRect canvas)
    {
        (Cover, FrontCover, Backdrop) = (SKRect.Empty, SKRect.Empty, null);
        Merge(canvas);
    }

    public void Add(SKRect area)
    {
        if (!area.HasArea() || Cover.Hides(area))
        {
            return;
        }

        if (Backdrop is null)
        {
            Merge(area);
            return;
        }

        // Behind the backdrop, the screen shows a change only outside what hides the backdrop's picture.
        Behind.Merge(area);
        SKRect cover = SKRect.Intersect(FrontCover, area);
        if (!cover.HasArea())
        {
            Merge(area);
            return;
        }

        MergeIfAny(new SKRect(area.Left, area.Top, area.Right, cover.Top));
        MergeIfAny(new SKRect(area.Left, cover.Bottom, area.Right, area.Bottom));
        MergeIfAny(new SKRect(area.Left, cover.Top, cover.Left, cover.Bottom));
        MergeIfAny(new SKRect(cover.Right, cover.Top, area.Right, cover.Bottom));
    }

    /// <summary>
    /// <see cref="FrontCover"/>, less <paramref name="margin"/> on each side that ends within the canvas, or an empty rectangle.
    /// </summary>
    public SKRect InsideFrontCover(float margin)
    {
        SKRect cover = FrontCover;
        var inside = new SKRect(
            cover.Left > _canvas.Left ? cover.Left + margin : cover.Left,
            cover.Top > _canvas.Top ? cover.Top + margin : cover.Top,
            cover.Right < _canvas.Right ? cover.Right - margin : cover.Right,
            cover.Bottom < _canvas.Bottom ? cover.Bottom - margin : cover.Bottom);
        return cover.HasArea() && inside.HasArea() ? inside : SKRect.Empty;
    }

    /// <summary>
    /// Adds to <paramref name="parts"/> the strips of <paramref name="area"/> around the part of it that lies
    /// <paramref name="inside"/>, and returns that part; where too little of the area lies inside to be worth the further
    /// passes, adds the area whole and returns an empty rectangle.
    /// </summary>
    /// <remarks>The strips and the inner part tile the area; they are not merged, which would join them back.</remarks>
    public static SKRect Split(SKRect area, SKRect inside, List<SKRect> parts)
    {
        var inner = SKRect.Intersect(area, inside);
        if (inner.Area() < TolerableWaste)
        {
            parts.Add(area);
            return SKRect.Empty;
        }

        AddIfAny(new SKRect(area.Left, area.Top, area.Right, inner.Top));
        AddIfAny(new SKRect(area.Left, inner.Bottom, area.Right, area.Bottom));
        AddIfAny(new SKRect(area.Left, inner.Top, inner.Left, inner.Bottom));
        AddIfAny(new SKRect(inner.Right, inner.Top, area.Right, inner.Bottom));
        return inner;

        void AddIfAny(SKRect strip)
        {
            if (strip.HasArea())
            {
                parts.Add(strip);
            }
        }
    }

    /// <summary>Forgets what changed, once a frame has drawn it.</summary>
    public void Clear()
    {
        _areas.Clear();
        _behind?.Clear();
        _surveys = 0;
    }

    private void MergeIfAny(SKRect area)
    {
        if (area.HasArea())
        {
            Merge(area);
        }
    }

    private void Merge(SKRect area)
    {
        for (int nearest = Nearest(area); nearest >= 0; nearest = Nearest(area))
        {
            area = area.United(_areas[nearest]);
            _areas.RemoveAt(nearest);
        }

        _areas.Add(area);
    }

    /// <summary>The area that <paramref name="area"/> should be merged with, or -1.</summary>
    private int Nearest(SKRect area)
    {
        int nearest = -1;
        float leastWaste = _areas.Count < MostAreas ? TolerableWaste : float.MaxValue;
        for (int i = 0; i < _areas.Count; i++)
        {
            float waste = area.United(_areas[i]).Area() - area.Area() - _areas[i].Area();
            if (waste < leastWaste)
            {
                (nearest, leastWaste) = (i, waste);
            }
        }

        return nearest;
    }
}
