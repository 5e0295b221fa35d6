namespace Numora.Engine;

/// <summary>Pictures of the stage or of one node, at one pixel to the canvas unit.</summary>
public static class Capture
{
    private const int JpegQuality = 90;

    public static SKImage OfScreen() => OfRegion(Vector2.Zero, Screen.Size);

    public static SKImage OfRegion(Vector2 centre, Vector2 size)
    {
        Renderer.Current.Survey();
        var area = SKRect.Create(centre.X - size.X / 2, -centre.Y - size.Y / 2, size.X, size.Y);
        return Take(area, painter => Stage.Current.Root.Paint(painter, area));
    }

    /// <summary>The rectangle of an active node with all beneath it. The node need not be on the stage.</summary>
    public static SKImage Of(Node node) =>
        Take(SKRect.Create(-node.Width / 2, -node.Height / 2, node.Width, node.Height), node.PaintApart);

    public static byte[] ToPng(this SKImage image) => Encode(image, SKEncodedImageFormat.Png, 100);

    public static byte[] ToJpeg(this SKImage image, int quality = JpegQuality) =>
        Encode(image, SKEncodedImageFormat.Jpeg, quality);

    private static byte[] Encode(SKImage image, SKEncodedImageFormat format, int quality)
    {
        using SKData data = image.Encode(format, quality);
        return data.ToArray();
    }

    private static SKImage Take(SKRect area, Action<Painter> paint)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)area.Width, (int)area.Height));
        surface.Canvas.Clear(SKColors.Black);
        using var painter = new Painter();
        painter.Attach(surface.Canvas, SKMatrix.CreateTranslation(-area.Left, -area.Top), isStill: true);
        paint(painter);
        return surface.Snapshot();
    }
}
