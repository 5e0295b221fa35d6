namespace Numora.Game.Art;

public static partial class Pictures
{
    /// <summary>The program's icon: four blocks, three of them chained. It has no text, so it reads at any size.</summary>
    public static readonly Sprite AppIcon = new(128, 128, canvas =>
    {
        canvas.Rounded(new SKRect(0, 0, 128, 128), 28, Paints.Vertical(0, 128, Palette.CardGlow, Palette.Page));
        SKColor[] hues = [Palette.Blue, Palette.Blue, Palette.Pink, Palette.Orange];
        for (int i = 0; i < hues.Length; i++)
        {
            var face = SKRect.Create(14 + i % 2 * 53, 14 + i / 2 * 53, 47, 47);
            canvas.Rounded(face, 10, Paints.Solid(hues[i].Darken(0.22f)));
            face.Bottom -= 4;
            canvas.Rounded(face, 10, Paints.Vertical(face.Top, face.Bottom, hues[i].Lighten(0.14f), hues[i]));
        }

        canvas.Shape("M37.5 36H90.5V89", Paints.Stroke(Palette.Text, 9));
        canvas.Disc(90.5f, 89, 10, Paints.Solid(Palette.Text));
    });
}
