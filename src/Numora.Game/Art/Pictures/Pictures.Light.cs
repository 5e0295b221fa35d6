namespace Numora.Game.Art;

public static partial class Pictures
{
    /// <summary>Beams that fade towards their ends, for a picture that is turned by a tween.</summary>
    public static readonly Sprite Sunburst = Sprite.Mask(256, 256, static canvas =>
    {
        const int beams = 12;
        canvas.Translate(128, 128);
        for (int i = 0; i < beams; i++)
        {
            canvas.Shape("M0 0L128 -16V16Z", Paints.Radial(SKPoint.Empty, 128, SKColors.White, SKColors.White.Faded(0)));
            canvas.RotateDegrees(360f / beams);
        }
    });
}
