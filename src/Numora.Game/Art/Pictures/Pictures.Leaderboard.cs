/*
 * Paints the medals for the first three places and the winners' podium. Medal and the podium's
 * local Step shape the metal and the blocks, and both leave their digits to Numeral, which sets
 * them in the game's heavy face.
 */
namespace Numora.Game.Art;

public static partial class Pictures
{
    /// <summary>Gold, silver and bronze, each with its place struck into it.</summary>
    public static readonly IReadOnlyList<Sprite> Medals =
        [Medal("1", Palette.Gold), Medal("2", new SKColor(0xffc9d1e0)), Medal("3", new SKColor(0xffdc8a4e))];

    /// <summary>Three blocks as a winners' stand, with a crown on the highest.</summary>
    public static readonly Sprite Podium = new(420, 300, canvas =>
    {
        // The place counts from 0 and is shown plus one, so 1 prints "2". A smaller top makes a
        // taller block: the winner's starts at 112, the others at 172 and 200.
        Step(0, 172, Palette.Blue, 1);
        Step(288, 200, Palette.Pink, 2);
        Step(144, 112, Palette.Accent, 0);
        // Centred over the winner's block: 155 + 55 = 144 + 66 = 210. Move both together.
        BlockArt.Crown.DrawInto(canvas, SKRect.Create(155, 8, 110, 92));
        Sparkle.DrawInto(canvas, SKRect.Create(84, 60, 44, 44), Palette.Gold);
        Sparkle.DrawInto(canvas, SKRect.Create(296, 24, 30, 30), Palette.Lilac);
        Sparkle.DrawInto(canvas, SKRect.Create(328, 108, 38, 38), Palette.Diamond);

        void Step(float left, float top, SKColor color, int place)
        {
            // The darker copy reaches 10 units lower than the face and shows below it as the
            // block's thickness.
            canvas.Rounded(new SKRect(left, top + 10, left + 132, 300), 26, Paints.Solid(color.Darken(0.25f)));
            canvas.Rounded(new SKRect(left, top, left + 132, 290), 26, Paints.Vertical(top, 290, color.Lighten(0.16f), color));
            Numeral(canvas, $"{place + 1}", new SKPoint(left + 66, top + 68), 64, Palette.Text);
        }
    });

    private static Sprite Medal(string place, SKColor metal) => new(76, 92, canvas =>
    {
        canvas.Shape("M18 52L8 86L23 82L32 92L40 60Z", Paints.Solid(metal.Darken(0.38f)));
        canvas.Shape("M58 52L68 86L53 82L44 92L36 60Z", Paints.Solid(metal.Darken(0.28f)));
        // Covers the upper ends of the two ribbon tails, so it must follow them.
        canvas.Disc(38, 36, 35, Paints.Vertical(0, 70, metal.Lighten(0.4f), metal.Darken(0.15f)));
        // Runs from dark to light, against the outer disc, which makes the middle look sunken.
        canvas.Disc(38, 36, 28, Paints.Vertical(8, 64, metal, metal.Lighten(0.2f)));
        Numeral(canvas, place, new SKPoint(38, 51), 42, metal.Darken(0.62f));
    });

    /// <summary>
    /// The foot is the middle of the baseline, not of the digit, so callers place it below the
    /// centre they aim at: 51 on a medal centred at 36.
    /// </summary>
    private static void Numeral(SKCanvas canvas, string text, SKPoint foot, float size, SKColor color)
    {
        using var font = new SKFont(Fonts.Black.Typeface, size);
        using SKPaint paint = Paints.Solid(color);
        canvas.DrawText(text, foot, SKTextAlign.Center, font, paint);
    }
}
