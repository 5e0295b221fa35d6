using System.Globalization;

namespace Numora.Server;

/// <summary>
/// A score of any size, held as a text that sorts as the number does: the count of its digits, then the digits.
/// </summary>
internal readonly record struct Score(string Key)
{
    public const int MostDigits = 999;

    private const int CountLength = 3;
    private const int ProfileDigits = 128;

    public static Score Zero => new("000");

    /// <summary>As a profile holds it.</summary>
    public string Padded => ToString().PadLeft(ProfileDigits, '0');

    /// <summary>The score in a decimal text with any number of leading zeros, or null when it holds none.</summary>
    public static Score? Parse(string text)
    {
        string digits = text.TrimStart('0');
        return digits.Length <= MostDigits && digits.All(char.IsAsciiDigit)
            ? new Score(digits.Length.ToString("D3", CultureInfo.InvariantCulture) + digits)
            : null;
    }

    public static Score Max(Score one, Score other) => one.Beats(other) ? one : other;

    public bool Beats(Score other) => string.CompareOrdinal(Key, other.Key) > 0;

    public override string ToString() => this == Zero ? "0" : Key[CountLength..];
}
