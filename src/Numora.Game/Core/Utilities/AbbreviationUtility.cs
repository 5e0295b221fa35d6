using System.Globalization;

namespace Numora.Game.Core;

/// <summary>Turns block values and scores into short texts.</summary>
public static class AbbreviationUtility
{
    private const string NarrowGap = "<space=.07em>";
    private const string WideGap = "<space=.15em>";
    private const int FirstAbbreviatedValue = 10_000;
    private const int Thousand = 1000;
    private const int StoredScoreDigits = 128;

    // The capital L cannot be mistaken for a 1.
    private static readonly string[] HighSuffixes =
    [
        .. "ijkLmnopqrstuvwxyz".Select(char.ToString),
        .. from first in "abc" from second in "abcdefghijklmnopqrstuvwxyz" select $"{first}{second}",
    ];

    private static readonly string[] abbreviations =
        ["", "K", "M", "B", "T", "Q", "Qi", "Sx", "Sp", "Oc", "N", "D", .. HighSuffixes];

    public static readonly string[] abbreviations_B =
        ["", "K", "M", "B", "a", "b", "c", "d", "e", "f", "g", "h", .. HighSuffixes];

    /// <summary>The suffix of each power of 1000, in the list that is in use.</summary>
    public static IReadOnlyList<string> Suffixes => Globals.isNewBlockTextAbbreviation ? abbreviations_B : abbreviations;

    /// <summary>The suffix for a power of a thousand.</summary>
    public static string SuffixOf(int thousands) => Suffixes[thousands];

    /// <summary>The text on a block's face.</summary>
    public static string AbbreviateNumber(double value) => Abbreviate(value, NarrowGap, Globals.blockNumberCorrection);

    /// <summary>A block's value inside a sentence.</summary>
    public static string AbbreviateNumberInSideText(double value) =>
        Abbreviate(value, Globals.isNewBlockTextAbbreviation ? "" : NarrowGap, Globals.blockNumberCorrection);

    public static string AbbreviateNumberForEvents(double value) => Abbreviate(value, "", Globals.blockNumberCorrection);

    public static string AbbreviateNumberForShareText(double value) => Abbreviate(value, "", snap: false);

    /// <summary>Snaps a leading number down to a power of two, so that 65K reads 64K.</summary>
    public static int CorrectBlockNum(int n) => n is >= 2 and < 1024 ? 1 << int.Log2(n) : n;

    public static string AbbreviateScore(string score, int digits) =>
        AbbreviateScore(BigInteger.Parse(score, CultureInfo.InvariantCulture), digits);

    /// <summary>A score of at most <paramref name="digits"/> digits, grouped as the player's culture does.</summary>
    public static string AbbreviateScore(BigInteger score, int digits)
    {
        int steps = Shorten(ref score, digits);
        string number = score.ToString("n0", CultureInfo.CurrentCulture);
        return steps == 0 ? number : number + ScoreGap + Suffixes[steps];
    }

    /// <summary>
    /// Writes <see cref="AbbreviateScore(BigInteger, int)"/> into <paramref name="text"/>, for a label that shows it from
    /// characters: a score that counts up then makes no string. The number of characters written, or -1 when they do not fit.
    /// </summary>
    public static int WriteScore(BigInteger score, int digits, Span<char> text)
    {
        int steps = Shorten(ref score, digits);
        if (!score.TryFormat(text, out int written, "n0", CultureInfo.CurrentCulture))
        {
            return -1;
        }

        if (steps == 0)
        {
            return written;
        }

        string suffix = Suffixes[steps];
        if (written + ScoreGap.Length + suffix.Length > text.Length)
        {
            return -1;
        }

        ScoreGap.CopyTo(text[written..]);
        suffix.CopyTo(text[(written + ScoreGap.Length)..]);
        return written + ScoreGap.Length + suffix.Length;
    }

    private static string ScoreGap => Globals.isNewBlockTextAbbreviation ? NarrowGap : WideGap;

    /// <summary>Divides a score by a thousand until it has at most <paramref name="digits"/> digits; the times it was.</summary>
    private static int Shorten(ref BigInteger score, int digits)
    {
        BigInteger limit = BigInteger.Pow(10, digits);
        int steps = 0;
        for (; score >= limit && steps < Suffixes.Count - 1; steps++)
        {
            score /= Thousand;
        }

        return steps;
    }

    /// <summary>The form in which the profile stores a score.</summary>
    public static string ScoreBigIntToString(BigInteger score)
    {
        // Written straight into the padded text, which a merge makes at every gain, with no shorter text before it.
        Span<char> digits = stackalloc char[StoredScoreDigits];
        if (!score.TryFormat(digits, out int written, provider: CultureInfo.InvariantCulture))
        {
            return score.ToString(CultureInfo.InvariantCulture);
        }

        return string.Create(StoredScoreDigits, (Score: score, Padding: StoredScoreDigits - written), static (text, padded) =>
        {
            text[..padded.Padding].Fill('0');
            padded.Score.TryFormat(text[padded.Padding..], out _, provider: CultureInfo.InvariantCulture);
        });
    }

    private static string Abbreviate(double value, string gap, bool snap)
    {
        if (value < FirstAbbreviatedValue)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        int steps = 0;
        for (; value >= Thousand && steps < Suffixes.Count - 1; steps++)
        {
            value /= Thousand;
        }

        int leading = snap ? CorrectBlockNum((int)value) : (int)value;
        return string.Create(CultureInfo.InvariantCulture, $"{leading}{gap}{Suffixes[steps]}");
    }
}
