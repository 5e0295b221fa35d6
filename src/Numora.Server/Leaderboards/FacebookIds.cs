using System.Buffers;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Numora.Server;

/// <summary>
/// The Facebook ids that a friends request names, comma-separated, as the JSON array of texts that SQLite walks: each
/// trimmed, each once, and in order, so that their look-ups in the index of those ids go from one end of it to the other
/// and find its pages where the last look-up left them. A list of plain ASCII, as the game sends, is read from the
/// request's own bytes; an id is a place in the list, never a string of its own, and the array is written into a buffer of
/// the pool, which <see cref="Dispose"/> gives back.
/// </summary>
internal sealed class FacebookIds : IDisposable
{
    /// <summary>The longest id of digits alone whose order a key holds, four bits a digit.</summary>
    private const int LongestNumber = 32;

    /// <summary>
    /// The key of every other id, which sorts after all ids of digits, whose four bits never reach 15, and among them by
    /// their texts.
    /// </summary>
    private static readonly UInt128 NotANumber = UInt128.MaxValue;

    private readonly PooledBytes _json;

    private FacebookIds(PooledBytes json) => _json = json;

    /// <summary>The ids as a JSON array in UTF-8.</summary>
    public ReadOnlySpan<byte> Json => _json.Written;

    /// <summary>The ids in the request's member of that name; a list that is no text refuses the request.</summary>
    public static FacebookIds Of(RequestData data, string name) =>
        data.TryGetPlainText(name, GameRequest.LargestForm, out ReadOnlySpan<byte> plain)
            ? Parse(plain)
            : Parse(data.Text(name, GameRequest.LargestForm).AsSpan());

    public void Dispose() => _json.Dispose();

    /// <param name="list">
    /// The list as characters, or as bytes of printable ASCII, which hold no quote or backslash and stand in JSON as they are.
    /// </param>
    private static FacebookIds Parse<T>(ReadOnlySpan<T> list) where T : unmanaged, IBinaryInteger<T>
    {
        T comma = T.CreateTruncating(',');
        int places = list.Count(comma) + 1;
        T[] text = ArrayPool<T>.Shared.Rent(list.Length);
        Range[] ids = ArrayPool<Range>.Shared.Rent(places);
        UInt128[] keys = ArrayPool<UInt128>.Shared.Rent(places);
        try
        {
            list.CopyTo(text);
            int count = 0;
            foreach (Range place in list.Split(comma))
            {
                Range id = Trimmed(list, place);
                (ids[count], keys[count]) = (id, KeyOf(list[id]));
                count++;
            }

            // Ids of digits, which the game sends, sort by their keys alone; the others after them, by their texts.
            keys.AsSpan(0, count).Sort(ids.AsSpan(0, count));
            int numbers = keys.AsSpan(0, count).IndexOf(NotANumber) is var first and >= 0 ? first : count;
            var order = new InTextOrder<T>(text);
            ids.AsSpan(numbers, count - numbers).Sort(order);

            var json = new PooledBytes(2 * list.Length + 3 * count + 2);
            json.Append("["u8);
            bool isFirst = true;
            for (int index = 0; index < count; index++)
            {
                if (index > 0 && order.Compare(ids[index - 1], ids[index]) == 0)
                {
                    continue;
                }

                json.Append(isFirst ? "\""u8 : ",\""u8);
                isFirst = false;
                ReadOnlySpan<T> id = list[ids[index]];
                if (typeof(T) == typeof(byte))
                {
                    json.Append(MemoryMarshal.AsBytes(id));
                }
                else if (index < numbers)
                {
                    json.AppendAscii(MemoryMarshal.Cast<T, char>(id));
                }
                else
                {
                    json.Append(JsonEncodedText.Encode(MemoryMarshal.Cast<T, char>(id)).EncodedUtf8Bytes);
                }

                json.Append("\""u8);
            }

            json.Append("]"u8);
            return new FacebookIds(json);
        }
        finally
        {
            ArrayPool<T>.Shared.Return(text);
            ArrayPool<Range>.Shared.Return(ids);
            ArrayPool<UInt128>.Shared.Return(keys);
        }
    }

    /// <summary>The place without the white space around it, as <see cref="string.Trim()"/> cuts it.</summary>
    private static Range Trimmed<T>(ReadOnlySpan<T> list, Range place) where T : unmanaged, IBinaryInteger<T>
    {
        (int start, int end) = (place.Start.GetOffset(list.Length), place.End.GetOffset(list.Length));
        while (start < end && IsWhiteSpace(list[start]))
        {
            start++;
        }

        while (end > start && IsWhiteSpace(list[end - 1]))
        {
            end--;
        }

        return start..end;
    }

    /// <summary>A byte is read as the ASCII character that it is.</summary>
    private static bool IsWhiteSpace<T>(T character) where T : IBinaryInteger<T> =>
        char.IsWhiteSpace((char)ushort.CreateTruncating(character));

    /// <summary>
    /// For an id of digits, a number that orders it as its text orders: a digit d is d + 1 in its four bits and the end of
    /// a shorter id is 0, which comes first as a shorter text does. <see cref="NotANumber"/> for any other id.
    /// </summary>
    private static UInt128 KeyOf<T>(ReadOnlySpan<T> id) where T : IBinaryInteger<T>
    {
        if (id.Length > LongestNumber)
        {
            return NotANumber;
        }

        // Sixteen digits to a half of the key, the first in its highest bits; those after the end stay 0.
        (ulong high, ulong low) = (0, 0);
        for (int index = 0; index < id.Length; index++)
        {
            int character = ushort.CreateTruncating(id[index]);
            if (character is < '0' or > '9')
            {
                return NotANumber;
            }

            ulong digit = (ulong)(character - '0' + 1) << (60 - 4 * (index % 16));
            (high, low) = index < 16 ? (high | digit, low) : (high, low | digit);
        }

        return new UInt128(high, low);
    }

    /// <summary>Ordinal order of the texts at two places, which for the ids that the game sends is SQLite's own.</summary>
    private readonly struct InTextOrder<T>(T[] text) : IComparer<Range> where T : IComparable<T>
    {
        public int Compare(Range x, Range y) => text.AsSpan()[x].SequenceCompareTo(text.AsSpan()[y]);
    }
}
