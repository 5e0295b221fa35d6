using System.Globalization;
using System.Text;

namespace Numora.Engine;

/// <summary>
/// Which way a letter reads. Spaces and punctuation take the way of the letters around them; numbers read left to right,
/// and after a right-to-left letter they stay with it.
/// </summary>
internal enum Direction : byte
{
    Neutral,
    LeftToRight,
    RightToLeft,
    Number,

    /// <summary>A comma, point or space that groups digits: between two of them it is part of the number.</summary>
    NumberSeparator,

    /// <summary>A percent, number or currency sign: next to a number it is part of it.</summary>
    NumberAffix,
}

/// <summary>
/// Puts a line of letters in the order in which they are seen, for names that mix scripts: a right-to-left run reads
/// right to left, and a line that begins in a right-to-left script runs from the right. Brackets within a right-to-left
/// run turn to face the other way. This is the part of the bidirectional algorithm that one line of plain text needs.
/// </summary>
internal static class Bidi
{
    private static readonly Dictionary<int, int> Mirrors = new()
    {
        ['('] = ')',
        [')'] = '(',
        ['['] = ']',
        [']'] = '[',
        ['{'] = '}',
        ['}'] = '{',
        ['<'] = '>',
        ['>'] = '<',
        ['«'] = '»',
        ['»'] = '«',
        ['‹'] = '›',
        ['›'] = '‹',
    };

    private static readonly (int First, int Last)[] RightToLeftBlocks =
    [
        (0x0590, 0x08FF), // Hebrew, Arabic, Syriac, Thaana, N'Ko, Samaritan, Mandaic
        (0xFB1D, 0xFDFF), // Hebrew and Arabic presentation forms
        (0xFE70, 0xFEFF),
        (0x10800, 0x10FFF),
        (0x1E800, 0x1EFFF),
    ];

    /// <summary>The Arabic separators of thousands and decimals are parts of a number, wherever they stand.</summary>
    private const int ArabicDecimalSeparator = 0x066B;
    private const int ArabicThousandsSeparator = 0x066C;

    private static readonly int[] NumberSeparators = [',', '.', '/', ':', 0x00A0, 0x060C, 0x202F];
    private static readonly int[] NumberAffixes = ['#', '%', '°', 0x066A, 0x2030, 0x2031];

    public static Direction DirectionOf(int codePoint)
    {
        if ((codePoint < 0x10000 && char.IsDigit((char)codePoint)) || codePoint is ArabicDecimalSeparator or ArabicThousandsSeparator)
        {
            return Direction.Number;
        }

        if (Array.IndexOf(NumberSeparators, codePoint) >= 0)
        {
            return Direction.NumberSeparator;
        }

        if (Array.IndexOf(NumberAffixes, codePoint) >= 0
            || (Rune.IsValid(codePoint) && Rune.GetUnicodeCategory(new Rune(codePoint)) == UnicodeCategory.CurrencySymbol))
        {
            return Direction.NumberAffix;
        }

        foreach ((int first, int last) in RightToLeftBlocks)
        {
            if (codePoint >= first && codePoint <= last)
            {
                return Direction.RightToLeft;
            }
        }

        return (codePoint < 0x10000 && char.IsLetterOrDigit((char)codePoint)) || (codePoint >= 0x10000 && codePoint < 0xE0000)
            ? Direction.LeftToRight
            : Direction.Neutral;
    }

    /// <summary>
    /// Joins each number with what belongs to it, from <paramref name="start"/> on: one separator between two digits, as
    /// in 5,232 or 2٫99, and signs right before or after it, as in 50% or $3. A separator or sign that belongs to no
    /// number is a neutral like any other punctuation.
    /// </summary>
    public static void JoinNumbers(List<Letter> letters, int start)
    {
        for (int i = start; i < letters.Count; i++)
        {
            if (letters[i].Direction == Direction.NumberSeparator && i > start && i + 1 < letters.Count
                && letters[i - 1].Direction == Direction.Number && letters[i + 1].Direction == Direction.Number)
            {
                letters[i] = letters[i] with { Direction = Direction.Number };
            }
        }

        for (int i = start; i < letters.Count; i++)
        {
            if (letters[i].Direction != Direction.NumberAffix)
            {
                continue;
            }

            int end = i;
            while (end < letters.Count && letters[end].Direction == Direction.NumberAffix)
            {
                end++;
            }

            bool isJoined = (i > start && letters[i - 1].Direction == Direction.Number)
                || (end < letters.Count && letters[end].Direction == Direction.Number);
            for (; i < end; i++)
            {
                letters[i] = letters[i] with { Direction = isJoined ? Direction.Number : Direction.Neutral };
            }

            i--;
        }

        for (int i = start; i < letters.Count; i++)
        {
            if (letters[i].Direction == Direction.NumberSeparator)
            {
                letters[i] = letters[i] with { Direction = Direction.Neutral };
            }
        }
    }

    /// <summary>Whether text whose first letter with a direction is right to left, such as an Arabic name, runs from the right.</summary>
    public static bool StartsRightToLeft(List<Letter> letters)
    {
        foreach (Letter letter in letters)
        {
            if (letter.Direction is Direction.LeftToRight or Direction.RightToLeft)
            {
                return letter.Direction == Direction.RightToLeft;
            }
        }

        return false;
    }

    /// <summary>Fills <paramref name="order"/> with the indices of the letters from <paramref name="start"/> to <paramref name="end"/>, left to right as seen.</summary>
    public static void Reorder(List<Letter> letters, int start, int end, bool fromRight, List<int> order, List<byte> levels)
    {
        order.Clear();
        levels.Clear();
        byte paragraph = fromRight ? (byte)1 : (byte)0;
        byte highest = paragraph;
        for (int i = start; i < end; i++)
        {
            byte level = Resolve(letters, start, end, i, paragraph);
            order.Add(i);
            levels.Add(level);
            highest = Math.Max(highest, level);
        }

        // From the highest level down to the lowest odd one, every stretch at that level or above turns round.
        for (byte level = highest; level >= 1; level--)
        {
            for (int i = 0; i < levels.Count; i++)
            {
                if (levels[i] < level)
                {
                    continue;
                }

                int stretch = i;
                while (stretch < levels.Count && levels[stretch] >= level)
                {
                    stretch++;
                }

                order.Reverse(i, stretch - i);
                levels.Reverse(i, stretch - i);
                i = stretch;
            }
        }
    }

    /// <summary>The code point that faces the other way, for a bracket at an odd level; otherwise none.</summary>
    public static int? MirrorOf(int codePoint, byte level) =>
        level % 2 == 1 && Mirrors.TryGetValue(codePoint, out int mirror) ? mirror : null;

    private static byte Resolve(List<Letter> letters, int start, int end, int i, byte paragraph)
    {
        Direction direction = letters[i].Direction switch
        {
            Direction.Number => Strong(letters, i - 1, start - 1, -1, paragraph),
            Direction.Neutral => Neutral(letters, start, end, i, paragraph),
            var strong => strong,
        };

        // A number after right-to-left letters stands one level above them, where it reads left to right.
        if (letters[i].Direction == Direction.Number)
        {
            return direction == Direction.RightToLeft || paragraph == 1 ? (byte)2 : (byte)0;
        }

        return direction == Direction.RightToLeft ? (byte)1 : (byte)(paragraph == 1 ? 2 : 0);
    }

    /// <summary>Between letters of one way a space or a bracket goes their way; between two ways, the line's.</summary>
    private static Direction Neutral(List<Letter> letters, int start, int end, int i, byte paragraph)
    {
        Direction before = Around(letters, i - 1, start - 1, -1, start, paragraph);
        Direction after = Around(letters, i + 1, end, 1, start, paragraph);
        return before == after ? before : paragraph == 1 ? Direction.RightToLeft : Direction.LeftToRight;
    }

    /// <summary>The way of the nearest letter that has one; a number counts as right to left after such letters.</summary>
    private static Direction Around(List<Letter> letters, int from, int stop, int step, int start, byte paragraph)
    {
        for (int i = from; i != stop; i += step)
        {
            switch (letters[i].Direction)
            {
                case Direction.Number:
                    return Strong(letters, i - 1, start - 1, -1, paragraph) == Direction.RightToLeft
                        ? Direction.RightToLeft
                        : Direction.LeftToRight;
                case Direction.LeftToRight or Direction.RightToLeft:
                    return letters[i].Direction;
            }
        }

        return paragraph == 1 ? Direction.RightToLeft : Direction.LeftToRight;
    }

    /// <summary>The way of the nearest letter, passing over spaces, punctuation and numbers; the line's where there is none.</summary>
    private static Direction Strong(List<Letter> letters, int from, int stop, int step, byte paragraph)
    {
        for (int i = from; i != stop; i += step)
        {
            if (letters[i].Direction is Direction.LeftToRight or Direction.RightToLeft)
            {
                return letters[i].Direction;
            }
        }

        return paragraph == 1 ? Direction.RightToLeft : Direction.LeftToRight;
    }
}
