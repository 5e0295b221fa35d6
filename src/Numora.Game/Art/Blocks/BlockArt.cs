namespace Numora.Game.Art;

/// <summary>One layer of a block: a shape that takes the theme's colour, and the light and shade that lie on it.</summary>
public sealed record BlockSprite(Sprite Shape, Sprite? Shading = null);

/// <summary>The faces of blocks and what they wear.</summary>
public static class BlockArt
{
    public const float CornerShare = 0.2f;

    private const float Side = 200;
    private const float Corner = Side * CornerShare;
    private const float Lip = 11;

    private static readonly SKRoundRect Body = new(new SKRect(0, 0, Side, Side), Corner);
    private static readonly SKRoundRect Top = new(new SKRect(0, 0, Side, Side - Lip), Corner);
    private static readonly Sprite Square = Mask(static (canvas, paint) => canvas.DrawRoundRect(Body, paint));

    public static BlockSprite Soft { get; } = new(Square, new Sprite(Side, Side, static canvas => DrawRelief(canvas, 0x2effffff)));

    public static BlockSprite Glossy { get; } = new(Square, new Sprite(Side, Side, static canvas =>
    {
        DrawRelief(canvas, 0x14ffffff);
        FillDownwards(canvas, new SKRoundRect(new SKRect(10, 9, Side - 10, 92), Corner - 9), 0x5cffffff, 0x0cffffff);
        FillDownwards(canvas, Top, 0, 0, 0x24000000);
    }));

    public static BlockSprite Ring { get; } = new(Mask(static (canvas, paint) =>
    {
        (paint.IsStroke, paint.StrokeWidth) = (true, 5);
        canvas.DrawRoundRect(Top.Rect.Grown(-9), Corner - 9, Corner - 9, paint);
    }));

    public static BlockSprite Studs { get; } = new(Mask(static (canvas, paint) =>
    {
        foreach (float x in new[] { 35, Side - 35 })
        {
            DrawSparkle(canvas, new SKPoint(x, 35), 15, paint);
            DrawSparkle(canvas, new SKPoint(x, Side - Lip - 35), 15, paint);
        }
    }));

    /// <summary>The line round a block that is part of the chain.</summary>
    public static Sprite Outline { get; } = Mask(static (canvas, paint) =>
    {
        (paint.IsStroke, paint.StrokeWidth) = (true, 6);
        canvas.DrawRoundRect(Body.Rect.Grown(-3), Corner, Corner, paint);
    });

    public static Sprite Star { get; } = Mask(static (canvas, paint) => DrawSparkle(canvas, new(Side / 2, Side / 2), Side / 2, paint));

    public static Sprite Infinity { get; } = Sprite.Mask(120, 64, static canvas =>
    {
        using var loop = SKPath.ParseSvgPathData(
            "M60 32C50 18 42 10 30 10A22 22 0 0 0 30 54C42 54 50 46 60 32S78 10 90 10A22 22 0 0 1 90 54C78 54 70 46 60 32Z");
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeWidth = 15 };
        canvas.DrawPath(loop, paint);
    });

    public static Sprite Crown { get; } = new(100, 84, static canvas =>
    {
        using var crown = SKPath.ParseSvgPathData("M21 72L10 26L34 43L50 11L66 43L90 26L79 72Z");
        using var gold = SKShader.CreateLinearGradient(new(0, 8), new(0, 76), [0xffffe58a, 0xfff5c542, 0xffeba92b], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.StrokeAndFill, StrokeJoin = SKStrokeJoin.Round };
        (paint.Color, paint.StrokeWidth) = (0xff8a5a0c, 17);
        canvas.DrawPath(crown, paint);
        (paint.Shader, paint.StrokeWidth) = (gold, 10);
        canvas.DrawPath(crown, paint);
        (paint.Shader, paint.Color, paint.StrokeWidth, paint.StrokeCap) = (null, 0x90b9780f, 5, SKStrokeCap.Round);
        canvas.DrawLine(27, 64, 73, 64, paint);
    });

    /// <summary>A four-pointed star with hollow flanks.</summary>
    internal static void DrawSparkle(SKCanvas canvas, SKPoint centre, float radius, SKPaint paint)
    {
        using var star = SKPath.ParseSvgPathData("M0 -1Q.14 -.14 1 0Q.14 .14 0 1Q-.14 .14 -1 0Q-.14 -.14 0 -1Z");
        canvas.Save();
        canvas.Translate(centre);
        canvas.Scale(radius);
        canvas.DrawPath(star, paint);
        canvas.Restore();
    }

    private static Sprite Mask(Action<SKCanvas, SKPaint> draw) => Sprite.Mask(Side, Side, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true };
        draw(canvas, paint);
    });

    /// <summary>A lighter top with a bright rim, and a darker lip at the bottom.</summary>
    private static void DrawRelief(SKCanvas canvas, SKColor light)
    {
        FillDownwards(canvas, Top, light, light.Faded(0.25f), light.WithAlpha(0));
        FillCrescent(canvas, -Lip, 0x38000000);
        FillCrescent(canvas, 4, 0x30ffffff);
    }

    private static void FillDownwards(SKCanvas canvas, SKRoundRect shape, params SKColor[] colors)
    {
        using var shader = SKShader.CreateLinearGradient(new(0, shape.Rect.Top), new(0, shape.Rect.Bottom), colors, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { IsAntialias = true, Shader = shader };
        canvas.DrawRoundRect(shape, paint);
    }

    /// <summary>Fills what a copy of the body, moved down by <paramref name="shift"/>, leaves uncovered.</summary>
    private static void FillCrescent(SKCanvas canvas, float shift, SKColor color)
    {
        using var cover = new SKRoundRect(new SKRect(0, shift, Side, Side + shift), Corner);
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.Save();
        canvas.ClipRoundRect(cover, SKClipOperation.Difference, antialias: true);
        canvas.DrawRoundRect(Body, paint);
        canvas.Restore();
    }
}
