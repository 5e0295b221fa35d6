namespace Numora.Engine;

/// <summary>A node that draws something in a colour.</summary>
public abstract class Graphic : Node
{
    public SKColor Color { get; set => Restyle(ref field, value); } = SKColors.White;

    protected override SKRect DrawBounds => Color.Alpha == 0 ? SKRect.Empty : Rect;

    /// <summary>
    /// Has <paramref name="sprites"/> rendered on another thread for when the node stands upright at
    /// <paramref name="worldScale"/>, so that the frame that first shows it there need not stop to render them. Their drawing
    /// must touch nothing shared: paints of their own, no fonts.
    /// </summary>
    public void RenderAhead(IReadOnlyList<Sprite> sprites, float worldScale)
    {
        // Sized as the painter will ask for them: the node's side times its scale on the window.
        Vector2 perUnit = Renderer.Current.PixelsPerUnit;
        var pixels = new SKSizeI(
            (int)MathF.Round(Width * (perUnit.X * worldScale)), (int)MathF.Round(Height * (perUnit.Y * worldScale)));
        SpriteCache.RenderAhead(sprites, pixels);
    }
}
