using System.Buffers.Binary;
using System.Text;

namespace Numora.Game.Data;

/// <summary>
/// Mends the fields of an SQLite file's header that have one right value, or few. A header overwritten on its own would
/// otherwise make a whole readable database look like no database at all.
/// </summary>
internal static class DatabaseHeader
{
    private const int Size = 100;
    private const int PageSizeAt = 16;
    private const int WriteVersionAt = 18;
    private const int ReadVersionAt = 19;
    private const int PayloadFractionsAt = 21;
    private const int PageCountAt = 28;
    private const int LegacyFormat = 1;
    private const int WriteAheadFormat = 2;
    private const int LargestPageSize = 65536;

    /// <summary>A page size of 65536 does not fit in the field's two bytes, and is written as 1.</summary>
    private const int LargestPageSizeMark = 1;

    private static readonly byte[] Magic = Encoding.ASCII.GetBytes("SQLite format 3\0");
    private static readonly byte[] PayloadFractions = [64, 32, 32];

    /// <summary>The headers that <paramref name="file"/> may have had, most likely first; none when its own is sound.</summary>
    public static IEnumerable<byte[]> Mendings(byte[] file)
    {
        if (file.Length < Size)
        {
            yield break;
        }

        byte[] mended = [.. file];
        Magic.CopyTo(mended, 0);
        PayloadFractions.CopyTo(mended, PayloadFractionsAt);
        foreach (int at in (int[])[WriteVersionAt, ReadVersionAt])
        {
            if (mended[at] is not (LegacyFormat or WriteAheadFormat))
            {
                mended[at] = LegacyFormat;
            }
        }

        int[] pageSizes = IsPageSize(StoredPageSize(file)) ? [StoredPageSize(file)] : [.. LikelyPageSizes(file)];
        if (mended.AsSpan(0, Size).SequenceEqual(file.AsSpan(0, Size)) && IsPageSize(StoredPageSize(file)))
        {
            yield break;
        }

        foreach (int pageSize in pageSizes)
        {
            BinaryPrimitives.WriteUInt16BigEndian(
                mended.AsSpan(PageSizeAt), (ushort)(pageSize == LargestPageSize ? LargestPageSizeMark : pageSize));
            yield return [.. mended];
        }
    }

    private static int StoredPageSize(byte[] file) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(PageSizeAt)) switch
    {
        LargestPageSizeMark => LargestPageSize,
        var size => size,
    };

    private static bool IsPageSize(int size) => size is >= 512 and <= LargestPageSize && int.IsPow2(size);

    /// <summary>The sizes that divide the file, those that agree with the page count first.</summary>
    private static IEnumerable<int> LikelyPageSizes(byte[] file)
    {
        long pages = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(PageCountAt));
        return Enumerable.Range(9, 8).Select(power => 1 << power)
            .Where(size => file.Length % size == 0)
            .OrderByDescending(size => pages * size == file.Length)
            .ThenBy(size => Math.Abs(size - 4096));
    }
}
