namespace Numora.Game.Art;

/// <summary>The rounded card of a dialog: a title, a close button and a column of content. It is as high as they need.</summary>
public sealed class DialogCard : Box
{
    public const float CardWidth = 920;

    /// <summary>The width that content may take.</summary>
    public const float InnerWidth = 792;

    private const float CornerRadius = 64;
    private const float Padding = 52;
    private const float GlowHeight = 400;

    private static readonly Sprite Glow = new(CardWidth - 2 * Metrics.EdgeWidth, GlowHeight, canvas => canvas.Rounded(
        SKRect.Create(CardWidth - 2 * Metrics.EdgeWidth, 2 * GlowHeight),
        CornerRadius - Metrics.EdgeWidth,
        Paints.Vertical(0, GlowHeight, Palette.CardGlow, Palette.CardGlow.WithAlpha(0))));

    /// <param name="title">Null for a card whose content brings its own heading.</param>
    /// <param name="onClose">Null for a card without a close button.</param>
    public DialogCard(string? title, Action? onClose = null, float spacing = 36)
    {
        (Color, EdgeColor, EdgeWidth, Radius) = (Palette.Card, Palette.CardEdge, Metrics.EdgeWidth, CornerRadius);
        TakesPointer = true;
        Title = Labels.Title(title ?? "", maxWidth: onClose is null ? InnerWidth : 640);
        Title.Active = title is not null;
        Content = new Column(spacing) { Title };
        AddRange(new Picture(Glow) { Anchor = Anchors.Top, Y = -Metrics.EdgeWidth }, Content);
        if (onClose is not null)
        {
            CloseButton = base.Add(Buttons.Icon(Icons.Close, onClose, Metrics.Target));
            (CloseButton.Anchor, CloseButton.Position) = (Anchors.TopRight, new Vector2(-32));
        }
    }

    public Label Title { get; }

    public Column Content { get; }

    public KitButton? CloseButton { get; }

    /// <summary>Adds to the column of content.</summary>
    public new T Add<T>(T child) where T : Node => Content.Add(child);

    protected override void OnChildrenChanged() =>
        Size = new Vector2(CardWidth, Math.Max(Content.Height + 2 * Padding, GlowHeight));
}
