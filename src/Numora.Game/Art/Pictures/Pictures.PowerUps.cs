/*
 * Paints the power-up pictures on 200 by 200 canvases, along with parts that also stand alone,
 * such as the swap arrows and the flash of a blow. Some pictures are built from others:
 * TiltedHammer redraws Hammer, and Swap lays tiles over SwapArrows. The number tiles come from
 * DrawTile, which borrows the soft block style. Shapes are laid from back to front, so the order
 * of the calls decides what is hidden.
 */
namespace Numora.Game.Art;

// The five power-ups.
public static partial class Pictures
{
    /// <summary>Upright, with its striking face on the right.</summary>
    public static readonly Sprite Hammer = new(200, 200, static canvas =>
    {
        // A dark rim keeps it apart from blocks of any colour.
        canvas.Shape(
            "M36 19H52V28H93V14H107V28H148V19H164V85H148V76H107V138H112V189H88V138H93V76H52V85H36Z",
            Paints.Stroke(Palette.Page, 22));
        // The handle: a dark bar, then a lighter one that stops at x = 104, which leaves a shaded
        // strip on the right.
        canvas.Rounded(new SKRect(87, 8, 113, 190), 12, Paints.Solid(0xffb9682b));
        canvas.Rounded(new SKRect(87, 8, 104, 190), 10, Paints.Solid(0xffeea35a));
        canvas.Rounded(new SKRect(82, 132, 118, 196), 15, Paints.Vertical(132, 196, Palette.Stop, 0xffc23f52));
        canvas.Shape("M87 153L113 147M87 168L113 162M87 183L113 177", Paints.Stroke(0x38000000, 4));
        // The head must follow the handle, which it crosses; the golden band and its rivet then
        // lie on the head.
        canvas.Rounded(new SKRect(48, 22, 152, 82), 8, Paints.Vertical(22, 82, 0xffe9eefb, 0xffa9b4d0, 0xff737fa3));
        canvas.Rounded(new SKRect(84, 18, 116, 86), 7, Paints.Vertical(18, 86, 0xffffe58a, Palette.Gold, 0xffd8921c));
        canvas.Disc(100, 52, 6, Paints.Solid(0xffa96a10));
        // The two end caps mirror each other about x = 100: 30 to 58 and 142 to 170.
        foreach (float left in new[] { 30, 142 })
        {
            canvas.Rounded(SKRect.Create(left, 13, 28, 78), 11, Paints.Vertical(13, 91, SKColors.White, 0xffc3cce3, 0xff8590b3));
            canvas.Rounded(SKRect.Create(left + 7, 21, 7, 30), 4, Paints.Solid(SKColors.White.Faded(0.8f)));
        }
    });

    public static readonly Sprite TiltedHammer = new(200, 200, static canvas =>
    {
        // The turn is clockwise about the centre. The hammer is drawn at 94 percent with its
        // middle at (100, 108), and the turn carries those 8 units to the lower left, about 5.7
        // each way.
        canvas.RotateDegrees(45, 100, 100);
        Hammer.DrawInto(canvas, SKRect.Create(6, 14, 188, 188));
    });

    public static readonly Sprite Bomb = new(200, 200, static canvas =>
    {
        canvas.Shape("M136 56Q146 28 170 32", Paints.Stroke(0xffd9b98a, 8));
        canvas.Shape("M120 46L148 68L132 88L104 66Z", Paints.Stroke(0xff8590b3, 10));
        // Covers the inner half of the stroke before it, so 5 of its 10 units remain as a rim.
        canvas.Shape("M120 46L148 68L132 88L104 66Z", Paints.Solid(0xffa9b4d0));
        canvas.Disc(92, 120, 72, Paints.Solid(0xff8f98c4));
        // The gradient starts up and left of the ball's centre to suggest light from there. Its
        // radius of 110 just spans the ball, whose farthest edge is about 105 away.
        canvas.Disc(92, 120, 68, Paints.Radial(new SKPoint(68, 92), 110, 0xff6a7199, 0xff343855, 0xff1c1e30));
        canvas.Shape("M44 112Q48 82 76 72", Paints.Stroke(SKColors.White.Faded(0.7f), 10));
        canvas.Disc(44, 131, 5, Paints.Solid(SKColors.White.Faded(0.55f)));
        // Glow, sparkle and white core share the centre (171, 30), at the end of the fuse; move
        // them together.
        canvas.Disc(171, 30, 28, Paints.Radial(new SKPoint(171, 30), 28, Palette.Orange, Palette.Orange.Faded(0)));
        Sparkle!.DrawInto(canvas, SKRect.Create(144, 3, 54, 54), Palette.Gold);
        canvas.Disc(171, 30, 6, Paints.Solid(SKColors.White));
    });

    public static readonly Sprite SwapArrows = new(200, 200, static canvas =>
    {
        canvas.Shape("M40 76Q44 38 86 36M72 20L90 36L74 53", Paints.Stroke(Palette.Indigo.Lighten(0.2f), 11));
        // The first arrow turned by half a circle about (100, 100): each x and y becomes 200 minus
        // itself, so (40, 76) becomes (160, 124).
        canvas.Shape("M160 124Q156 162 114 164M128 180L110 164L126 147", Paints.Stroke(Palette.Indigo.Lighten(0.2f), 11));
    });

    public static readonly Sprite Swap = new(200, 200, static canvas =>
    {
        SwapArrows.DrawInto(canvas, SKRect.Create(200, 200));
        // The two tiles are also half a turn apart, with centres at (148, 56) and (52, 144), which
        // leaves the other corners to the arrows.
        DrawTile(canvas, SKRect.Create(106, 14, 84, 84), Palette.Orange, "4");
        DrawTile(canvas, SKRect.Create(10, 102, 84, 84), Palette.Pink, "8");
    });

    public static readonly Sprite Shuffle = new(200, 200, static canvas =>
    {
        // Fills a two by two grid row by row: index 3 lands at (104, 104) and ends at 186, which
        // leaves the same margin of 14 as at the top left.
        foreach ((int index, SKColor color) in Palette.Brights.Take(4).Index())
        {
            DrawTile(canvas, SKRect.Create(14 + index % 2 * 90, 14 + index / 2 * 90, 82, 82), color, "");
        }

        // Hides the inner corners of the tiles and gives the icon a plain ground.
        canvas.Disc(100, 100, 56, Paints.Solid(Palette.CardGlow));
        Icons.Shuffle.DrawInto(canvas, SKRect.Create(60, 60, 80, 80), Palette.Text);
    });

    public static readonly Sprite Double = new(200, 200, static canvas =>
    {
        DrawTile(canvas, SKRect.Create(22, 26, 156, 156), Palette.Accent, "2x");
        Sparkle!.DrawInto(canvas, SKRect.Create(142, 2, 56, 56), Palette.Gold);
    });

    /// <summary>The flash of a blow.</summary>
    public static readonly Sprite Impact = new(100, 100, static canvas => canvas.Shape(
        "M50 2L59 32L86 14L70 42L98 50L70 59L86 86L58 70L50 98L41 70L14 86L30 58L2 50L30 41L14 14L42 30Z",
        Paints.Radial(new SKPoint(50, 50), 48, SKColors.White, Palette.Gold, Palette.Orange)));

    /// <summary>
    /// Tints the block shape, then lays its shading on top if the style has one. An empty text
    /// leaves a plain tile, as in Shuffle.
    /// </summary>
    private static void DrawTile(SKCanvas canvas, SKRect place, SKColor color, string text)
    {
        BlockArt.Soft.Shape.DrawInto(canvas, place, color);
        BlockArt.Soft.Shading?.DrawInto(canvas, place);
        using var font = new SKFont(Fonts.Black.Typeface, place.Height * 0.56f);
        using SKPaint ink = Paints.Solid(SKColors.White);
        // DrawText places the baseline, so the text is lowered by 17 percent of the tile's height
        // to look centred: on a tile of 84 with its middle at 56, the baseline is at about 70.
        canvas.DrawText(text, place.MidX, place.MidY + place.Height * 0.17f, SKTextAlign.Center, font, ink);
    }
}
