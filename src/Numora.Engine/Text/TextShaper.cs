using System.Globalization;
using System.Text;

namespace Numora.Engine;

/// <summary>
/// A glyph ready to be placed, in the order of the text: <see cref="Bidi"/> puts right-to-left runs in reading order
/// line by line. Lengths are in ems of the label's font size. A shaped glyph carries the first character of its cluster.
/// </summary>
internal readonly record struct Letter(
    int CodePoint, Glyph Glyph, float Scale, float Rise, float Inset, float Advance, Direction Direction = Direction.Neutral);

/// <summary>
/// Turns text into letters. In rich text it obeys the tags space, size, sup, voffset, mspace and b;
/// anything else in angle brackets is shown as it stands.
/// </summary>
internal partial struct TextShaper(FontFace face, float fontSize, float letterSpacing)
{
    private const float SuperscriptScale = 0.6f;
    private const float SuperscriptRise = 0.38f;

    private float _scale = 1;
    private float _rise;
    private float _pitch;
    private bool _isSuperscript;
    private bool _isBold;

    public void Shape(ReadOnlySpan<char> text, bool isRich, List<Letter> letters)
    {
        int first = letters.Count;
        ShapeLetters(text, isRich, letters);
        Bidi.JoinNumbers(letters, first);
    }

    private void ShapeLetters(ReadOnlySpan<char> text, bool isRich, List<Letter> letters)
    {
        while (!text.IsEmpty)
        {
            int tagEnd = isRich && text[0] == '<' ? text.IndexOf('>') : -1;
            if (tagEnd > 0 && Obey(text[1..tagEnd], letters))
            {
                text = text[(tagEnd + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out Rune rune, out int length);
            if (rune.Value == '\r' || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
            {
                text = text[length..];
            }
            // A line break or tab is laid out, never drawn: no font need be searched for it.
            else if (!Rune.IsControl(rune) && FaceNow.GlyphFor(rune.Value).Typeface is var source && source != FaceNow.Typeface)
            {
                int end = RunEnd(text, length, source, isRich);
                AddShaped(source, text[..end], letters);
                text = text[end..];
            }
            else
            {
                letters.Add(LetterFor(rune));
                text = text[length..];
            }
        }
    }

    private readonly FontFace FaceNow => _isBold ? face.Bold ?? face : face;

    public readonly Letter LetterFor(Rune rune)
    {
        Glyph glyph = FaceNow.GlyphFor(Rune.IsControl(rune) ? ' ' : rune.Value);
        float scale = Scale;
        float width = glyph.Advance * scale;
        float cell = _pitch > 0 ? _pitch : width;
        return new Letter(
            rune.Value, glyph, scale, Rise, (cell - width) / 2, cell + letterSpacing, Bidi.DirectionOf(rune.Value));
    }

    private readonly float Scale => _isSuperscript ? _scale * SuperscriptScale : _scale;

    private readonly float Rise => _isSuperscript ? _rise + SuperscriptRise : _rise;

    private bool Obey(ReadOnlySpan<char> tag, List<Letter> letters)
    {
        int equals = tag.IndexOf('=');
        float? ems = equals < 0 ? null : ParseLength(tag[(equals + 1)..]);
        bool opens = !tag.StartsWith('/');
        switch (equals < 0 ? tag.TrimStart('/') : tag[..equals])
        {
            case "b":
                _isBold = opens;
                return true;
            case "sup":
                _isSuperscript = opens;
                return true;
            case "size":
                _scale = ems ?? 1;
                return true;
            case "voffset":
                _rise = ems ?? 0;
                return true;
            case "mspace":
                _pitch = ems ?? 0;
                return true;
            case "space" when ems is { } gap:
                letters.Add(new Letter(0, face.GlyphFor(' '), 1, 0, 0, gap));
                return true;
            default:
                return false;
        }
    }

    /// <summary>Reads a length in ems, per cent or canvas units.</summary>
    private readonly float? ParseLength(ReadOnlySpan<char> value)
    {
        float unit = value.EndsWith("em") ? 1 : value.EndsWith('%') ? 0.01f : 1 / fontSize;
        return float.TryParse(
            value.TrimEnd("em%"), NumberStyles.Float, CultureInfo.InvariantCulture, out float number) ? number * unit : null;
    }
}
