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

    private const float ShrinkStep = 0.96f;
    private const float SmallestSize = 4;
    private const float OverhangEms = 0.35f;

    private TextLayout _layout = new();
    private LaidOutText? _laidOut;
    private SKTextBlob? _blob;

    public Label(string text, float fontSize, SKColor? color = null) =>
        (FontSize, Color, Text) = (fontSize, color ?? SKColors.White, text);

    public string Text { get; set => Refit(ref field, value ?? ""); } = "";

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
        Text.Length == 0 || Color.Alpha == 0 ? SKRect.Empty : Rect.Grown(FittedSize * OverhangEms);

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
    public void Prepare() => _blob ??= _laidOut is { } laidOut ? SharedBlob(laidOut) : BuildBlob();

    public override string ToString() => $"\"{Text}\"";

    protected override void OnDestroyed() => DropBlob();

    protected override void Draw(Painter painter)
    {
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

    private SKTextBlob? BuildBlob() => BuildBlob(_layout, FittedSize, Size);

    private SKTextBlob? BuildBlob(TextLayout layout, float fitted, Vector2 size)
    {
        Vector2 anchor = Anchors.Of(Alignment);
        float pitch = LineHeight * fitted;
        Vector2 textSize = SizeOfText(layout, fitted);
        float top = -anchor.Y * (size.Y - textSize.Y) - textSize.Y / 2;
        float x = anchor.X * size.X + (anchor.X + 0.5f) * LetterSpacing * fitted;
        return layout.BuildBlob(fitted, new SKPoint(x, top + (pitch + Font.CapHeight * fitted) / 2), anchor.X + 0.5f, pitch);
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
        if (!Restyle(ref storage, value))
        {
            return;
        }

        DropBlob();
        TextStyle style = StyleOf(Text);
        if (LaidOutTexts.Find(style) is { } laidOut)
        {
            (_laidOut, _layout, FittedSize, Size) = (laidOut, laidOut.Layout, laidOut.FittedSize, laidOut.Size);
            return;
        }

        // A layout that was kept is shared, and so never changed again.
        if (_laidOut is not null)
        {
            (_laidOut, _layout) = (null, new TextLayout());
        }

        FittedSize = LayOut(Text, _layout);
        Size = SizeOf(_layout, FittedSize);
        var laid = new LaidOutText(_layout, FittedSize, Size);
        _laidOut = LaidOutTexts.Keep(style, laid) ? laid : null;
    }

    /// <summary>Shapes <paramref name="text"/> into <paramref name="layout"/>, and tells the size of font that fits it.</summary>
    private float LayOut(string text, TextLayout layout)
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
