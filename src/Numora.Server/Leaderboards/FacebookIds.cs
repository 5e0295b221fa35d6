using System.Buffers;
using System.Text.Json;

namespace Numora.Server;

/// <summary>
/// The Facebook ids that a friends request names, comma-separated, as the JSON array of texts that SQLite walks: each
/// trimmed, each once, and in order, so that their look-ups in the index of those ids go from one end of it to the other
/// and find its pages where the last look-up left them. The list is read where it lies: an id is a place in the text,
/// never a string of its own, and the array is written into a buffer of the pool, which <see cref="Dispose"/> gives back.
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

    public static FacebookIds Parse(string list)
    {
        ReadOnlySpan<char> text = list;
        int places = text.Count(',') + 1;
        Range[] ids = ArrayPool<Range>.Shared.Rent(places);
        UInt128[] keys = ArrayPool<UInt128>.Shared.Rent(places);
        try
        {
            int count = 0;
            foreach (Range place in text.Split(','))
            {
                Range id = Trimmed(text, place);
                (ids[count], keys[count]) = (id, KeyOf(text[id]));
                count++;
            }

            // Ids of digits, which the game sends, sort by their keys alone; the others after them, by their texts.
            keys.AsSpan(0, count).Sort(ids.AsSpan(0, count));
            int numbers = keys.AsSpan(0, count).IndexOf(NotANumber) is var first and >= 0 ? first : count;
            var order = new InTextOrder(list);
            ids.AsSpan(numbers, count - numbers).Sort(order);

            var json = new PooledBytes(list.Length + 3 * count + 2);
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
                if (index < numbers)
                {
                    json.AppendAscii(text[ids[index]]);
                }
                else
                {
                    json.Append(JsonEncodedText.Encode(text[ids[index]]).EncodedUtf8Bytes);
                }

                json.Append("\""u8);
            }

            json.Append("]"u8);
            return new FacebookIds(json);
        }
        finally
        {
            ArrayPool<Range>.Shared.Return(ids);
            ArrayPool<UInt128>.Shared.Return(keys);
        }
    }

    public void Dispose() => _json.Dispose();

    /// <summary>The place without the white space around it, as <see cref="string.Trim()"/> cuts it.</summary>
    private static Range Trimmed(ReadOnlySpan<char> text, Range place)
    {
        (int start, int length) = place.GetOffsetAndLength(text.Length);
        ReadOnlySpan<char> id = text.Slice(start, length);
        int lead = id.Length - id.TrimStart().Length;
        return new Range(start + lead, start + lead + id.Trim().Length);
    }

    /// <summary>
    /// For an id of digits, a number that orders it as its text orders: a digit d is d + 1 in its four bits and the end of
    /// a shorter id is 0, which comes first as a shorter text does. <see cref="NotANumber"/> for any other id.
    /// </summary>
    private static UInt128 KeyOf(ReadOnlySpan<char> id)
    {
        if (id.Length > LongestNumber)
        {
            return NotANumber;
        }

        // Sixteen digits to a half of the key.
        Span<ulong> halves = [0, 0];
        for (int index = 0; index < LongestNumber; index++)
        {
            ulong digit = 0;
            if (index < id.Length)
            {
                if (!char.IsAsciiDigit(id[index]))
                {
                    return NotANumber;
                }

                digit = (ulong)(id[index] - '0' + 1);
            }

            halves[index / 16] = (halves[index / 16] << 4) | digit;
        }

        return new UInt128(halves[0], halves[1]);
    }

    /// <summary>Ordinal order of the texts at two places, which for the ids that the game sends is SQLite's own.</summary>
    private readonly struct InTextOrder(string text) : IComparer<Range>
    {
        public int Compare(Range x, Range y) => text.AsSpan()[x].SequenceCompareTo(text.AsSpan()[y]);
    }
}
