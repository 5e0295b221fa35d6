namespace Numora.Game.Board;

/// <summary>A layer of a block in its colour. Light and shade fade with the colour but are not tinted by it.</summary>
public sealed class BlockLayer : Graphic
{
    public BlockSprite? Sprite { get; set => Restyle(ref field, value); }

    protected override SKRect DrawBounds => Sprite is null ? SKRect.Empty : base.DrawBounds;

    /// <summary>Shows an entry of the block sprites. A negative id leaves the sprite as it is.</summary>
    public void UseSprite(int spriteId)
    {
        if (spriteId >= 0)
        {
            Sprite = ThemeManager.blockSprites[spriteId];
        }
    }

    protected override void Draw(Painter painter)
    {
        painter.DrawSprite(Sprite!.Shape, Rect, Color);
        if (Sprite.Shading is { } shading)
        {
            painter.DrawSprite(shading, Rect, SKColors.White.WithAlpha(Color.Alpha));
        }
    }
}
