namespace Numora.Game.Art;

/// <summary>The ground of the splash and the home scene: the page's colour with a violet glow above the middle.</summary>
public sealed class Backdrop : Picture
{
    private static readonly Sprite Glow = new(1080, 1920, canvas =>
    {
        using SKPaint paint =
            Paints.Radial(new SKPoint(540, 720), 900, new SKColor(0xff251f52), new SKColor(0xff17142c), Palette.Page);
        canvas.DrawPaint(paint);
    })
    { IsOpaque = true, RendersInBands = true };

    public Backdrop() : base(Glow) => Size = Screen.Size;
}
