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
        BigInteger limit = BigInteger.Pow(10, digits);
        int steps = 0;
        for (; score >= limit && steps < Suffixes.Count - 1; steps++)
        {
            score /= Thousand;
        }

        string number = score.ToString("n0", CultureInfo.CurrentCulture);
        return steps == 0 ? number : number + (Globals.isNewBlockTextAbbreviation ? NarrowGap : WideGap) + Suffixes[steps];
    }

    /// <summary>The form in which the profile stores a score.</summary>
    public static string ScoreBigIntToString(BigInteger score) =>
        score.ToString(CultureInfo.InvariantCulture).PadLeft(StoredScoreDigits, '0');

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
