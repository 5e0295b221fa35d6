using System.Globalization;

namespace Numora.Server;

/// <summary>
/// A score of any size, held as a text that sorts as the number does: the count of its digits, then the digits.
/// </summary>
internal readonly record struct BigScore(string Key)
{
    public const int MostDigits = 999;

    private const int CountLength = 3;
    private const int ProfileDigits = 128;

    public static BigScore Zero => new("000");

    /// <summary>As a profile holds it.</summary>
    public string Padded => ToString().PadLeft(ProfileDigits, '0');

    /// <summary>The score in a decimal text with any number of leading zeros, or null when it holds none.</summary>
    public static BigScore? Parse(string text)
    {
        string digits = text.TrimStart('0');
        return digits.Length <= MostDigits && digits.All(char.IsAsciiDigit)
            ? new BigScore(digits.Length.ToString("D3", CultureInfo.InvariantCulture) + digits)
            : null;
    }

    public static BigScore Max(BigScore one, BigScore other) => one.Beats(other) ? one : other;

    public bool Beats(BigScore other) => string.CompareOrdinal(Key, other.Key) > 0;

    public override string ToString() => this == Zero ? "0" : Key[CountLength..];
}
