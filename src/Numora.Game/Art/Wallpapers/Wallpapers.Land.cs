/*
 * Paints five landscapes on a Scenery, each starting with the sky and its lights and then adding
 * land or trees from far to near. Every layer of hills or peaks reaches down to the bottom edge,
 * so it covers the feet of what was painted before it, and moving a call changes what is hidden.
 * Blossom is the only one with a recursive helper, whose rolls also shift all that comes after.
 */
namespace Numora.Game.Art;

public static partial class Wallpapers
{
    private static void Aurora(Scenery s)
    {
        s.Band(0, 1, 0xff040a1f, 0xff0a2344, 0xff11506a, 0xff0d3350);
        s.Stars(190, 0.75f);
        (float, SKColor)[] curtains = [(0.24f, 0xffb36bff), (0.37f, 0xff3dffb0), (0.55f, 0xff35d6f2)];
        foreach ((float y, SKColor color) in curtains)
        {
            float phase = s.Between(0, 6);
            for (float x = -0.02f; x < 1.02f; x += 0.005f)
            {
                SKPoint hem = s.At(x, y - 0.1f * x) + new SKPoint(0, 70 * Scenery.Wave(x * 6 + phase));
                float height = 330 + 70 * Scenery.Wave(x * 17) + s.Between(-25, 25);
                // Strips are 16 wide but start only about 5.4 apart on a width of 1080, so about
                // three overlap and their faint alphas add up. The colours run from top to bottom,
                // which makes the light strongest near the hem and lets both ends fade out.
                s.Polygon(
                    [hem, hem + new SKPoint(16, 0), hem + new SKPoint(50, -height), hem + new SKPoint(34, -height)],
                    color.WithAlpha(0), color.WithAlpha(7), color.WithAlpha(18), color.WithAlpha(44), color.WithAlpha(0));
            }
        }

        s.Peaks(0.72f, 130, 0xffb9d9ec, 0xff2f6187, 0xff16385a);
        s.Peaks(0.8f, 90, 0xff1d4a6e, 0xff0b2240);
        s.Pines(15, 0.89f, 210, 0xff081a33);
        s.Hills(0.89f, 14, 0xff081a33, 0xff040d1c);
    }

    private static void DuskMountains(Scenery s)
    {
        // The sky can stop at 0.62 because the first range starts at 0.52 and fills the rest. The
        // 0.1 between them must hold that range's deepest notch, about 0.9 × 110 = 99 units.
        s.Band(0, 0.62f, 0xff24184f, 0xff6b2f7d, 0xffd9577a, 0xffffb36b);
        s.Stars(50, 0.2f);
        s.Glow(s.At(0.62f, 0.43f), 620, 0xb0ffd08a);
        s.Disc(s.At(0.62f, 0.43f), 150, 0xfffff3cf, 0xffffc27d);
        for (int i = 0; i < 7; i++)
        {
            s.Oval(s.Anywhere(0.16f, 0.42f), s.Between(130, 260), s.Between(8, 15), 0x38ffd9c9);
            SKPoint bird = s.At(s.Between(0.1f, 0.45f), s.Between(0.22f, 0.32f));
            s.Curve(bird, bird + new SKPoint(-9, -15), bird + new SKPoint(-22, -8), 4, 0xff3a1b52);
            s.Curve(bird, bird + new SKPoint(9, -15), bird + new SKPoint(22, -8), 4, 0xff3a1b52);
        }

        // Naming the last colour twice keeps the lower part of the range in one flat tone.
        s.Peaks(0.52f, 110, 0xffc9618a, 0xfff29a86, 0xfff29a86);
        s.Peaks(0.61f, 120, 0xff94437f, 0xffd16b88, 0xffd16b88);
        s.Peaks(0.71f, 110, 0xff612d6e, 0xff9c4a80);
        s.Peaks(0.81f, 80, 0xff381d55, 0xff562a68);
        s.Pines(12, 0.92f, 220, 0xff1c1036);
        s.Hills(0.92f, 12, 0xff1c1036);
    }

    private static void Dunes(Scenery s)
    {
        s.Band(0, 0.66f, 0xff0d1b3d, 0xff1f4470, 0xff5d7f9c, 0xffeab38a);
        s.Stars(150, 0.42f);
        s.Moon(s.At(0.24f, 0.2f), 84, 0xfffff1d0);
        foreach ((float x, float side) in new[] { (0.8f, 130f), (0.6f, 210f) })
        {
            SKPoint tip = s.At(x, 0.6f) - new SKPoint(0, side);
            // A foot lies 1.4 sides below the tip, and the tip one side above the 0.6 line. The
            // base thus sits 0.4 sides below that line, where the dunes painted next rise over it.
            SKPoint Foot(float across) => tip + new SKPoint(side * across, side * 1.4f);
            s.Polygon([tip, Foot(1.5f), Foot(0)], 0xff8c5a55);
            // The lit face reaches across to 0.4 over the dark one, which starts at 0, so the edge
            // between them has no gap.
            s.Polygon([tip, Foot(0.4f), Foot(-1.5f)], 0xffd99a6c);
        }

        s.Hills(0.61f, 26, 0xffe0a070, 0xff94544a, 0xff94544a);
        s.Hills(0.7f, 48, 0xffcc8358, 0xff6e3a3f, 0xff6e3a3f);
        s.Hills(0.8f, 58, 0xffa85f47, 0xff4a2636);
        foreach ((float x, float height) in new[] { (0.1f, 400f), (0.9f, 300f) })
        {
            SKPoint foot = s.At(x, 0.94f);
            s.Line(foot, foot - new SKPoint(0, height), height / 9, 0xff2b1829);
            foreach ((float side, float from) in new[] { (-0.2f, 0.4f), (0.2f, 0.52f) })
            {
                SKPoint joint = foot - new SKPoint(0, height * from);
                SKPoint elbow = joint + new SKPoint(height * side * 1.1f, 0);
                // The elbow is only the bend of the curve, which rounds the arm. For a cactus of
                // 400 the left arm leaves at 160, swings out 88 and ends at 280 above the foot.
                s.Curve(joint, elbow, elbow - new SKPoint(0, height * 0.3f), height / 13, 0xff2b1829);
            }
        }

        s.Hills(0.91f, 26, 0xff3d2030, 0xff231322);
    }

    private static void FireflyWood(Scenery s)
    {
        s.Band(0, 1, 0xff04211f, 0xff0f5248, 0xff3f9a76, 0xff0c3d34);
        s.Glow(s.At(0.5f, 0.55f), 700, 0x70d2ffb0);
        SKColor[] depths = [0xff2c7d65, 0xff17574a, 0xff08302c];
        for (int depth = 0; depth < depths.Length; depth++)
        {
            // 8, 6 and 4 trees, fewer but thicker towards the front. The division by trees - 1
            // below spreads them from edge to edge and needs at least two trees.
            int trees = 8 - 2 * depth;
            for (int tree = 0; tree < trees; tree++)
            {
                float x = (tree + s.Between(-0.15f, 0.15f)) / (trees - 1);
                float fork = s.Between(0.25f, 0.5f);
                float reach = s.Between(0.08f, 0.15f) * (tree % 2 == 0 ? 1 : -1);
                s.Curve(s.At(x, 1), s.At(x + s.Between(-0.02f, 0.02f), 0.5f), s.At(x, 0), 20 + 20 * depth, depths[depth]);
                s.Curve(s.At(x, fork), s.At(x + reach, fork - 0.08f), s.At(x + reach, 0), 8 + 6 * depth, depths[depth]);
            }

            for (int leaves = 0; leaves < 46; leaves++)
            {
                // The canopy's lower limit rises with each layer, 0.16, 0.115 and 0.07, so the
                // leaves further back still show beneath the nearer ones.
                s.Disc(s.Anywhere(-0.02f, 0.16f - 0.045f * depth), s.Between(50, 105), depths[depth]);
            }

            s.Hills(0.76f + 0.07f * depth, 24, depths[depth]);
        }

        for (int i = 0; i < 70; i++)
        {
            SKPoint firefly = s.Anywhere(0.2f, 0.98f);
            s.Glow(firefly, s.Between(16, 46), 0xa0f2ff7a);
            s.Disc(firefly, s.Between(2.5f, 5), 0xfffcffd0);
        }
    }

    private static void Blossom(Scenery s)
    {
        s.Band(0, 1, 0xff2b1b4d, 0xff6a3d7c, 0xffc9779e, 0xfff2b5b0);
        s.Stars(60, 0.4f);
        s.Moon(s.At(0.68f, 0.3f), 170, 0xffffe9e0);
        s.Hills(0.74f, 46, 0xffa8679a, 0xffe8a5b0);
        s.Hills(0.83f, 40, 0xff714580, 0xffb06f9c);
        s.Hills(0.92f, 28, 0xff3d265c, 0xff2b1b4d);
        Branch(s, s.At(-0.05f, 0.33f), angle: 0.05f, length: 270, forks: 4);
        // Angles are in radians with y down: 0.05 heads right and slightly down, while 3.5 heads
        // left and up, into the picture from the right edge.
        Branch(s, s.At(1.05f, 0.76f), angle: 3.5f, length: 220, forks: 4);
        for (int i = 0; i < 60; i++)
        {
            SKPoint petal = s.Anywhere(0.2f, 1);
            // Each petal turns about its own centre. Without the restore the turns would pile up
            // and carry later petals away from their places.
            s.Canvas.Save();
            s.Canvas.RotateDegrees(s.Between(0, 180), petal.X, petal.Y);
            s.Oval(petal, s.Between(8, 14), 6, 0xc8ffd3e2);
            s.Canvas.Restore();
        }
    }

    /// <summary>
    /// Draws one stroke, then two shorter branches from its end until no forks are left, then three
    /// flowers at that end. Four forks make 1 + 2 + 4 + 8 + 16 = 31 strokes and 93 flowers, and
    /// each further fork about doubles that. The width falls from 28 to 4.
    /// </summary>
    private static void Branch(Scenery s, SKPoint from, float angle, float length, int forks)
    {
        SKPoint to = from + Towards(angle, length);
        s.Curve(from, from + Towards(angle + 0.25f, length / 2), to, 4 + 6 * forks, 0xff2a1530);
        if (forks > 0)
        {
            Branch(s, to, angle - s.Between(0.2f, 0.6f), length * 0.72f, forks - 1);
            Branch(s, to, angle + s.Between(0.2f, 0.6f), length * 0.66f, forks - 1);
        }

        // The flowers come after the recursion, so they lie over the smaller branches that start
        // here.
        for (int i = 0; i < 3; i++)
        {
            SKPoint flower = to + new SKPoint(s.Between(-50, 50), s.Between(-44, 44));
            (float radius, float turn) = (s.Between(8, 14), s.Between(0, 1));
            for (int petal = 0; petal < 5; petal++)
            {
                // Five petals, 72 degrees apart and 1.1 radii out, have centres about 1.3 radii
                // from each other, so neighbours overlap into a closed ring.
                s.Disc(flower + Towards(turn + petal * MathF.Tau / 5, radius * 1.1f), radius, i == 0 ? 0xffff9ec2 : 0xffffd3e2);
            }

            s.Disc(flower, radius / 2, 0xffe8508a);
        }
    }

    private static SKPoint Towards(float angle, float length) => new(MathF.Cos(angle) * length, MathF.Sin(angle) * length);
}
