using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>
/// Where each row of a rendered sprite shows anything. Bursts, sparkles and glows are mostly transparent, and drawing
/// them passes over the rest.
/// </summary>
internal sealed class Coverage
{
    private readonly int[] _first;
    private readonly int[] _end;

    public Coverage(SKPixmap pixels)
    {
        (_first, _end) = (new int[pixels.Height], new int[pixels.Height]);
        Measure(pixels);
    }

    /// <summary>How far from the picture's centre its farthest shown pixel reaches: a round picture shows only within it.</summary>
    public float Reach { get; private set; }

    /// <summary>Finds again where the rows show anything, for pixels of the same size whose content changed.</summary>
    public void Measure(SKPixmap pixels)
    {
        Span<byte> bytes = pixels.GetPixelSpan();
        int width = pixels.Width * pixels.BytesPerPixel;
        var centre = new Vector2(pixels.Width, pixels.Height) / 2;
        float farthest = 0;
        for (int y = 0; y < pixels.Height; y++)
        {
            Span<byte> row = bytes.Slice(y * pixels.RowBytes, width);
            (int first, int end) = (_first[y], _end[y]) =
                pixels.BytesPerPixel == 1 ? Shown(row) : Shown(MemoryMarshal.Cast<byte, uint>(row));
            if (first < end)
            {
                var corner = new Vector2(Math.Max(centre.X - first, end - centre.X), Math.Max(centre.Y - y, y + 1 - centre.Y));
                farthest = Math.Max(farthest, corner.LengthSquared());
            }
        }

        Reach = MathF.Sqrt(farthest);
    }

    /// <summary>From the first shown pixel of row <paramref name="y"/> to just after its last; empty outside the picture.</summary>
    public (int First, int End) Row(int y) => (uint)y < (uint)_first.Length ? (_first[y], _end[y]) : (0, 0);

    /// <summary>
    /// Rows <paramref name="y"/> to <paramref name="y"/> + 1 as one span, which is what a reading between them takes from;
    /// a row on either side as well, as rounding may move the reading by one.
    /// </summary>
    public (int First, int End) Around(int y)
    {
        (int first, int end) = (int.MaxValue, int.MinValue);
        for (int row = y - 1; row <= y + 2; row++)
        {
            (int rowFirst, int rowEnd) = Row(row);
            if (rowFirst < rowEnd)
            {
                (first, end) = (Math.Min(first, rowFirst), Math.Max(end, rowEnd));
            }
        }

        return first < end ? (first, end) : (0, 0);
    }

    // Premultiplied, a transparent pixel is all zeros.
    private static (int First, int End) Shown<T>(ReadOnlySpan<T> row) where T : unmanaged, IEquatable<T>
    {
        int first = row.IndexOfAnyExcept(default(T));
        return first < 0 ? (0, 0) : (first, row.LastIndexOfAnyExcept(default(T)) + 1);
    }
}
