using System.Globalization;
using System.Text;

namespace Numora;

/// <summary>Why a nickname was refused.</summary>
internal enum NicknameFault
{
    TooShort,
    TooLong,

    /// <summary>Nothing in it is a letter or a digit that can be seen.</summary>
    NoLetter,
}

/// <summary>
/// What a player's name must be, alike where the game asks for one and where the server keeps it. Lengths count
/// characters as a reader does: a letter with its marks, or an emoji made of several, is one; a character that shows
/// nothing, such as a zero-width space, still takes a place, so that no length of it goes unbounded. The game and the
/// server each build this file.
/// </summary>
internal static class NicknameRule
{
    /// <summary>The fewest letters of a nickname that a player types, spaces not counted.</summary>
    public const int Shortest = 3;

    /// <summary>The most characters of any name that is kept, spaces counted.</summary>
    public const int Longest = 25;

    /// <summary>However many marks one letter carries, a name takes at most so many UTF-16 units a character.</summary>
    private const int MostUnitsPerCharacter = 16;

    /// <summary>The most UTF-16 units of a name: the server reads a name up to this length, as the game takes one.</summary>
    public const int MostUnits = Longest * MostUnitsPerCharacter;

    /// <summary>Letters of some scripts that are drawn blank, and are chosen for exactly that.</summary>
    private static readonly int[] BlankLetters = [0x115F, 0x1160, 0x3164, 0xFFA0, 0x2800];

    /// <summary>The characters of <paramref name="text"/> as a reader counts them.</summary>
    public static int Length(string text) => new StringInfo(text).LengthInTextElements;

    /// <summary>The characters that are seen, spaces not counted: what the shortest name counts.</summary>
    public static int Letters(string text) => Elements(text).Count(IsSeen);

    /// <summary>Whether a letter or a digit is seen in <paramref name="text"/>.</summary>
    public static bool HasLetter(string text) => text.EnumerateRunes().Any(rune =>
        Rune.IsLetterOrDigit(rune) && Array.IndexOf(BlankLetters, rune.Value) < 0);

    /// <summary>
    /// Why a typed name will not do, or null when it will: fewer than <paramref name="fewest"/> letters, more than
    /// <paramref name="most"/> characters, or none that is seen. A field that may stay empty needs no letter.
    /// </summary>
    public static NicknameFault? FaultOf(string text, int fewest = Shortest, int most = Longest) =>
        Letters(text) < fewest ? NicknameFault.TooShort
        : Length(text) > most || text.Length > most * MostUnitsPerCharacter ? NicknameFault.TooLong
        : fewest > 0 && !HasLetter(text) ? NicknameFault.NoLetter
        : null;

    /// <summary>
    /// A name from elsewhere, such as a sign-in, cut to the longest that is kept; null when it has no letter that is seen.
    /// </summary>
    public static string? Fitted(string name)
    {
        if (!HasLetter(name))
        {
            return null;
        }

        string kept = Length(name) > Longest ? string.Concat(Elements(name).Take(Longest)).TrimEnd() : name;
        return kept.Length <= MostUnits ? kept : kept[..(char.IsHighSurrogate(kept[MostUnits - 1]) ? MostUnits - 1 : MostUnits)];
    }

    private static IEnumerable<string> Elements(string text)
    {
        TextElementEnumerator elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            yield return elements.GetTextElement();
        }
    }

    /// <summary>A character that draws something: neither a space nor a mark of layout alone.</summary>
    private static bool IsSeen(string element) => element.EnumerateRunes().Any(rune =>
        !Rune.IsWhiteSpace(rune) && Array.IndexOf(BlankLetters, rune.Value) < 0
        && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Format or UnicodeCategory.Control
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator));
}
