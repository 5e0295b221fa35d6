namespace Numora.Engine;

/// <summary>
/// One glyph at the origin, as a blob of its own, by typeface, glyph and size: a text that changes all the time, such as a
/// count, is drawn letter by letter from them, and so needs no blob of its own. When the cache is full it starts again.
/// </summary>
internal static class GlyphBlobs
{
    private const int Most = 1024;

    private static readonly Dictionary<(SKTypeface Typeface, ushort Glyph, float Size), SKTextBlob> Kept = [];
    private static readonly Lock Guard = new();

    public static SKTextBlob Of(SKTypeface typeface, ushort glyph, float size)
    {
        lock (Guard)
        {
            if (!Kept.TryGetValue((typeface, glyph, size), out SKTextBlob? blob))
            {
                if (Kept.Count >= Most)
                {
                    // A label may be drawing one of them on another thread; the collector lets them go once none does.
                    Kept.Clear();
                }

                Kept[(typeface, glyph, size)] = blob = Build(typeface, glyph, size);
            }

            return blob;
        }
    }

    private static SKTextBlob Build(SKTypeface typeface, ushort glyph, float size)
    {
        using var builder = new SKTextBlobBuilder();
        using SKFont font = FontFace.CreateFont(typeface, size);
        SKRawRunBuffer<SKPoint> run = builder.AllocateRawPositionedRun(font, 1);
        run.Glyphs[0] = glyph;
        run.Positions[0] = SKPoint.Empty;
        return builder.Build()!;
    }
}
