/*
 * Holds small pictures as static sprites, each made from a size and a callback that paints within
 * it. The diamond carries its own colours, while the sparkle and the glow are painted in white
 * alone and are masks. Coordinates are absolute, so a new size needs new paths.
 */
namespace Numora.Game.Art;

/// <summary>The pictures that are drawn by code. Each feature adds its own in a part of this class.</summary>
public static partial class Pictures
{
    public static readonly Sprite Diamond = new(112, 100, canvas =>
    {
        // The whole outline goes down first, under eight facets that meet edge to edge, so a thin
        // seam between two of them shows the diamond's colour and not the background.
        canvas.Shape("M28 4H84L110 38L56 98L2 38Z", Paints.Solid(Palette.Diamond));
        canvas.Shape("M28 4L38 38H2Z", Paints.Solid(new SKColor(0xff6fd3fb)));
        canvas.Shape("M28 4H56L38 38Z", Paints.Solid(new SKColor(0xffa5e8ff)));
        canvas.Shape("M56 4L74 38H38Z", Paints.Solid(new SKColor(0xffc9f3ff)));
        canvas.Shape("M56 4H84L74 38Z", Paints.Solid(new SKColor(0xff7fd9fc)));
        canvas.Shape("M84 4L110 38H74Z", Paints.Solid(new SKColor(0xff41bdf5)));
        canvas.Shape("M2 38H38L56 98Z", Paints.Solid(new SKColor(0xff2aa5e8)));
        canvas.Shape("M38 38H74L56 98Z", Paints.Vertical(38, 98, new SKColor(0xff72d5fc), Palette.Diamond));
        canvas.Shape("M74 38H110L56 98Z", Paints.Solid(new SKColor(0xff1785d2)));
    });

    /// <summary>A four-pointed star.</summary>
    public static readonly Sprite Sparkle = Sprite.Mask(64, 64, canvas =>
        canvas.Shape("M32 0Q36 28 64 32Q36 36 32 64Q28 36 0 32Q28 28 32 0Z", Paints.Solid(SKColors.White)));

    /// <summary>A soft round light.</summary>
    public static readonly Sprite Glow = new(256, 256, canvas =>
        canvas.Disc(128, 128, 128, Paints.Radial(new SKPoint(128, 128), 128, SKColors.White, SKColors.White.Faded(0.35f), SKColors.White.Faded(0))))
    { IsMask = true, IsSoft = true };
}
