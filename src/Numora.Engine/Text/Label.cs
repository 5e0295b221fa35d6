using System.Text;

namespace Numora.Engine;

/// <summary>
/// Text that wraps or shrinks to fit and never clips. The label sets its own <see cref="Node.Size"/>: that of its
/// <see cref="Area"/>, or of its text. Text is shown literally unless <see cref="Rich"/> is set.
/// </summary>
public class Label : Graphic
{
    /// <summary>The size below which a label with <see cref="Ellipsis"/> drops letters instead of shrinking.</summary>
    public const float SmallestReadableSize = 28;

    /// <summary>The characters that numbers are written in, for <see cref="PrepareLetters"/>.</summary>
    public const string Figures = "0123456789";

    private const float ShrinkStep = 0.96f;
    private const int LeastChars = 32;
    private const float SmallestSize = 4;
    private const float OverhangEms = 0.35f;

    private TextLayout _layout = new();
    private LaidOutText? _laidOut;
    private SKTextBlob? _blob;

    // A text given as characters lives here until someone asks for it as a string, and is laid out into storage that is
    // never shared, and drawn letter by letter, so that a count that changes every frame makes no garbage.
    private string? _text = "";
    private char[] _chars = [];
    private int _length;
    private TextLayout? _ownLayout;
    private bool _drawsLetters;

    public Label(string text, float fontSize, SKColor? color = null) =>
        (FontSize, Color, Text) = (fontSize, color ?? SKColors.White, text);

    public string Text
    {
        get => _text ??= new string(_chars, 0, _length);
        set
        {
            value ??= "";
            if (!Shown.SequenceEqual(value))
            {
                (_text, _length) = (value, 0);
                TextChanged();
            }
        }
    }

    /// <summary>
    /// Shows <paramref name="text"/>, as setting <see cref="Text"/> would, but from characters written into a buffer of the
    /// caller's: a number that changes, such as a count or a countdown, then shows each new value without allocating.
    /// </summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (Shown.SequenceEqual(text))
        {
            return;
        }

        if (_chars.Length < text.Length)
        {
            // Room for a number's longest text at once: a count that gains a figure then finds it.
            _chars = new char[Math.Max(Math.Max(text.Length, 2 * _chars.Length), LeastChars)];
        }

        text.CopyTo(_chars);
        (_text, _length) = (null, text.Length);
        TextChanged();
    }

    /// <summary>The text as it is shown, whether it was given as a string or as characters.</summary>
    private ReadOnlySpan<char> Shown => _text is { } text ? text : _chars.AsSpan(0, _length);

    public float FontSize { get; set => Refit(ref field, value); }

    public FontFace Font { get; set => Refit(ref field, value); } = FontFace.Default;

    /// <summary>Whether tags in the text are obeyed. Never set it for text from players or servers.</summary>
    public bool Rich { get; set => Refit(ref field, value); }

    /// <summary>A fixed box to fit and align the text in. A side of 0 is as long as the text needs.</summary>
    public Vector2 Area { get; set => Refit(ref field, value); }

    /// <summary>A limit for a label that is otherwise as wide as its text.</summary>
    public float MaxWidth { get; set => Refit(ref field, value); } = float.MaxValue;

    /// <summary>A limit for a label that is otherwise as high as its text.</summary>
    public float MaxHeight { get; set => Refit(ref field, value); } = float.MaxValue;

    public bool Wrap { get; set => Refit(ref field, value); }

    /// <summary>For one line of unknown length, such as a name: it ends in "…" rather than become unreadably small.</summary>
    public bool Ellipsis { get; set => Refit(ref field, value); }

    public TextAnchor Alignment { get; set => Refit(ref field, value); } = TextAnchor.MiddleCenter;

    /// <summary>Extra room after each letter, in ems.</summary>
    public float LetterSpacing { get; set => Refit(ref field, value); }

    /// <summary>The distance between lines, in ems.</summary>
    public float LineHeight { get; set => Refit(ref field, value); } = 1.25f;

    /// <summary>A copy of the text just below it, to lift it off a bright ground.</summary>
    public SKColor ShadowColor { get; set => Restyle(ref field, value); }

    /// <summary>The font size after shrinking.</summary>
    public float FittedSize { get; private set; }

    /// <summary>The size of the text itself, whatever the <see cref="Area"/>.</summary>
    public Vector2 TextSize => SizeOfText(_layout, FittedSize);

    protected override SKRect DrawBounds =>
        Shown.IsEmpty || Color.Alpha == 0 ? SKRect.Empty : Rect.Grown(FittedSize * OverhangEms);

    /// <summary>Whether the text begins in a script that reads from right to left, and so runs from the right.</summary>
    public bool ReadsFromRight => Bidi.StartsRightToLeft(_layout.Letters);

    /// <summary>The width of <paramref name="text"/> on one line in this label's font, before any shrinking.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        List<Letter> letters = [];
        new TextShaper(Font, FontSize, LetterSpacing).Shape(text, Rich, letters);
        return letters.Sum(letter => letter.Advance) * FontSize;
    }

    /// <summary>
    /// Builds now what drawing the text needs, for a label that shows later: the frame in which it first shows then only
    /// draws it.
    /// </summary>
    public void Prepare()
    {
        if (!_drawsLetters)
        {
            _blob ??= _laidOut is { } laidOut ? SharedBlob(laidOut) : BuildBlob();
        }
    }

    /// <summary>
    /// Makes ready, at the size the text fits now, the letters that a text given as characters will be drawn from: a count
    /// then shows a figure it has not shown before without stopping to make it.
    /// </summary>
    public void PrepareLetters(string characters)
    {
        List<Letter> letters = [];
        new TextShaper(Font, FontSize, LetterSpacing).Shape(characters, isRich: false, letters);
        foreach (Letter letter in letters)
        {
            GlyphBlobs.Of(letter.Glyph.Typeface, letter.Glyph.Id, FittedSize * letter.Scale);
        }
    }

    public override string ToString() => $"\"{Text}\"";

    protected override void OnDestroyed() => DropBlob();

    protected override void Draw(Painter painter)
    {
        if (_drawsLetters)
        {
            DrawLetters(painter);
            return;
        }

        Prepare();
        if (_blob is not { } blob)
        {
            return;
        }

        if (ShadowColor.Alpha > 0)
        {
            painter.Canvas.DrawText(blob, 0, FittedSize * 0.05f, painter.Fill(ShadowColor.Faded(Color.Alpha / 255f)));
        }

        painter.Canvas.DrawText(blob, 0, 0, painter.Fill(Color));
    }

    /// <summary>The blob of a kept layout, which labels on other threads may be building at the same time.</summary>
    private SKTextBlob? SharedBlob(LaidOutText laidOut)
    {
        lock (laidOut)
        {
            return laidOut.Blob ?? laidOut.Share(BuildBlob());
        }
    }

    private void DrawLetters(Painter painter)
    {
        (SKPoint origin, float alignment, float pitch) = Placing(_layout, FittedSize, Size);
        if (ShadowColor.Alpha > 0)
        {
            SKPaint shadow = painter.Fill(ShadowColor.Faded(Color.Alpha / 255f));
            _layout.DrawLetters(painter.Canvas, FittedSize, origin + new SKPoint(0, FittedSize * 0.05f), alignment, pitch, shadow);
        }

        _layout.DrawLetters(painter.Canvas, FittedSize, origin, alignment, pitch, painter.Fill(Color));
    }

    private SKTextBlob? BuildBlob() => BuildBlob(_layout, FittedSize, Size);

    private SKTextBlob? BuildBlob(TextLayout layout, float fitted, Vector2 size)
    {
        (SKPoint origin, float alignment, float pitch) = Placing(layout, fitted, size);
        return layout.BuildBlob(fitted, origin, alignment, pitch);
    }

    /// <summary>Where the first line's baseline is aligned, how the lines align, and how far apart they are.</summary>
    private (SKPoint Origin, float Alignment, float Pitch) Placing(TextLayout layout, float fitted, Vector2 size)
    {
        Vector2 anchor = Anchors.Of(Alignment);
        float pitch = LineHeight * fitted;
        Vector2 textSize = SizeOfText(layout, fitted);
        float top = -anchor.Y * (size.Y - textSize.Y) - textSize.Y / 2;
        float x = anchor.X * size.X + (anchor.X + 0.5f) * LetterSpacing * fitted;
        return (new SKPoint(x, top + (pitch + Font.CapHeight * fitted) / 2), anchor.X + 0.5f, pitch);
    }

    /// <summary>
    /// Lays out <paramref name="text"/> as this label would show it, and keeps it with its blob, without showing it: a count
    /// that is about to run through a few numbers then shows each of them without shaping it in that frame.
    /// </summary>
    public void LayOutAhead(string text)
    {
        TextStyle style = StyleOf(text);
        LaidOutText? laid = LaidOutTexts.Find(style);
        if (laid is null)
        {
            var layout = new TextLayout();
            float fitted = LayOut(text, layout);
            laid = new LaidOutText(layout, fitted, SizeOf(layout, fitted));
            if (!LaidOutTexts.Keep(style, laid))
            {
                return;
            }
        }

        lock (laid)
        {
            if (laid.Blob is null)
            {
                laid.Share(BuildBlob(laid.Layout, laid.FittedSize, laid.Size));
            }
        }
    }

    private TextStyle StyleOf(string text) =>
        new(text, FontSize, Font, Rich, Area, MaxWidth, MaxHeight, Wrap, Ellipsis, Alignment, LetterSpacing, LineHeight);

    private void Refit<T>(ref T storage, T value)
    {
        if (Restyle(ref storage, value))
        {
            Relayout();
        }
    }

    private void TextChanged()
    {
        Invalidate();
        Relayout();
    }

    private void Relayout()
    {
        DropBlob();
        if (_text is null)
        {
            LayOutOwn();
            return;
        }

        _drawsLetters = false;
        TextStyle style = StyleOf(Text);
        if (LaidOutTexts.Find(style) is { } laidOut)
        {
            (_laidOut, _layout, FittedSize, Size) = (laidOut, laidOut.Layout, laidOut.FittedSize, laidOut.Size);
            return;
        }

        // A layout that was kept is shared, and so never changed again; the one for characters is never shared.
        if (_laidOut is not null || _layout == _ownLayout)
        {
            (_laidOut, _layout) = (null, new TextLayout());
        }

        FittedSize = LayOut(Text, _layout);
        Size = SizeOf(_layout, FittedSize);
        var laid = new LaidOutText(_layout, FittedSize, Size);
        _laidOut = LaidOutTexts.Keep(style, laid) ? laid : null;
    }

    /// <summary>
    /// Lays a text given as characters out into this label's own storage, which no other label shares, and draws it letter
    /// by letter where its letters are all the face's own and read from left to right.
    /// </summary>
    private void LayOutOwn()
    {
        (_laidOut, _layout) = (null, _ownLayout ??= new TextLayout());
        FittedSize = LayOut(Shown, _layout);
        Size = SizeOf(_layout, FittedSize);
        _drawsLetters = _layout.IsLeftToRight;
        foreach (Letter letter in _layout.Letters)
        {
            _drawsLetters &= Font.Owns(letter.Glyph.Typeface);
        }
    }

    /// <summary>Shapes <paramref name="text"/> into <paramref name="layout"/>, and tells the size of font that fits it.</summary>
    private float LayOut(ReadOnlySpan<char> text, TextLayout layout)
    {
        var shaper = new TextShaper(Font, FontSize, LetterSpacing);
        layout.Letters.Clear();
        shaper.Shape(text, Rich, layout.Letters);
        var room = new Vector2(Area.X > 0 ? Area.X : MaxWidth, Area.Y > 0 ? Area.Y : MaxHeight);
        float fitted = Shrink(layout, room);
        if (Ellipsis && fitted < Math.Min(FontSize, SmallestReadableSize))
        {
            fitted = Math.Min(FontSize, SmallestReadableSize);
            layout.Abridge(room.X / fitted, shaper.LetterFor(new Rune('…')));
        }

        return fitted;
    }

    private Vector2 SizeOfText(TextLayout layout, float fitted) =>
        new Vector2(layout.Width, layout.LineCount * LineHeight) * fitted;

    private Vector2 SizeOf(TextLayout layout, float fitted)
    {
        Vector2 text = SizeOfText(layout, fitted);
        return new Vector2(Area.X > 0 ? Area.X : text.X, Area.Y > 0 ? Area.Y : text.Y);
    }

    private float Shrink(TextLayout layout, Vector2 room)
    {
        float fitted = FontSize;
        layout.BreakLines(Wrap ? room.X / fitted : float.MaxValue);
        if (!Wrap)
        {
            // One line needs no room for the gap between lines.
            Vector2 size = SizeOfText(layout, fitted);
            float height = size.Y - (LineHeight - 1) * fitted;
            return fitted * Math.Min(1, Math.Min(room.X / size.X, room.Y / height));
        }

        while (fitted > SmallestSize
            && (SizeOfText(layout, fitted).Y > room.Y || (layout.SplitsWord && fitted * ShrinkStep >= SmallestReadableSize)))
        {
            fitted *= ShrinkStep;
            layout.BreakLines(room.X / fitted);
        }

        return fitted;
    }

    private void DropBlob()
    {
        if (_blob != _laidOut?.Blob)
        {
            _blob?.Dispose();
        }

        _blob = null;
    }
}
