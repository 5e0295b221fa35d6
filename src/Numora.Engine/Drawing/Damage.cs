using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>The areas of the canvas that have to be drawn again, merged into a few rectangles.</summary>
internal sealed class Damage
{
    private const int MostAreas = 8;

    /// <summary>Painting this much in vain costs about as much as one more pass over the tree.</summary>
    private const float TolerableWaste = 200 * 200;

    private readonly List<SKRect> _areas = new(MostAreas + 1);

    public ReadOnlySpan<SKRect> Areas => CollectionsMarshal.AsSpan(_areas);

    /// <summary>The largest opaque area in front of the node being surveyed. Changes behind it cannot be seen.</summary>
    public SKRect Cover { get; set; }

    public void NoteCover(SKRect opaque) => Cover = Cover.Larger(opaque);

    public void Add(SKRect area)
    {
        if (!area.HasArea() || Cover.Contains(area))
        {
            return;
        }

        for (int nearest = Nearest(area); nearest >= 0; nearest = Nearest(area))
        {
            area = area.United(_areas[nearest]);
            _areas.RemoveAt(nearest);
        }

        _areas.Add(area);
    }

    public void Clear() => _areas.Clear();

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
