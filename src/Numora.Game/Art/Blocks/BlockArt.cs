/*
 * Builds block faces and their ornaments as vector sprites on a square of 200 units. Faces pair a
 * white mask, which can take any colour, with shading painted in translucent light and dark. Soft
 * and Glossy share one mask and one relief routine, and Glossy adds a sheen on top. The relief
 * comes from crescents, left over when a shifted copy of the body is cut out of the body itself.
 */
namespace Numora.Game.Art;

/// <summary>One layer of a block: a shape that takes the theme's colour, and the light and shade that lie on it.</summary>
public sealed record BlockSprite(Sprite Shape, Sprite? Shading = null);

/// <summary>The faces of blocks and what they wear.</summary>
public static class BlockArt
{
    /// <summary>
    /// The burst and flip frames use it too, so a block keeps its corners when an animation takes
    /// over.
    /// </summary>
    public const float CornerShare = 0.2f;

    private const float Side = 200;
    private const float Corner = Side * CornerShare;
    private const float Lip = 11;

    private static readonly SKRect Body = new(0, 0, Side, Side);
    /// <summary>
    /// The raised face, which ends at 189 and leaves the lip's 11 units below it.
    /// </summary>
    private static readonly SKRect Top = new(0, 0, Side, Side - Lip);
    /// <summary>
    /// Must stay above Soft and Glossy: static initializers run in textual order, and both read it
    /// at once.
    /// </summary>
    private static readonly Sprite Square = Mask(static canvas => canvas.Rounded(Body, Corner, Paints.Solid(SKColors.White)));

    public static BlockSprite Soft { get; } = new(Square, new(Side, Side, static canvas => DrawRelief(canvas, 0x2effffff)));

    public static BlockSprite Glossy { get; } = new(Square, new(Side, Side, static canvas =>
    {
        DrawRelief(canvas, 0x14ffffff);
        canvas.Rounded(new SKRect(10, 9, Side - 10, 92), Corner - 9, Paints.Vertical(9, 92, 0x5cffffff, 0x0cffffff));
        // Shades the lower half of the face only, from clear at 94.5 to its darkest at 189.
        canvas.Rounded(Top, Corner, Paints.Vertical(Top.MidY, Top.Bottom, 0, 0x24000000));
    }));

    /// <summary>
    /// Inset from Top rather than Body, so it sits centred on the face and clear of the lip. The
    /// radius shrinks by the same 9, which keeps the curves concentric.
    /// </summary>
    public static BlockSprite Ring { get; } =
        new(Mask(static canvas => canvas.Rounded(Top.Grown(-9), Corner - 9, Paints.Stroke(SKColors.White, 5))));

    public static BlockSprite Studs { get; } = new(Mask(static canvas =>
    {
        // Puts the four sparkles at x 35 and 165, y 35 and 154.
        SKRect corners = Top.Grown(-35);
        foreach (float x in new[] { corners.Left, corners.Right })
        {
            DrawSparkle(canvas, x, corners.Top, 15);
            DrawSparkle(canvas, x, corners.Bottom, 15);
        }
    }));

    /// <summary>The line round a block that is part of the chain.</summary>
    public static Sprite Outline { get; } =
        Mask(static canvas => canvas.Rounded(Body.Grown(-4), Corner, Paints.Stroke(SKColors.White, 8)));

    public static Sprite Infinity { get; } = Sprite.Mask(120, 64, static canvas => canvas.Shape(
        "M60 32C50 18 42 10 30 10A22 22 0 0 0 30 54C42 54 50 46 60 32S78 10 90 10A22 22 0 0 1 90 54C78 54 70 46 60 32Z",
        Paints.Stroke(SKColors.White, 15)));

    public static Sprite Crown { get; } = new(100, 84, static canvas =>
    {
        const string points = "M21 72L10 26L34 43L50 11L66 43L90 26L79 72Z";
        // Drawn wider than the gold that follows: half of 17 less half of 10 leaves a dark rim of
        // 3.5 units.
        canvas.Shape(points, Paints.Stroke(0xff8a5a0c, 17));
        SKPaint gold = Paints.Vertical(8, 76, 0xffffe58a, Palette.Gold, 0xffeba92b);
        (gold.Style, gold.StrokeWidth, gold.StrokeJoin) = (SKPaintStyle.StrokeAndFill, 10, SKStrokeJoin.Round);
        canvas.Shape(points, gold);
        canvas.Shape("M27 64H73", Paints.Stroke(0x90b9780f, 5));
    });

    /// <summary>
    /// An empty rectangle grown by the radius is a square centred on the point: radius 15 at (35,
    /// 35) spans 20 to 50.
    /// </summary>
    internal static void DrawSparkle(SKCanvas canvas, float x, float y, float radius) =>
        Pictures.Sparkle.DrawInto(canvas, SKRect.Create(x, y, 0, 0).Grown(radius));

    private static Sprite Mask(Action<SKCanvas> draw) => Sprite.Mask(Side, Side, draw);

    /// <summary>A lighter top with a bright rim, and a darker lip at the bottom.</summary>
    private static void DrawRelief(SKCanvas canvas, SKColor light)
    {
        canvas.Rounded(Top, Corner, Paints.Vertical(0, Top.Bottom, light, light.Faded(0.25f), light.WithAlpha(0)));
        // A copy raised by 11 uncovers the bottom lip; the next call lowers it by 4 and uncovers a
        // thin rim at the top.
        FillCrescent(canvas, -Lip, 0x38000000);
        FillCrescent(canvas, 4, 0x30ffffff);
    }

    /// <summary>Fills what a copy of the body, moved down by <paramref name="shift"/>, leaves uncovered.</summary>
    private static void FillCrescent(SKCanvas canvas, float shift, SKColor color)
    {
        using var cover = new SKRoundRect(new SKRect(0, shift, Side, Side + shift), Corner);
        // Without this and the Restore, the first crescent's clip would still hold for the second
        // and hide it.
        canvas.Save();
        canvas.ClipRoundRect(cover, SKClipOperation.Difference, antialias: true);
        canvas.Rounded(Body, Corner, Paints.Solid(color));
        canvas.Restore();
    }
}
