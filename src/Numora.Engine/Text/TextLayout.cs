namespace Numora.Engine;

/// <summary>Breaks letters into lines and places them. Lengths are in ems until a blob is built.</summary>
internal sealed class TextLayout
{
    private const int FirstIdeograph = 0x2E80;

    private readonly List<(int Start, int End, float Width)> _lines = [];
    private readonly List<int> _seen = [];
    private readonly List<byte> _levels = [];

    public List<Letter> Letters { get; } = [];

    public int LineCount => _lines.Count;

    public float Width { get; private set; }

    /// <summary>Whether a word had to be split because it is longer than a line.</summary>
    public bool SplitsWord { get; private set; }

    public void BreakLines(float longest)
    {
        _lines.Clear();
        (Width, SplitsWord) = (0, false);
        int start = 0;
        int chance = 0;
        float run = 0;
        for (int i = 0; i < Letters.Count; i++)
        {
            int character = Letters[i].CodePoint;
            chance = character >= FirstIdeograph ? i : chance;
            run += Letters[i].Advance;
            if (character == '\n')
            {
                EndLine(start, i);
                (start, run) = (i + 1, 0);
            }
            else if (character == ' ')
            {
                chance = i + 1;
            }
            else if (run > longest && i > start)
            {
                SplitsWord |= chance <= start;
                int end = chance > start ? chance : i;
                EndLine(start, end);
                (start, run, i) = (end, 0, end - 1);
            }
        }

        EndLine(start, Letters.Count, keepSpaces: true);
    }

    /// <summary>
    /// Replaces the end of the text with <paramref name="ellipsis"/> until it is no longer than <paramref name="longest"/>.
    /// </summary>
    public void Abridge(float longest, Letter ellipsis)
    {
        Letters.Add(ellipsis);
        float width = Letters.Sum(letter => letter.Advance);
        while (Letters.Count > 1 && width > longest)
        {
            width -= Letters[^2].Advance;
            Letters.RemoveAt(Letters.Count - 2);
        }

        BreakLines(float.MaxValue);
    }

    /// <param name="origin">The aligned point of the first line's baseline.</param>
    /// <param name="alignment">0 for flush left, 0.5 for centred, 1 for flush right.</param>
    public SKTextBlob? BuildBlob(float fontSize, SKPoint origin, float alignment, float linePitch)
    {
        using var builder = new SKTextBlobBuilder();
        bool fromRight = Bidi.StartsRightToLeft(Letters);
        bool isMixed = fromRight || Letters.Exists(letter => letter.Direction == Direction.RightToLeft);
        foreach ((int start, int end, float width) in _lines)
        {
            _seen.Clear();
            if (isMixed)
            {
                Bidi.Reorder(Letters, start, end, fromRight, _seen, _levels);
            }
            else
            {
                for (int i = start; i < end; i++)
                {
                    _seen.Add(i);
                }
            }

            float x = origin.X - width * fontSize * alignment;
            for (int first = 0, next; first < _seen.Count; first = next)
            {
                Letter style = Letters[_seen[first]];
                next = first + 1;
                while (next < _seen.Count
                    && Letters[_seen[next]].Glyph.Typeface == style.Glyph.Typeface && Letters[_seen[next]].Scale == style.Scale)
                {
                    next++;
                }

                using SKFont font = FontFace.CreateFont(style.Glyph.Typeface, fontSize * style.Scale);
                SKRawRunBuffer<SKPoint> run = builder.AllocateRawPositionedRun(font, next - first);
                for (int i = first; i < next; i++)
                {
                    Letter letter = Letters[_seen[i]];
                    run.Glyphs[i - first] = MirroredIfNeeded(font, letter, isMixed ? _levels[i] : (byte)0);
                    run.Positions[i - first] = new SKPoint(x + letter.Inset * fontSize, origin.Y - letter.Rise * fontSize);
                    x += letter.Advance * fontSize;
                }
            }

            origin.Y += linePitch;
        }

        return builder.Build();
    }

    /// <summary>Whether every letter reads from left to right, so that it stands where the line puts it.</summary>
    public bool IsLeftToRight => !Letters.Exists(static letter => letter.Direction == Direction.RightToLeft);

    /// <summary>
    /// Draws a left-to-right layout letter by letter, each from a kept blob at the place that <see cref="BuildBlob"/> gives
    /// it, so that a text laid out anew draws without building a blob.
    /// </summary>
    public void DrawLetters(SKCanvas canvas, float fontSize, SKPoint origin, float alignment, float linePitch, SKPaint paint)
    {
        foreach ((int start, int end, float width) in _lines)
        {
            float x = origin.X - width * fontSize * alignment;
            for (int i = start; i < end; i++)
            {
                Letter letter = Letters[i];
                SKTextBlob blob = GlyphBlobs.Of(letter.Glyph.Typeface, letter.Glyph.Id, fontSize * letter.Scale);
                canvas.DrawText(blob, x + letter.Inset * fontSize, origin.Y - letter.Rise * fontSize, paint);
                x += letter.Advance * fontSize;
            }

            origin.Y += linePitch;
        }
    }

    /// <summary>A bracket that HarfBuzz has not already turned, at a right-to-left level, is drawn facing the other way.</summary>
    private static ushort MirroredIfNeeded(SKFont font, Letter letter, byte level) =>
        Bidi.MirrorOf(letter.CodePoint, level) is { } mirror && font.GetGlyph(letter.CodePoint) == letter.Glyph.Id
            ? font.GetGlyph(mirror)
            : letter.Glyph.Id;

    private void EndLine(int start, int end, bool keepSpaces = false)
    {
        while (!keepSpaces && end > start && Letters[end - 1].CodePoint == ' ')
        {
            end--;
        }

        float width = 0;
        for (int i = start; i < end; i++)
        {
            width += Letters[i].Advance;
        }

        _lines.Add((start, end, width));
        Width = Math.Max(Width, width);
    }
}
