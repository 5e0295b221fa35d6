namespace Numora.Engine;

/// <summary>Which way a letter reads. Spaces and punctuation take the way of the letters around them.</summary>
internal enum Direction : byte
{
    Neutral,
    LeftToRight,
    RightToLeft,
}

/// <summary>
/// Puts a line of letters in the order in which they are seen, for names that mix scripts: a right-to-left run reads
/// right to left, and a line that begins in a right-to-left script runs from the right. Numbers read left to right.
/// </summary>
internal static class Bidi
{
    private static readonly (int First, int Last)[] RightToLeftBlocks =
    [
        (0x0590, 0x08FF), // Hebrew, Arabic, Syriac, Thaana, N'Ko, Samaritan, Mandaic
        (0xFB1D, 0xFDFF), // Hebrew and Arabic presentation forms
        (0xFE70, 0xFEFF),
        (0x10800, 0x10FFF),
        (0x1E800, 0x1EFFF),
    ];

    public static Direction DirectionOf(int codePoint)
    {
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

    /// <summary>Whether text whose first letter with a direction is right to left, such as an Arabic name, runs from the right.</summary>
    public static bool StartsRightToLeft(List<Letter> letters)
    {
        foreach (Letter letter in letters)
        {
            if (letter.Direction != Direction.Neutral)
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

    private static byte Resolve(List<Letter> letters, int start, int end, int i, byte paragraph)
    {
        Direction direction = letters[i].Direction;
        if (direction == Direction.Neutral)
        {
            Direction before = Nearest(letters, i - 1, start - 1, -1, paragraph);
            Direction after = Nearest(letters, i + 1, end, 1, paragraph);
            direction = before == after ? before : paragraph == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        }

        return direction == Direction.RightToLeft ? (byte)1 : (byte)(paragraph == 1 ? 2 : 0);
    }

    private static Direction Nearest(List<Letter> letters, int from, int stop, int step, byte paragraph)
    {
        for (int i = from; i != stop; i += step)
        {
            if (letters[i].Direction != Direction.Neutral)
            {
                return letters[i].Direction;
            }
        }

        return paragraph == 1 ? Direction.RightToLeft : Direction.LeftToRight;
    }
}
