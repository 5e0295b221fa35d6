using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>The areas of the canvas that have to be drawn again, merged into a few rectangles.</summary>
internal sealed class Damage
{
    private const int MostAreas = 8;

    /// <summary>Painting this much in vain costs about as much as one more pass over the tree.</summary>
    private const float TolerableWaste = 200 * 200;

    private readonly List<SKRect> _areas = new(MostAreas + 1);

    private Damage? _behind;
    private SKRect _leftBehind;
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

    /// <summary>Starts a survey of the whole tree.</summary>
    public void Begin()
    {
        (Cover, Backdrop, FrontShown, _leftBehind) = (SKRect.Empty, null, SKRect.Empty, SKRect.Empty);
        _surveys++;
    }

    /// <summary>
    /// From here on the survey is behind <paramref name="node"/>. What lies in front of it hides nothing from its picture.
    /// </summary>
    public void PassBackdrop(Node node, int place)
    {
        if (Backdrop is null)
        {
            (Backdrop, BackdropPlace, Cover) = (node, place, SKRect.Empty);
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

    public void Add(SKRect area)
    {
        if (!area.HasArea() || Cover.Contains(area))
        {
            return;
        }

        if (Backdrop is not null)
        {
            Behind.Merge(area);
        }

        Merge(area);
    }

    /// <summary>Forgets what changed, once a frame has drawn it.</summary>
    public void Clear()
    {
        _areas.Clear();
        _behind?.Clear();
        _surveys = 0;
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
