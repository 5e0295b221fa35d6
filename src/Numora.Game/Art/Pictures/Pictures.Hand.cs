/*
 * Draws a pointing glove in two poses, and a ring as a tintable mask. Both poses come from
 * DrawHand and differ only in the height of the index finger, so they can replace each other
 * without the rest of the hand moving.
 */
namespace Numora.Game.Art;

// The hand that shows the player where to touch.
public static partial class Pictures
{
    /// <summary>Where the finger touches, from the centre of <see cref="Hand"/> with y up, in heights of the picture.</summary>
    public static readonly Vector2 Fingertip = new(-0.105f, 0.43f);

    /// <summary>
    /// Fingertip must follow this outline: 85 - 0.105 * 220 is about 62, the middle of the finger
    /// between x = 45 and 79.
    /// </summary>
    public static readonly Sprite Hand = new(170, 220, static canvas => DrawHand(canvas, fingerTop: 26));

    /// <summary>
    /// The finger ends 10 units lower than in Hand, as if bent by the touch.
    /// </summary>
    public static readonly Sprite HandPressed = new(170, 220, static canvas => DrawHand(canvas, fingerTop: 36));

    public static readonly Sprite Ring = Sprite.Mask(256, 256, static canvas =>
    {
        canvas.Disc(128, 128, 120, Paints.Solid(SKColors.White.Faded(0.14f)));
        canvas.Disc(128, 128, 120, Paints.Stroke(SKColors.White, 12));
    });

    /// <summary>
    /// The rounded tip has a radius of 17, so it reaches up to fingerTop - 17: y = 9 at rest and 19
    /// when pressed.
    /// </summary>
    private static void DrawHand(SKCanvas canvas, int fingerTop)
    {
        SKColor ink = new(0xff2a2547);
        string glove = $"M45 122V{fingerTop.ToText()}a17 17 0 0 1 34 0V78C84 64 106 66 107 84C114 73 133 77 133 94"
            + "C142 85 158 91 158 106V140C158 160 150 172 142 184H66C50 168 30 148 14 124C4 108 24 94 36 110Z";
        const string cuff = "M66 180H142Q149 180 149 187V201Q149 208 142 208H66Q59 208 59 201V187Q59 180 66 180Z";

        canvas.Translate(3, 6);
        canvas.Shape(glove, Paints.Stroke(Palette.Shadow, 10));
        canvas.Translate(-3, -6);
        canvas.Shape(glove, Paints.Vertical(40, 190, SKColors.White, SKColors.White, 0xffcfc8f0));
        canvas.Shape("M79 78V104M107 84V106M133 94V110M45 122L49 132", Paints.Stroke(ink.Faded(0.75f), 5));
        canvas.Shape(glove, Paints.Stroke(ink, 7));
        // Painted after the glove, to cover its lower edge at y = 184.
        canvas.Shape(cuff, Paints.Vertical(180, 208, Palette.Lilac, Palette.Accent));
        canvas.Shape(cuff, Paints.Stroke(ink, 7));
    }
}
