namespace Numora.Engine;

/// <summary>
/// Texts laid out before, by their value and style, for every label to take again: a number that comes back, as the value of
/// a block or a count does, is shaped and broken into lines once. Only texts drawn wholly from their own face are kept, for
/// they hold nothing that can be let go. When the cache is full it starts again.
/// </summary>
internal static class LaidOutTexts
{
    private const int Most = 2048;

    private static readonly Dictionary<TextStyle, LaidOutText> Kept = [];
    private static readonly Lock Guard = new();

    public static LaidOutText? Find(in TextStyle style)
    {
        lock (Guard)
        {
            return Kept.GetValueOrDefault(style);
        }
    }

    /// <summary>Keeps <paramref name="text"/> for labels to come, and tells whether it did: from then on it is shared.</summary>
    public static bool Keep(in TextStyle style, LaidOutText text)
    {
        if (style.Text.Length == 0)
        {
            return false;
        }

        foreach (Letter letter in text.Layout.Letters)
        {
            if (!style.Font.Owns(letter.Glyph.Typeface))
            {
                return false;
            }
        }

        lock (Guard)
        {
            if (Kept.Count >= Most)
            {
                Kept.Clear();
            }

            Kept[style] = text;
        }

        return true;
    }

    /// <summary>Forgets every layout, for when the fonts that letters come from change.</summary>
    public static void Clear()
    {
        lock (Guard)
        {
            Kept.Clear();
        }
    }
}

/// <summary>All that a label's layout depends on.</summary>
internal readonly record struct TextStyle(
    string Text, float FontSize, FontFace Font, bool Rich, Vector2 Area, float MaxWidth, float MaxHeight, bool Wrap, bool Ellipsis,
    TextAnchor Alignment, float LetterSpacing, float LineHeight);

/// <summary>A text laid out in a style: its letters in lines, its size, and, once a label has drawn it, its blob.</summary>
internal sealed class LaidOutText(TextLayout layout, float fittedSize, Vector2 size)
{
    private SKTextBlob? _blob;

    public TextLayout Layout => layout;

    public float FittedSize => fittedSize;

    public Vector2 Size => size;

    /// <summary>The blob that the first label to draw it built. No label disposes it.</summary>
    public SKTextBlob? Blob => Volatile.Read(ref _blob);

    /// <summary>Keeps the blob that a label built from the layout, for the others.</summary>
    public SKTextBlob? Share(SKTextBlob? blob)
    {
        Volatile.Write(ref _blob, blob);
        return blob;
    }
}
