namespace Numora.Game.Board;

/// <summary>A layer of a block in its colour. Light and shade fade with the colour but are not tinted by it.</summary>
public sealed class BlockLayer : Graphic
{
    /// <summary>More colours than any board shows at once; past it, colours that change in motion would pile up.</summary>
    private const int MostFaces = 128;

    /// <summary>Each shape in each solid colour with its light and shade on it, so that a block is one picture to lay down.</summary>
    private static readonly Dictionary<(BlockSprite Sprite, SKColor Color), Sprite> Faces = [];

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

    /// <summary>Has the layer's pictures rendered ahead for when it stands at <paramref name="worldScale"/>.</summary>
    public void RenderAhead(float worldScale) => RenderAhead(Sprite, Color, worldScale);

    /// <summary>Has the pictures of <paramref name="sprite"/> in <paramref name="color"/> rendered ahead, at the layer's size.</summary>
    public void RenderAhead(BlockSprite? sprite, SKColor color, float worldScale)
    {
        if (sprite is not null && color.Alpha > 0)
        {
            RenderAhead(Pictures(sprite, color), worldScale);
        }
    }

    protected override void Draw(Painter painter)
    {
        if (Sprite!.Shading is not { } shading)
        {
            painter.DrawSprite(Sprite.Shape, Rect, Color);
        }
        else if (Color.Alpha == byte.MaxValue)
        {
            painter.DrawSprite(FaceOf(Sprite, shading, Color), Rect, SKColors.White);
        }
        else
        {
            painter.DrawSprite(Sprite.Shape, Rect, Color);
            painter.DrawSprite(shading, Rect, SKColors.White.WithAlpha(Color.Alpha));
        }
    }

    /// <summary>What <see cref="Draw"/> lays down for the sprite in the layer's colour.</summary>
    private static IReadOnlyList<Sprite> Pictures(BlockSprite sprite, SKColor color) =>
        sprite.Shading is not { } shading ? [sprite.Shape]
        : color.Alpha == byte.MaxValue ? [FaceOf(sprite, shading, color)]
        : [sprite.Shape, shading];

    private static Sprite FaceOf(BlockSprite sprite, Sprite shading, SKColor color)
    {
        if (!Faces.TryGetValue((sprite, color), out Sprite? face))
        {
            if (Faces.Count == MostFaces)
            {
                Faces.Clear();
            }

            Faces[(sprite, color)] = face = Compose(sprite.Shape, shading, color);
        }

        return face;
    }

    // Apart from the lookup, whose every call would otherwise allocate the closure over these arguments.
    private static Sprite Compose(Sprite shape, Sprite shading, SKColor color) => new(shape.Size.X, shape.Size.Y, canvas =>
    {
        var whole = SKRect.Create(shape.Size.X, shape.Size.Y);
        shape.DrawInto(canvas, whole, color);
        shading.DrawInto(canvas, whole);
    });
}
