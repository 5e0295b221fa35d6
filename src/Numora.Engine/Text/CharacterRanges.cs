using System.Buffers.Binary;

namespace Numora.Engine;

/// <summary>
/// The characters that a font's Unicode character maps name, as ranges, read once so that its file need not stay open to
/// be asked again. It may name characters whose glyph turns out empty, never leave out one that the font has.
/// </summary>
internal sealed class CharacterRanges
{
    private const uint MapTable = 'c' << 24 | 'm' << 16 | 'a' << 8 | 'p';
    private const int Segments = 4;
    private const int Groups = 12;
    private const int VariationSequences = 14;

    /// <summary>Starts and ends, both included, in pairs and in order.</summary>
    private readonly int[] _bounds;

    private CharacterRanges(int[] bounds) => _bounds = bounds;

    public static CharacterRanges None { get; } = new([]);

    public bool Has(int codePoint)
    {
        // The first bound above the character: inside a range when that is the range's end.
        int at = Array.BinarySearch(_bounds, codePoint);
        return at >= 0 || (~at & 1) == 1;
    }

    /// <summary>Null when the map cannot be read, or is of a kind read here: then only the font itself can tell.</summary>
    public static CharacterRanges? Of(SKTypeface typeface)
    {
        if (!typeface.TryGetTableData(MapTable, out byte[]? table) || table.Length < 4)
        {
            return null;
        }

        try
        {
            List<(int Start, int End)> ranges = [];
            ReadOnlySpan<byte> map = table;
            int count = BinaryPrimitives.ReadUInt16BigEndian(map[2..]);
            for (int i = 0; i < count; i++)
            {
                ReadOnlySpan<byte> record = map.Slice(4 + (8 * i), 8);
                int platform = BinaryPrimitives.ReadUInt16BigEndian(record);
                int encoding = BinaryPrimitives.ReadUInt16BigEndian(record[2..]);
                if ((platform == 0 || (platform == 3 && encoding is 1 or 10))
                    && !TryRead(map[(int)BinaryPrimitives.ReadUInt32BigEndian(record[4..])..], ranges))
                {
                    return null;
                }
            }

            return ranges.Count == 0 ? null : new CharacterRanges(Join(ranges));
        }
        catch (ArgumentOutOfRangeException)
        {
            // A map that says it is longer than it is.
            return null;
        }
    }

    private static bool TryRead(ReadOnlySpan<byte> subtable, List<(int, int)> ranges)
    {
        switch (BinaryPrimitives.ReadUInt16BigEndian(subtable))
        {
            case Segments:
                int segments = BinaryPrimitives.ReadUInt16BigEndian(subtable[6..]) / 2;
                for (int i = 0; i < segments; i++)
                {
                    int end = BinaryPrimitives.ReadUInt16BigEndian(subtable[(14 + (2 * i))..]);
                    int start = BinaryPrimitives.ReadUInt16BigEndian(subtable[(16 + (2 * (segments + i)))..]);
                    ranges.Add((start, end));
                }

                return true;
            case Groups:
                uint groups = BinaryPrimitives.ReadUInt32BigEndian(subtable[12..]);
                for (int i = 0; i < groups; i++)
                {
                    ReadOnlySpan<byte> group = subtable.Slice(16 + (12 * i), 8);
                    ranges.Add(((int)BinaryPrimitives.ReadUInt32BigEndian(group), (int)BinaryPrimitives.ReadUInt32BigEndian(group[4..])));
                }

                return true;
            case VariationSequences:
                // They add no character of their own.
                return true;
            default:
                return false;
        }
    }

    /// <summary>Ranges that overlap or touch become one, so that a search among them is a search among their bounds.</summary>
    private static int[] Join(List<(int Start, int End)> ranges)
    {
        ranges.Sort();
        List<int> bounds = [];
        foreach ((int start, int end) in ranges)
        {
            if (end < start)
            {
                continue;
            }

            if (bounds.Count > 0 && start <= bounds[^1] + 1)
            {
                bounds[^1] = Math.Max(bounds[^1], end);
            }
            else
            {
                bounds.Add(start);
                bounds.Add(end);
            }
        }

        return [.. bounds];
    }
}
