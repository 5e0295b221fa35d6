using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Numora.Engine;

/// <summary>
/// Text in a system typeface is shaped with HarfBuzz, so that joined scripts join, marks sit on their letters and
/// right-to-left runs come out right to left. The game's own faces draw Latin text, which needs none of it.
/// </summary>
internal partial struct TextShaper
{
    private static readonly Dictionary<SKTypeface, Font> Shapers = [];
    private static readonly Lock ShapersGuard = new();

    /// <summary>Where the run that begins the text ends: at the first character that is not drawn from the same face.</summary>
    private readonly int RunEnd(ReadOnlySpan<char> text, int start, SKTypeface source, bool isRich)
    {
        int end = start;
        while (end < text.Length && !(isRich && text[end] == '<'))
        {
            Rune.DecodeFromUtf16(text[end..], out Rune rune, out int length);
            bool belongs = Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format or UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
            if (!belongs && (Rune.IsControl(rune) || FaceNow.GlyphFor(rune.Value).Typeface != source))
            {
                break;
            }

            end += length;
        }

        return end;
    }

    private readonly void AddShaped(SKTypeface source, ReadOnlySpan<char> run, List<Letter> letters)
    {
        Font shaper = ShaperFor(source, out float unitsPerEm);
        using var buffer = new Buffer();
        buffer.AddUtf16(run);
        buffer.GuessSegmentProperties();
        shaper.Shape(buffer);
        bool isBackward = buffer.Direction == HarfBuzzSharp.Direction.RightToLeft;
        ReadOnlySpan<GlyphInfo> glyphs = buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> places = buffer.GetGlyphPositionSpan();
        float scale = Scale / unitsPerEm;
        int first = letters.Count;
        for (int i = 0; i < glyphs.Length; i++)
        {
            Rune.DecodeFromUtf16(run[(int)glyphs[i].Cluster..], out Rune character, out _);
            float advance = places[i].XAdvance * scale;
            letters.Add(new Letter(
                character.Value,
                new Glyph(source, (ushort)glyphs[i].Codepoint, advance / Scale),
                Scale,
                Rise + places[i].YOffset * scale,
                places[i].XOffset * scale,
                advance + (advance > 0 ? letterSpacing : 0),
                isBackward && Bidi.DirectionOf(character.Value) == Direction.Neutral
                    ? Direction.RightToLeft
                    : Bidi.DirectionOf(character.Value)));
        }

        // HarfBuzz gives a right-to-left run in the order it is seen; lines are broken in the order it is read.
        if (isBackward)
        {
            letters.Reverse(first, letters.Count - first);
        }
    }

    private static Font ShaperFor(SKTypeface typeface, out float unitsPerEm)
    {
        lock (ShapersGuard)
        {
            if (!Shapers.TryGetValue(typeface, out Font? font))
            {
                SKStreamAsset file = typeface.OpenStream(out int index);
                var face = new Face(file.ToHarfBuzzBlob(), index);
                font = new Font(face);
                font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
                Shapers[typeface] = font;
            }

            font.GetScale(out int units, out _);
            unitsPerEm = units;
            return font;
        }
    }
}
