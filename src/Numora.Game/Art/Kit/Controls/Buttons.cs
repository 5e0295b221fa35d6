namespace Numora.Game.Art;

/// <summary>The kinds of button. A screen has one bright one; the others are panels or quiet text.</summary>
public static class Buttons
{
    public const float StandardWidth = 640;

    public static KitButton Primary(string text, Action onClick, float width = StandardWidth, float height = 148) =>
        Bright(text, onClick, Palette.Go, width, height);

    /// <summary>A bright button of any colour; its ground is a <see cref="Slab"/>.</summary>
    public static KitButton Bright(string text, Action onClick, SKColor color, float width = StandardWidth, float height = 148)
    {
        var size = new Vector2(width, height);
        return new KitButton(size, onClick, new Slab(size, color), Slab.RadiusFor(height))
        {
            Text = text,
            Caption = { FontSize = MathF.Round(height * 0.41f), ShadowColor = Palette.Shadow },
            Content = { Y = Slab.LipFor(height) / 2 },
        };
    }

    /// <summary>A button on a panel; its ground is a <see cref="Panel"/>.</summary>
    public static KitButton Plain(string text, Action onClick, float width = StandardWidth, float height = 120)
    {
        float radius = Math.Min(height * 0.3f, Metrics.PanelRadius);
        return new KitButton(new Vector2(width, height), onClick, new Panel(width, height) { Radius = radius }, radius)
        {
            Text = text,
            Caption = { FontSize = Math.Min(MathF.Round(height * 0.4f), 48) },
        };
    }

    public static KitButton Quiet(string text, Action onClick, float width = 480) =>
        new(new Vector2(width, Metrics.Target), onClick)
        {
            Text = text,
            Caption = { FontSize = 42, Font = Fonts.Prose, Color = Palette.Quiet },
        };

    public static KitButton Icon(Sprite icon, Action onClick, float side = 112, SKColor? color = null) =>
        Plain("", onClick, side, side).WithIcon(icon, color, MathF.Round(side * 0.48f));

    /// <summary>A panel with a coloured icon over a caption.</summary>
    public static KitButton Tile(
        Sprite icon, SKColor color, string caption, Action onClick, float width = 228, float height = 188)
    {
        KitButton tile = Plain("", onClick, width, height);
        tile.Face.Add(new Column(spacing: 10)
        {
            new Picture(icon, MathF.Round(height * 0.44f), color),
            new Label(caption, 32, Palette.Text) { MaxWidth = width - 24 },
        });
        return tile;
    }
}
