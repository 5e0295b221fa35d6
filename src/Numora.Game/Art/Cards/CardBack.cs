namespace Numora.Game.Art;

/// <summary>The back of a card that is still to be won: a deep lattice under a mount and a lock.</summary>
public static class CardBack
{
    private const float Width = 312;
    private const float Height = 449;
    private const float Radius = 20;
    private const float Inset = 16;
    private const float Cell = 52;

    public static Sprite Sprite { get; } = new(Width, Height, static canvas =>
    {
        var card = SKRect.Create(Width, Height);
        SKColor deep = Palette.Accent.Darken(0.62f);
        canvas.Rounded(card, Radius, Paints.Vertical(0, Height, Palette.Accent.Darken(0.45f), deep));

        // A lattice of small diamonds, the game's own mark, faint on the ground.
        SKColor lattice = Palette.Accent.Lighten(0.2f).Faded(0.14f);
        for (float y = Inset + Cell / 2; y < Height - Inset; y += Cell)
        {
            for (float x = Inset + Cell / 2 + (int)(y / Cell) % 2 * Cell / 2; x < Width - Inset; x += Cell)
            {
                canvas.Shape(FormattableString.Invariant($"M{x} {y - 14}L{x + 10} {y}L{x} {y + 14}L{x - 10} {y}Z"), Paints.Solid(lattice));
            }
        }

        SKColor mount = Palette.Gold.Faded(0.45f);
        canvas.Rounded(card.Grown(-Inset), Radius - Inset / 2, Paints.Stroke(mount, 3));
        canvas.Disc(Width / 2, Height / 2 - 20, 74, Paints.Radial(
            new SKPoint(Width / 2, Height / 2 - 20), 74, Palette.Accent.Faded(0.75f), deep.Faded(0.9f)));
        canvas.Disc(Width / 2, Height / 2 - 20, 74, Paints.Stroke(mount, 3));
    });
}
