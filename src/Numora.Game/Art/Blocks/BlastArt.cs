/*
 * Draws an explosion as a fixed run of sprites, each a function of one time from 0 to 1. Draw
 * derives a growth and a decay from that time and layers a shock ring, three rings of puffs from
 * the outside in, and a central flash. Later layers cover earlier ones, so their order matters.
 */
namespace Numora.Game.Art;

/// <summary>The frames of an explosion: a flash, a ball of fire that fills the frame, and smoke that breaks up.</summary>
public static class BlastArt
{
    private const int FrameCount = 24;
    private const int PuffsPerRing = 9;
    private const float Side = 300;

    private static readonly SKColor Smoke = new(0xff6b6784);

    public static IReadOnlyList<Sprite> Frames { get; } =
    [
        .. Enumerable.Range(0, FrameCount)
            .Select(frame => new Sprite(Side, Side, canvas => Draw(canvas, frame / (FrameCount - 1f)))),
    ];

    private static void Draw(SKCanvas canvas, float time)
    {
        canvas.Translate(Side / 2, Side / 2);
        float growth = Ease.OutQuart.At(time * 2);
        // Stays 0 until time 0.4, then climbs to 1 at the end; at 0.7 it is 0.5.
        float decay = Math.Clamp((time - 0.4f) / 0.6f, 0, 1);
        // The ring has faded out by a third of the time.
        canvas.Disc(0, 0, 144 * Ease.OutQuad.At(time * 3), Paints.Stroke(SKColors.White.Faded(Math.Max(1 - time * 3, 0)), 9));
        SKColor rim = Palette.Red.Mix(Smoke, Math.Min(decay * 2.5f, 1));
        DrawPuffs(canvas, 98 * growth + 16 * decay, 46 * growth * (1 - decay), rim, 0);
        DrawPuffs(canvas, 60 * growth + 26 * decay, 48 * growth * (1 - 1.15f * decay), Palette.Orange.Mix(Smoke, decay), 0.35f);
        // Gold shrinks away first, at decay 1/1.5, which is time 0.8; orange lasts to about 0.92
        // and the rim to the end.
        DrawPuffs(canvas, 28 * growth + 24 * decay, 42 * growth * (1 - 1.5f * decay), Palette.Gold, 0.1f);
        if (time < 0.55f)
        {
            // Swells from 30 to 120 at time 0.275 and sinks back to 30 by 0.55.
            float flash = 30 + 90 * MathF.Sin(time / 0.55f * MathF.PI);
            canvas.Disc(0, 0, flash, Paints.Radial(SKPoint.Empty, flash, SKColors.White, 0xb0fff3c4, 0x00fff3c4));
        }
    }

    private static void DrawPuffs(SKCanvas canvas, float distance, float radius, SKColor color, float turn)
    {
        // A radius of zero or less draws nothing, which is how a ring ends. Sizes repeat as 1,
        // 0.76 and 0.88 so that the ring looks uneven.
        for (int i = 0; i < PuffsPerRing && radius > 0; i++)
        {
            (float sin, float cos) = float.SinCos(turn + i * MathF.Tau / PuffsPerRing);
            (float x, float y, float size) = (cos * distance, sin * distance, radius * (1 - i * 2 % 3 * 0.12f));
            canvas.Disc(x, y, size, Paints.Vertical(y - size, y + size, color.Lighten(0.2f), color.Darken(0.12f)));
        }
    }
}
