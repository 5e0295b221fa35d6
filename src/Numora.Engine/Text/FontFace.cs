namespace Numora.Engine;

/// <summary>One character's shape: the typeface that has it, its number there, and its width in ems.</summary>
internal readonly record struct Glyph(SKTypeface Typeface, ushort Id, float Advance);

/// <summary>A typeface. Characters that it lacks come from the system's fonts.</summary>
public sealed class FontFace(SKTypeface typeface)
{
    private const float MeasuringSize = 1000;

    private readonly Dictionary<int, Glyph> _glyphs = [];

    /// <summary>The face of labels that name none.</summary>
    public static FontFace Default
    {
        get => Singletons.GetOrCreate(static () => new FontFace(SKTypeface.Default));
        set => Singletons.Set(value);
    }

    public SKTypeface Typeface => typeface;

    /// <summary>The face for text between bold tags, when it is not this one.</summary>
    public FontFace? Bold { get; init; }

    /// <summary>Whether letters in <paramref name="face"/> are this face's own, or its bold face's.</summary>
    internal bool Owns(SKTypeface face) => face == typeface || (Bold?.Owns(face) ?? false);

    /// <summary>The height of capitals and digits, in ems. Lines are centred on it.</summary>
    internal float CapHeight { get; } = MeasureCapHeight(typeface);

    internal static SKFont CreateFont(SKTypeface typeface, float size) =>
        new(typeface, size) { Subpixel = true, LinearMetrics = true, BaselineSnap = false, Hinting = SKFontHinting.None };

    internal Glyph GlyphFor(int codePoint)
    {
        if (!_glyphs.TryGetValue(codePoint, out Glyph glyph))
        {
            SKTypeface source = typeface.Has(codePoint) ? typeface : SystemFonts.With(codePoint) ?? typeface;
            _glyphs[codePoint] = glyph = Measure(source, codePoint);
        }

        return glyph;
    }

    private static Glyph Measure(SKTypeface typeface, int codePoint)
    {
        using SKFont font = CreateFont(typeface, MeasuringSize);
        ushort id = font.GetGlyph(codePoint);
        return new Glyph(typeface, id, font.MeasureText([id]) / MeasuringSize);
    }

    private static float MeasureCapHeight(SKTypeface typeface)
    {
        using SKFont font = CreateFont(typeface, MeasuringSize);
        return font.Metrics.CapHeight > 0 ? font.Metrics.CapHeight / MeasuringSize : 0.7f;
    }
}
