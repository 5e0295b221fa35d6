using System.Buffers.Binary;
using System.Text;

namespace Numora.Game.Data;

/// <summary>
/// Mends the header of an SQLite file that the game wrote. A header overwritten on its own would otherwise make a whole
/// readable database look like no database at all. Every field that has one right value in the game's files is written
/// with it; the page size and the list of free pages are tried, and the size in pages follows from the file's length.
/// The schema version is left as it was found: the database keeps it in a row of its own as well.
/// </summary>
internal static class DatabaseHeader
{
    private const int Size = 100;
    private const int PageSizeAt = 16;
    private const int WriteVersionAt = 18;
    private const int ReadVersionAt = 19;
    private const int ReservedSpaceAt = 20;
    private const int PayloadFractionsAt = 21;
    private const int ChangeCounterAt = 24;
    private const int PageCountAt = 28;
    private const int FirstFreePageAt = 32;
    private const int FreePageCountAt = 36;
    private const int SchemaFormatAt = 44;
    private const int CacheSizeAt = 48;
    private const int LargestRootPageAt = 52;
    private const int TextEncodingAt = 56;
    private const int IncrementalVacuumAt = 64;
    private const int ApplicationIdAt = 68;
    private const int ExpansionAt = 72;
    private const int ExpansionSize = 20;
    private const int VersionValidForAt = 92;

    /// <summary>The rollback journal: the game never switches its files to a write-ahead log.</summary>
    private const byte RollbackJournal = 1;
    private const int NewestSchemaFormat = 4;
    private const int Utf8 = 1;
    private const int LargestPageSize = 65536;

    /// <summary>A page size of 65536 does not fit in the field's two bytes, and is written as 1.</summary>
    private const int LargestPageSizeMark = 1;

    private static readonly byte[] Magic = Encoding.ASCII.GetBytes("SQLite format 3\0");
    private static readonly byte[] PayloadFractions = [64, 32, 32];

    /// <summary>The headers that <paramref name="file"/> may have had, most likely first; none when its own is sound.</summary>
    /// <remarks>
    /// A mending with an empty list of free pages leaves the pages that were free unused, which a check of the file
    /// reports; the caller rebuilds such a file.
    /// </remarks>
    public static IEnumerable<byte[]> Mendings(byte[] file)
    {
        if (file.Length < Size)
        {
            yield break;
        }

        byte[] generic = Generic(file);
        int storedPageSize = StoredPageSize(file);
        bool isPageSizeSound = IsPageSize(storedPageSize) && file.Length % storedPageSize == 0;
        if (isPageSizeSound && HasPlausibleFreeList(file, storedPageSize)
            && WithPages(generic, storedPageSize, keepsFreeList: true).AsSpan(0, Size).SequenceEqual(file.AsSpan(0, Size)))
        {
            yield break;
        }

        IEnumerable<int> pageSizes = LikelyPageSizes(file).Where(size => size != storedPageSize);
        foreach (int pageSize in isPageSizeSound ? pageSizes.Prepend(storedPageSize) : pageSizes)
        {
            if (HasPlausibleFreeList(file, pageSize))
            {
                yield return WithPages(generic, pageSize, keepsFreeList: true);
            }

            yield return WithPages(generic, pageSize, keepsFreeList: false);
        }
    }

    /// <summary>The file with every field of its header that has one right value written.</summary>
    private static byte[] Generic(byte[] file)
    {
        byte[] mended = [.. file];
        Span<byte> header = mended.AsSpan(0, Size);
        Magic.CopyTo(header);
        header[WriteVersionAt] = header[ReadVersionAt] = RollbackJournal;
        header[ReservedSpaceAt] = 0;
        PayloadFractions.CopyTo(header[PayloadFractionsAt..]);
        WriteInt(header, SchemaFormatAt, NewestSchemaFormat);
        WriteInt(header, CacheSizeAt, 0);
        WriteInt(header, LargestRootPageAt, 0);
        WriteInt(header, TextEncodingAt, Utf8);
        WriteInt(header, IncrementalVacuumAt, 0);
        WriteInt(header, ApplicationIdAt, 0);
        header.Slice(ExpansionAt, ExpansionSize).Clear();

        // With the two counters equal, the page count below is believed rather than worked out again.
        header.Slice(ChangeCounterAt, 4).CopyTo(header[VersionValidForAt..]);
        return mended;
    }

    private static byte[] WithPages(byte[] generic, int pageSize, bool keepsFreeList)
    {
        byte[] mended = [.. generic];
        Span<byte> header = mended.AsSpan(0, Size);
        BinaryPrimitives.WriteUInt16BigEndian(
            header[PageSizeAt..], (ushort)(pageSize == LargestPageSize ? LargestPageSizeMark : pageSize));
        WriteInt(header, PageCountAt, generic.Length / pageSize);
        if (!keepsFreeList)
        {
            WriteInt(header, FirstFreePageAt, 0);
            WriteInt(header, FreePageCountAt, 0);
        }

        return mended;
    }

    private static void WriteInt(Span<byte> header, int at, int value) => BinaryPrimitives.WriteInt32BigEndian(header[at..], value);

    private static int StoredPageSize(byte[] file) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(PageSizeAt)) switch
    {
        LargestPageSizeMark => LargestPageSize,
        var size => size,
    };

    private static bool IsPageSize(int size) => size is >= 512 and <= LargestPageSize && int.IsPow2(size);

    /// <summary>Whether the stored list of free pages could be that of a file of this size; a check of the file tells.</summary>
    private static bool HasPlausibleFreeList(byte[] file, int pageSize)
    {
        long pages = file.Length / pageSize;
        uint first = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(FirstFreePageAt));
        uint count = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(FreePageCountAt));
        return count < pages && (first == 0) == (count == 0) && first <= pages && first != 1;
    }

    /// <summary>The sizes that divide the file, those that agree with the stored page count first.</summary>
    private static IEnumerable<int> LikelyPageSizes(byte[] file)
    {
        long pages = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(PageCountAt));
        return Enumerable.Range(9, 8).Select(power => 1 << power)
            .Where(size => file.Length % size == 0)
            .OrderByDescending(size => pages * size == file.Length)
            .ThenBy(size => Math.Abs(size - 4096));
    }
}
