namespace Numora.Game.Art;

public static partial class Pictures
{
    /// <summary>A steaming cup on its saucer.</summary>
    public static readonly Sprite Cup = new(240, 220, canvas =>
    {
        canvas.Shape("M80 62Q64 46 80 32T80 8M114 62Q98 46 114 32T114 8M148 62Q132 46 148 32T148 8", Paints.Stroke(Palette.Lilac, 8));
        canvas.Shape("M180 106C236 96 232 166 166 166", Paints.Stroke(Palette.Accent.Darken(0.15f), 16));
        canvas.Rounded(new SKRect(14, 194, 214, 214), 10, Paints.Vertical(194, 214, Palette.Lilac, Palette.Accent.Darken(0.25f)));
        canvas.Shape("M40 90H188V124Q188 196 114 196Q40 196 40 124Z", Paints.Vertical(90, 196, Palette.Lilac, Palette.Accent));
        canvas.Shape("M40 90A74 14 0 1 0 188 90A74 14 0 1 0 40 90Z", Paints.Solid(Palette.Text));
        canvas.Shape("M50 91A64 9 0 1 0 178 91A64 9 0 1 0 50 91Z", Paints.Solid(Palette.Orange.Darken(0.5f)));
        Diamond!.DrawInto(canvas, SKRect.Create(86, 122, 56, 50));
    });
}
