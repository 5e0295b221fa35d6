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
    public Vector2 TextSize => new Vector2(_layout.Width, _layout.LineCount * LineHeight) * FittedSize;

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

    private SKTextBlob? BuildBlob()
    {
        Vector2 anchor = Anchors.Of(Alignment);
        float pitch = LineHeight * FittedSize;
        float top = -anchor.Y * (Height - TextSize.Y) - TextSize.Y / 2;
        float x = anchor.X * Width + (anchor.X + 0.5f) * LetterSpacing * FittedSize;
        return _layout.BuildBlob(
            FittedSize, new SKPoint(x, top + (pitch + Font.CapHeight * FittedSize) / 2), anchor.X + 0.5f, pitch);
    }

    private void Refit<T>(ref T storage, T value)
    {
        if (!Restyle(ref storage, value))
        {
            return;
        }

        DropBlob();
        var style = new TextStyle(
            Text, FontSize, Font, Rich, Area, MaxWidth, MaxHeight, Wrap, Ellipsis, Alignment, LetterSpacing, LineHeight);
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

        var shaper = new TextShaper(Font, FontSize, LetterSpacing);
        _layout.Letters.Clear();
        shaper.Shape(Text, Rich, _layout.Letters);
        var room = new Vector2(Area.X > 0 ? Area.X : MaxWidth, Area.Y > 0 ? Area.Y : MaxHeight);
        Shrink(room);
        if (Ellipsis && FittedSize < Math.Min(FontSize, SmallestReadableSize))
        {
            FittedSize = Math.Min(FontSize, SmallestReadableSize);
            _layout.Abridge(room.X / FittedSize, shaper.LetterFor(new Rune('…')));
        }

        Size = new Vector2(Area.X > 0 ? Area.X : TextSize.X, Area.Y > 0 ? Area.Y : TextSize.Y);
        var laid = new LaidOutText(_layout, FittedSize, Size);
        _laidOut = LaidOutTexts.Keep(style, laid) ? laid : null;
    }

    private void Shrink(Vector2 room)
    {
        FittedSize = FontSize;
        _layout.BreakLines(Wrap ? room.X / FittedSize : float.MaxValue);
        if (!Wrap)
        {
            // One line needs no room for the gap between lines.
            float height = TextSize.Y - (LineHeight - 1) * FittedSize;
            FittedSize *= Math.Min(1, Math.Min(room.X / TextSize.X, room.Y / height));
            return;
        }

        while (FittedSize > SmallestSize
            && (TextSize.Y > room.Y || (_layout.SplitsWord && FittedSize * ShrinkStep >= SmallestReadableSize)))
        {
            FittedSize *= ShrinkStep;
            _layout.BreakLines(room.X / FittedSize);
        }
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
