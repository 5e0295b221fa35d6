/*
 * Draws the layers of the wheel, with the origin moved to the centre for all but the pointer.
 * Repeated parts are placed by turning the canvas, not by computing points. Face and spotlight
 * share one sector outline, whose numbers fit a radius of 350 and an angle of 45 degrees, so
 * constants and path text must change together.
 */
namespace Numora.Game.Art;

// The lucky wheel: a face that turns, under a rim, a hub and a pointer that do not.
public static partial class Pictures
{
    private const float WheelRadius = 350;
    private const float WheelSectorAngle = 45;

    /// <summary>Eight sectors, one of them centred at the top.</summary>
    public static readonly Sprite WheelFace = new(2 * WheelRadius, 2 * WheelRadius, canvas =>
    {
        canvas.Translate(WheelRadius, WheelRadius);
        foreach (SKColor color in Palette.Brights.Take(8))
        {
            canvas.Shape(WheelSector, Paints.Radial(SKPoint.Empty, WheelRadius, color.Darken(0.5f), color.Darken(0.1f), color));
            canvas.Shape(WheelSector, Paints.Stroke(color.Lighten(0.55f), 4));
            // Eight turns of 45 degrees make 360, so sector k lands 45k degrees clockwise from the
            // top. Fewer than eight colours would leave a gap.
            canvas.RotateDegrees(WheelSectorAngle);
        }
    });

    /// <summary>Dims all of the face but the sector at the top, and outlines that.</summary>
    public static readonly Sprite WheelSpotlight = new(2 * WheelRadius, 2 * WheelRadius, canvas =>
    {
        canvas.Translate(WheelRadius, WheelRadius);
        // The large-arc flag sends the edge the long way round, 315 degrees from the sector's
        // right corner to its left, so the top sector stays clear.
        canvas.Shape("M0 0L133.9 -323.4A350 350 0 1 1 -133.9 -323.4Z", Paints.Solid(Palette.Page.Faded(0.58f)));
        canvas.Shape(WheelSector, Paints.Stroke(SKColors.White, 9));
    });

    public static readonly Sprite WheelRim = new(780, 780, canvas =>
    {
        canvas.Translate(390, 390);
        canvas.Disc(0, 0, 334, Paints.Stroke(Palette.Shadow, 18));
        canvas.Disc(0, 0, 363, Paints.Stroke(Palette.Gold, 50));
        canvas.Disc(0, 0, 363, Paints.Stroke(Palette.Accent.Darken(0.55f), 36));
        for (int bulb = 0; bulb < 24; bulb++)
        {
            SKColor light = bulb % 2 == 0 ? Palette.Gold.Lighten(0.4f) : SKColors.White;
            canvas.Disc(0, -363, 22, Paints.Radial(new SKPoint(0, -363), 22, light.Faded(0.8f), light.Faded(0)));
            canvas.Disc(0, -363, 9, Paints.Solid(light));
            // 24 steps of 15 degrees bring the canvas back upright, which the hub's vertical
            // gradients and the star rely on.
            canvas.RotateDegrees(15);
        }

        canvas.Disc(0, 8, 80, Paints.Solid(Palette.Shadow));
        canvas.Disc(0, 0, 76, Paints.Vertical(-76, 76, Palette.Gold.Lighten(0.45f), Palette.Yellow.Darken(0.1f)));
        canvas.Disc(0, 0, 62, Paints.Vertical(-62, 62, Palette.Accent.Darken(0.6f), Palette.Accent.Darken(0.25f)));
        Icons.Star.DrawInto(canvas, SKRect.Create(-38, -40, 76, 76), Palette.Gold);
    });

    public static readonly Sprite WheelPointer = new(88, 116, canvas =>
    {
        canvas.Shape("M44 116L11 70A40 40 0 1 1 77 70Z", Paints.Solid(Palette.Shadow));
        canvas.Shape("M44 106L13 62A38 38 0 1 1 75 62Z", Paints.Vertical(0, 106, SKColors.White, Palette.Gold.Lighten(0.4f)));
        canvas.Disc(44, 40, 19, Paints.Vertical(21, 59, Palette.Stop, Palette.Red.Darken(0.2f)));
    });

    /// <summary>
    /// The corners lie half a sector to either side of straight up: 350 sin 22.5° = 133.9 and 350
    /// cos 22.5° = 323.4.
    /// </summary>
    private static string WheelSector => "M0 0L-133.9 -323.4A350 350 0 0 1 133.9 -323.4Z";
}
