/*
 * Paints a gift box in a given paper colour as two sprites, body and lid, with shades derived from
 * that colour. Both call GiftRibbon for the golden band, which they place on their own middle so
 * that the halves line up. At equal scale the lid, 252 wide, overhangs the 212 wide body by 20 on
 * either side.
 */
namespace Numora.Game.Art;

// Gift boxes, in two pieces so that they can open.
public static partial class Pictures
{
    public static Sprite GiftBody(SKColor paper) => new(240, 200, canvas =>
    {
        const string walls = "M14 0H226V172Q226 198 200 198H40Q14 198 14 172Z";
        canvas.Shape(walls, Paints.Vertical(0, 200, paper.Lighten(0.08f), paper.Darken(0.16f)));
        // Only the left dots are listed; the right ones are mirrored by 240 - x, so 42 also gives
        // 198.
        foreach ((float x, float y) in new[] { (42f, 66f), (74f, 106f), (42f, 146f) })
        {
            // Disc disposes its paint, so each dot needs a new one.
            canvas.Disc(x, y, 11, Paints.Solid(SKColors.White.Faded(0.24f)));
            canvas.Disc(240 - x, y, 11, Paints.Solid(SKColors.White.Faded(0.24f)));
        }

        GiftRibbon(canvas, left: 96, top: 0, height: 198);
        // A shadow below the lid, fading out at 44. It comes after the ribbon so that it darkens
        // that too.
        canvas.Shape("M14 0H226V44H14Z", Paints.Vertical(0, 44, SKColors.Black.Faded(0.42f), SKColors.Black.Faded(0)));
        canvas.Shape(
            "M14 162Q14 184 40 184H200Q226 184 226 162V172Q226 198 200 198H40Q14 198 14 172Z", Paints.Solid(Palette.Shadow));
    });

    public static Sprite GiftLid(SKColor paper) => new(256, 150, canvas =>
    {
        // Draws one loop of the bow twice; a scale of -1 about x = 128 mirrors it. Save and
        // Restore keep the flip from reaching what follows.
        foreach (float side in new[] { 1f, -1f })
        {
            canvas.Save();
            canvas.Scale(side, 1, 128, 0);
            canvas.Shape(
                "M128 86C112 30 72 -8 48 12C22 36 36 92 128 90Z",
                Paints.Vertical(0, 90, Palette.Gold.Lighten(0.45f), Palette.Yellow));
            canvas.Shape("M118 82C102 54 80 36 68 46C58 58 78 78 118 82Z", Paints.Solid(Palette.Yellow.Darken(0.3f)));
            canvas.Restore();
        }

        canvas.Rounded(SKRect.Create(2, 90, 252, 58), 18, Paints.Solid(paper.Darken(0.22f)));
        canvas.Rounded(SKRect.Create(2, 84, 252, 55), 18, Paints.Vertical(84, 139, paper.Lighten(0.32f), paper.Lighten(0.04f)));
        canvas.Shape("M22 99H62", Paints.Stroke(SKColors.White.Faded(0.45f), 7));
        GiftRibbon(canvas, left: 104, top: 84, height: 64);
        // The knot comes last, to cover the roots of both loops and the top of the ribbon.
        canvas.Rounded(SKRect.Create(106, 58, 44, 38), 15, Paints.Vertical(58, 96, Palette.Gold.Lighten(0.55f), Palette.Yellow));
    });

    private static void GiftRibbon(SKCanvas canvas, float left, float top, float height)
    {
        canvas.Rounded(SKRect.Create(left, top, 48, height), 0, Paints.Solid(Palette.Yellow));
        SKPaint sheen = Paints.Vertical(top, top + height, Palette.Gold.Lighten(0.35f), Palette.Gold);
        canvas.Rounded(SKRect.Create(left + 7, top, 34, height), 0, sheen);
    }
}
