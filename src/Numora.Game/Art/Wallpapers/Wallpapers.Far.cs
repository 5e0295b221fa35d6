/*
 * Paints a sea, a planet and a harbour at night, each from back to front on a Scenery, so the
 * order of the calls decides what hides what. The helpers for jellyfish, rings and towers draw
 * from the same dice as the scene that calls them. A change in how often one of them rolls
 * therefore also moves whatever is scattered after it.
 */
namespace Numora.Game.Art;

public static partial class Wallpapers
{
    private static void DeepSea(Scenery s)
    {
        s.Band(0, 1, 0xff11749c, 0xff0a4a7a, 0xff072a56, 0xff04142f);
        s.Glow(s.At(0.3f, 0), 700, 0x708ff0ff);
        for (float x = -0.3f; x < 1.3f; x += 0.2f)
        {
            // The tops lie four times closer together than the feet, so the rays fan out: x = -0.3
            // starts at 0.125 and x = 1.1 at 0.475. Their left edges, drawn further up, would meet
            // above the picture near the glow.
            float top = 0.2f + x * 0.25f;
            SKPoint[] ray = [s.At(top, 0), s.At(top + 0.03f, 0), s.At(x + s.Between(0.08f, 0.16f), 0.8f), s.At(x, 0.8f)];
            s.Polygon(ray, 0x30c5f7ff, 0x00c5f7ff);
        }

        for (int i = 0; i < 34; i++)
        {
            SKPoint fish = s.At(s.Between(0.02f, 0.6f), s.Between(0.5f, 0.66f));
            s.Oval(fish, 22, 9, 0x9058b7dd);
            // The tail's point lies 20 left of the centre, just inside the body's half-width of
            // 22, so the two join and the fish faces right.
            s.Polygon([fish - new SKPoint(20, 0), fish - new SKPoint(38, 11), fish - new SKPoint(38, -11)], 0x9058b7dd);
        }

        Jellyfish(s, s.At(0.8f, 0.26f), 96, 0xffff9ad5);
        Jellyfish(s, s.At(0.14f, 0.33f), 58, 0xffc3a6ff);
        Jellyfish(s, s.At(0.88f, 0.6f), 50, 0xff9af0ff);
        s.Hills(0.87f, 36, 0xff0a3560, 0xff061c3d);
        for (int i = 0; i < 26; i++)
        {
            SKPoint root = s.At(s.Between(0, 1), 0.98f);
            (float rise, float sway) = (s.Between(110, 240), s.Between(-50, 50));
            // The test for 5 comes first, so plant 10 takes the first colour although it is even.
            SKColor color = i % 5 == 0 ? 0xffc25a86 : i % 2 == 0 ? 0xff0f6b6b : 0xff138a78;
            SKPoint waist = root - new SKPoint(0, rise);
            s.Curve(root, root + new SKPoint(sway, -rise / 2), waist, 15, color);
            // The bend mirrors the one below the waist, so both curves share a direction there and
            // form a smooth S. The plant is twice the rise tall, 220 to 480.
            s.Curve(waist, waist - new SKPoint(sway, rise / 2), waist - new SKPoint(0, rise), 13, color);
        }

        s.Hills(0.95f, 18, 0xff030e22);
        for (int i = 0; i < 44; i++)
        {
            s.Disc(s.Anywhere(0.05f, 0.9f), s.Between(4, 17), 0x58d8faff, 0x14d8faff);
        }
    }

    private static void Jellyfish(Scenery s, SKPoint centre, float radius, SKColor color)
    {
        s.Glow(centre, radius * 3, color.WithAlpha(90));
        // Six tentacles, from -0.7 to 0.7. The limit of 0.71 keeps the last one when the float
        // steps add up to slightly more than 0.7.
        for (float across = -0.7f; across <= 0.71f; across += 0.28f)
        {
            SKPoint root = centre + new SKPoint(across * radius, 0);
            SKPoint tip = root + new SKPoint(s.Between(-0.3f, 0.3f) * radius, s.Between(1.8f, 3) * radius);
            s.Curve(root, root + new SKPoint(s.Between(-0.6f, 0.6f) * radius, radius), tip, radius / 14, color.WithAlpha(140));
        }

        using var bell = new SKPathBuilder();
        // The arc runs from the left over the top to the right, and the curve below returns to the
        // left with a slight sag. Painted last, the bell covers the roots of the tentacles.
        bell.AddArc(new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius), 180, 180);
        bell.QuadTo(centre + new SKPoint(0, radius * 0.4f), centre - new SKPoint(radius, 0));
        s.Fill(bell, color, color.WithAlpha(190));
    }

    private static void RingedPlanet(Scenery s)
    {
        s.Band(0, 1, 0xff070420, 0xff170b3d, 0xff0a0628);
        SKColor[] clouds = [0x588b3ff0, 0x48f03fa0, 0x483f8bf0];
        for (int i = 0; i < 21; i++)
        {
            // Dividing by 20 takes the 21 clouds all the way from 0 to 1, along a diagonal from
            // the upper right to the lower left.
            float along = i / 20f;
            s.Glow(s.At(1 - along + s.Between(-0.2f, 0.2f), 0.1f + 0.65f * along), s.Between(220, 460), clouds[i % 3]);
        }

        s.Stars(330, 1);
        s.Curve(s.At(0.6f, 0.1f), s.At(0.7f, 0.07f), s.At(0.84f, 0.045f), 3, 0x70ffffff);
        s.Glow(s.At(0.6f, 0.1f), 26, 0xffffffff);
        s.Disc(s.At(0.14f, 0.2f), 56, 0xff9af0ff, 0xff23408f);

        SKPoint planet = s.At(0.66f, 0.76f);
        s.Glow(planet, 560, 0x60ff9a6b);
        // From here on everything is tilted about the planet's centre, including the bands of
        // colour on its disc.
        s.Canvas.RotateDegrees(-18, planet.X, planet.Y);
        // The half from 180 degrees is the upper one and goes behind the planet; the half from 0
        // is painted after the disc and passes in front.
        Rings(s, planet, fromAngle: 180);
        s.Disc(planet, 270, 0xffffd9a0, 0xfff5a56b, 0xffffc48c, 0xffd9667a, 0xffe08a78, 0xff7a3570, 0xff2b1450);
        Rings(s, planet, fromAngle: 0);
    }

    private static void Rings(Scenery s, SKPoint centre, float fromAngle)
    {
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true };
        (float, float, SKColor)[] rings = [(390, 20, 0xd0ffe3c2), (470, 14, 0xb0e8a5d0), (540, 6, 0x90c3a6ff)];
        foreach ((float radius, float width, SKColor color) in rings)
        {
            (paint.StrokeWidth, paint.Color) = (width, color);
            var oval = new SKRect(centre.X - radius, centre.Y - radius / 4, centre.X + radius, centre.Y + radius / 4);
            s.Canvas.DrawArc(oval, fromAngle, 180, useCenter: false, paint);
        }
    }

    private static void HarbourLights(Scenery s)
    {
        const float shore = 0.78f;
        s.Band(0, shore, 0xff0a0d2b, 0xff1f1f5c, 0xff5b3486, 0xffe0668a);
        s.Stars(110, 0.4f);
        s.Moon(s.At(0.82f, 0.17f), 64, 0xffe6ecff);
        (float, SKColor, float)[] streets = [(0.42f, 0xff43307a, 0.1f), (0.33f, 0xff261d57, 0.2f), (0.2f, 0xff120f33, 0.4f)];
        foreach ((float tallest, SKColor wall, float lit) in streets)
        {
            // The width is drawn inside the body and read by the step afterwards, so each tower
            // starts 0.006 beyond the right edge of the last.
            for (float left = -0.02f, width; left < 1; left += width + 0.006f)
            {
                width = s.Between(0.07f, 0.13f);
                Tower(s, s.At(left, shore - tallest * s.Between(0.45f, 1)), s.At(left + width, shore), wall, lit);
            }
        }

        s.Band(shore, 1, 0xff3d2466, 0xff16143f, 0xff080a22);
        SKColor[] lights = [0x80ffd98a, 0x70ff7ab0, 0x607ad9ff];
        for (int i = 0; i < 130; i++)
        {
            // The lower limit is itself random and is drawn before the place, which crowds the
            // reflections near the shore and thins them out further down.
            s.Oval(s.Anywhere(shore + 0.004f, shore + s.Between(0.03f, 0.22f)), s.Between(14, 60), 2.6f, lights[i % 3]);
        }
    }

    /// <summary>
    /// Takes the upper left and lower right corners. Every possible window rolls once, lit or not,
    /// so the size of a tower affects all later rolls.
    /// </summary>
    private static void Tower(Scenery s, SKPoint top, SKPoint bottom, SKColor wall, float litShare)
    {
        s.Polygon([top, new(bottom.X, top.Y), bottom, new(top.X, bottom.Y)], wall);
        if (s.Between(0, 1) < 0.3f)
        {
            var roof = new SKPoint((top.X + bottom.X) / 2, top.Y);
            s.Line(roof, roof - new SKPoint(0, 64), 5, wall);
            s.Glow(roof - new SKPoint(0, 64), 14, 0xffff6b7a);
        }

        for (float y = top.Y + 22; y < bottom.Y - 16; y += 30)
        {
            for (float x = top.X + 16; x < bottom.X - 12; x += 21)
            {
                if (s.Between(0, 1) < litShare)
                {
                    // Shares of 0.1, 0.2 and 0.4 give an alpha of 130, 170 and 250, so nearer
                    // streets shine brighter. A share above about 0.41 would no longer fit in a
                    // byte.
                    s.Line(new(x, y), new(x, y + 7), 8, new SKColor(255, 217, 138, (byte)(90 + 400 * litShare)));
                }
            }
        }
    }
}
