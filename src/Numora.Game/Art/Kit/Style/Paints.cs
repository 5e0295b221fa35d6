namespace Numora.Game.Art;

/// <summary>
/// Short ways to paint shapes inside a <see cref="Sprite"/>. They allocate, so they are not for drawing every frame.
/// </summary>
public static class Paints
{
    public static SKPaint Solid(SKColor color) => new() { Color = color, IsAntialias = true };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        Color = color,
        IsAntialias = true,
        IsStroke = true,
        StrokeWidth = width,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Vertical(float top, float bottom, params SKColor[] colors) =>
        Shaded(SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, bottom), colors, SKShaderTileMode.Clamp));

    public static SKPaint Radial(SKPoint centre, float radius, params SKColor[] colors) =>
        Shaded(SKShader.CreateRadialGradient(centre, radius, colors, SKShaderTileMode.Clamp));

    /// <summary>Draws a shape given as SVG path data, and disposes the paint.</summary>
    public static void Shape(this SKCanvas canvas, string pathData, SKPaint paint)
    {
        using SKPath path = SKPath.ParseSvgPathData(pathData);
        using (paint)
        {
            canvas.DrawPath(path, paint);
        }
    }

    /// <summary>Draws a rounded rectangle, and disposes the paint.</summary>
    public static void Rounded(this SKCanvas canvas, SKRect rect, float radius, SKPaint paint)
    {
        using (paint)
        {
            canvas.DrawRoundRect(rect, radius, radius, paint);
        }
    }

    /// <summary>Draws a circle, and disposes the paint.</summary>
    public static void Disc(this SKCanvas canvas, float x, float y, float radius, SKPaint paint) =>
        canvas.Rounded(SKRect.Create(x, y, 0, 0).Grown(radius), radius, paint);

    private static SKPaint Shaded(SKShader shader)
    {
        using (shader)
        {
            return new SKPaint { Shader = shader, IsAntialias = true, IsDither = true };
        }
    }
}
