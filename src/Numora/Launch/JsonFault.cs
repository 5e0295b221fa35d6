using System.Text;
using System.Text.Json;

namespace Numora;

/// <summary>
/// Finds the first mistake in a JSON text and words it as a person who edits the file would look for it: "line 3,
/// column 20: a `}` is missing", counted from 1, in place of the reader's own words and its count from 0.
/// </summary>
internal static class JsonFault
{
    private const int LongestQuote = 40;

    /// <summary>The reader options that the settings are read with: comments and a last comma are allowed.</summary>
    public static JsonReaderOptions Options => new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>Null when the text is sound JSON; otherwise where and what its first mistake is.</summary>
    public static string? Find(ReadOnlySpan<byte> text)
    {
        var reader = new Utf8JsonReader(text, Options);
        Stack<byte> open = [];
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        open.Push((byte)'}');
                        break;
                    case JsonTokenType.StartArray:
                        open.Push((byte)']');
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.Pop();
                        break;
                }
            }

            return null;
        }
        catch (JsonException failure)
        {
            int at = OffsetOf(text, failure.LineNumber ?? 0, failure.BytePositionInLine ?? 0);
            char? closer = open.TryPeek(out byte innermost) ? (char)innermost : null;
            return Describe(text, at, (int)reader.BytesConsumed, reader.TokenType, closer);
        }
    }

    /// <summary>
    /// "line 9, column 19", where the value of the top-level member of that name begins; without a name, where the whole
    /// value does.
    /// </summary>
    public static string PlaceOf(ReadOnlySpan<byte> text, string? member = null)
    {
        var reader = new Utf8JsonReader(text, Options);
        while (reader.Read())
        {
            if (member is null)
            {
                return Where(text, (int)reader.TokenStartIndex).TrimEnd(' ', ':');
            }

            if (reader is { TokenType: JsonTokenType.PropertyName, CurrentDepth: 1 } && reader.ValueTextEquals(member))
            {
                reader.Read();
                return Where(text, (int)reader.TokenStartIndex).TrimEnd(' ', ':');
            }
        }

        return "";
    }

    private static string Describe(ReadOnlySpan<byte> text, int at, int consumed, JsonTokenType last, char? closer)
    {
        int quote = LastQuoteBefore(text, at);
        if (quote >= 0 && IsInsideText(text, quote))
        {
            return at >= text.Length
                ? Where(text, quote) + "this text has no closing `\"`"
                : Where(text, at) + (text[at - 1] == '\\' || text[at] == '\\'
                    ? "a `\\` in a text begins no escape: write `\\\\` for one"
                    : "a text must end on the line where it begins");
        }

        if (at >= text.Length)
        {
            return Where(text, TrimmedEnd(text)) + $"a `{closer ?? '}'}` is missing";
        }

        // The reader may stop within a broken word, and has or has not taken the comma before it; the person looks for
        // where the word begins.
        int start = SkipBlank(text, consumed);
        if (start < text.Length && text[start] == ',')
        {
            start = SkipBlank(text, start + 1);
        }

        bool afterComma = PreviousMark(text, start) == ',';
        char found = (char)text[at];
        bool isNameDue = last == JsonTokenType.StartObject || (afterComma && closer == '}');
        bool isValueDue = last is JsonTokenType.PropertyName or JsonTokenType.StartArray or JsonTokenType.None
            || (afterComma && closer == ']');
        (int where, string what) = found switch
        {
            '}' or ']' when closer is null => (at, $"this `{found}` closes nothing"),
            '}' or ']' when closer != found => (at, $"a `{closer}` is missing before this `{found}`"),
            _ when last is JsonTokenType.PropertyName or JsonTokenType.String && closer == '}'
                && PreviousMark(text, consumed) == '"' && MarkBeforeText(text, PreviousMarkAt(text, consumed)) is '{' or ',' =>
                (at, "a `:` is missing after the name"),
            ',' when afterComma => (at, "there is one `,` too many"),
            _ when isNameDue => (start, $"a name must be in double quotes, as \"{Word(text, start).Split(':')[0].Trim('\'')}\""),
            _ when isValueDue => (start, NotAValue(Word(text, start))),
            _ when closer is null => (at, "there is more after the end of the settings"),
            _ => (at, "a `,` is missing"),
        };
        return Where(text, where) + what;
    }

    private static int SkipBlank(ReadOnlySpan<byte> text, int at) =>
        at + (text[at..].IndexOfAnyExcept(" \t\r\n"u8) is var skip and >= 0 ? skip : text.Length - at);

    private static string NotAValue(string word) => char.IsAsciiDigit(word[0]) || word[0] is '-' or '.' or '+'
        ? $"{Quote(word)} is not a number as JSON writes one"
        : $"{Quote(word)} is not a value: a text must be in double quotes";

    private static string Quote(string word) => "`" + (word.Length > LongestQuote ? word[..LongestQuote] + "…" : word) + "`";

    /// <summary>"line 3, column 20: ", in characters, as an editor counts them.</summary>
    private static string Where(ReadOnlySpan<byte> text, int at)
    {
        int lineStart = text[..at].LastIndexOf((byte)'\n') + 1;
        int line = text[..at].Count((byte)'\n') + 1;
        int column = Encoding.UTF8.GetCharCount(text[lineStart..at]) + 1;
        return $"line {line}, column {column}: ";
    }

    private static int OffsetOf(ReadOnlySpan<byte> text, long line, long byteInLine)
    {
        int at = 0;
        for (long passed = 0; passed < line && at < text.Length; passed++)
        {
            int next = text[at..].IndexOf((byte)'\n');
            at = next < 0 ? text.Length : at + next + 1;
        }

        return (int)Math.Min(at + byteInLine, text.Length);
    }

    private static string Word(ReadOnlySpan<byte> text, int at)
    {
        int end = at + 1;
        while (end < text.Length && text[end] is not ((byte)',' or (byte)'}' or (byte)']' or (byte)' ' or (byte)'\n'
                   or (byte)'\r' or (byte)'\t'))
        {
            end++;
        }

        return Encoding.UTF8.GetString(text[at..end]);
    }

    private static char PreviousMark(ReadOnlySpan<byte> text, int at)
    {
        int mark = PreviousMarkAt(text, at);
        return mark < 0 ? '\0' : (char)text[mark];
    }

    private static int PreviousMarkAt(ReadOnlySpan<byte> text, int at) => text[..at].TrimEnd(" \t\r\n"u8).Length - 1;

    /// <summary>What stands before the text that the quote at <paramref name="closing"/> ends: "{" or "," before a name.</summary>
    private static char MarkBeforeText(ReadOnlySpan<byte> text, int closing)
    {
        for (int i = closing - 1; i >= 0; i--)
        {
            int escapes = 0;
            while (i - escapes - 1 >= 0 && text[i - escapes - 1] == '\\')
            {
                escapes++;
            }

            if (text[i] == '"' && escapes % 2 == 0)
            {
                return PreviousMark(text, i);
            }
        }

        return '\0';
    }

    private static int TrimmedEnd(ReadOnlySpan<byte> text) => text.TrimEnd(" \t\r\n"u8).Length;

    private static int LastQuoteBefore(ReadOnlySpan<byte> text, int end) => text[..end].LastIndexOf((byte)'"');

    /// <summary>Whether the quote at <paramref name="quote"/> opens a text, counting the unescaped quotes before it.</summary>
    private static bool IsInsideText(ReadOnlySpan<byte> text, int quote)
    {
        int quotes = 0;
        for (int i = 0; i < quote; i++)
        {
            if (text[i] == '\\')
            {
                i++;
            }
            else if (text[i] == '"')
            {
                quotes++;
            }
        }

        return quotes % 2 == 0;
    }

}
