using System.Globalization;

namespace Numora.Game.Online;

/// <summary>Scores as the server sends them. A text that is no score counts as 0.</summary>
public static class ScoreText
{
    private const int ShortDigits = 6;

    public static BigInteger Parse(string? score) =>
        BigInteger.TryParse(score, NumberStyles.None, CultureInfo.InvariantCulture, out BigInteger value) ? value : 0;

    public static string Short(string? score) => AbbreviationUtility.AbbreviateScore(Parse(score), ShortDigits);

    public static string Full(string? score) => Parse(score).ToString("n0", CultureInfo.CurrentCulture);
}
