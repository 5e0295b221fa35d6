using System.Globalization;

namespace Numora.Game.Data;

/// <summary>
/// A profile's score, kept as the text that the profile stores or as its value, whichever was set last. The text of a value
/// is made when it is first read, so that a merge's gain makes no text until the profile is written or shown.
/// </summary>
internal struct StoredScore
{
    private readonly BigInteger _value;
    private string? _text;

    public StoredScore(string text) => _text = text;

    public StoredScore(BigInteger value) => _value = value;

    public string Text => _text ??= AbbreviationUtility.ScoreBigIntToString(_value);

    public readonly BigInteger Value => _text is null ? _value : BigInteger.Parse(_text, CultureInfo.InvariantCulture);
}
