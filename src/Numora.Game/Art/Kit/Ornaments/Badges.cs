namespace Numora.Game.Art;

/// <summary>Small marks that sit on other controls.</summary>
public static class Badges
{
    /// <summary>The red dot on the corner of a button behind which something waits.</summary>
    public static Box Dot() => new()
    {
        Size = new Vector2(46),
        Radius = 23,
        Color = Palette.Stop,
        EdgeColor = Palette.Page,
        EdgeWidth = 5,
        Anchor = Anchors.TopRight,
        Position = new Vector2(12),
    };

    /// <summary>An icon on a square of its own colour, dimmed.</summary>
    public static Box Emblem(Sprite icon, SKColor color, float side = 144) => new()
    {
        Size = new Vector2(side),
        Radius = side * 0.22f,
        Color = color.Faded(0.16f),
        Children = [new Picture(icon, MathF.Round(side * 0.6f), icon.IsMask ? color : SKColors.White)],
    };

    public static Box Tick(float side = 72) => new()
    {
        Size = new Vector2(side),
        Radius = side / 2,
        Color = Palette.Go,
        Children = [new Picture(Icons.Check, MathF.Round(side * 0.6f), Palette.Page)],
    };
}
