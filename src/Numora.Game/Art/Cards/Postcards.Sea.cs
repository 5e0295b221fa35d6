/*
 * Paints the sea and underwater postcards, one method per scene, onto the Scenery it is handed.
 * Water or open sky goes down first and the subject after it, with nearer waves, weed or bubbles
 * last where a scene has them. Several subjects keep their outline in a constant that is used
 * twice, once to fill the shape and once with Within to trim the markings painted on it, so
 * editing the constant keeps both in step.
 */
namespace Numora.Game.Art;

public static partial class Postcards
{
    private static void Sailboat(Scenery s)
    {
        s.Band(0, 0.68f, 0xff5b62c9, 0xfff79aa5, 0xffffdc9a);
        s.Sun(455, 490, 75, 0xffffd98a);
        s.Cloud(110, 170, 1, 0x90ffe6ee);
        s.Cloud(500, 250, 0.7f, 0x90ffe6ee);
        s.Birds(5, 0.08f, 0.3f, SKColors.White);
        s.Water(0.67f, 0xff58b5d1, 0xff1d4a94);
        s.Shape("M292 185Q215 380 95 565H292Z", 0xffffffff, 0xffffe3d0);
        s.Shape("M308 215Q455 380 450 565Q380 540 308 565Z", 0xffff7a6b, 0xffe8455a);
        // The mast covers x 296 to 304 and the sails stop at 292 and 308, leaving 4 units of view
        // on each side. Its foot at 610 is hidden by the hull, whose top edge is at 595.
        s.Stroke("M300 150V610", 8, 0xff5a3340);
        s.Shape("M302 146L362 164L302 182Z", 0xffffd23f);
        s.Shape("M105 595H485Q450 670 390 672H175Q125 660 105 595Z", 0xff26325f);
        s.Stroke("M116 612H472", 8, 0xfffff3e0);
        // Hills in sea colours act as swells here. They come after the hull so that the boat sits
        // in the water, and the first is slightly see-through.
        s.Hills(0.84f, 9, 0xe03a86c0, 0xff1a3f86);
        s.Hills(0.93f, 11, 0xff2c68ac, 0xff16336f);
    }

    private static void Lighthouse(Scenery s)
    {
        const string tower = "M232 620L262 280H338L368 620Z";
        s.Band(0, 0.75f, 0xff0c1745, 0xff27498f, 0xff8a86c4);
        s.Stars(80, 0.55f);
        // The beams spread from the lamp at 300, 238 and precede the tower and lantern, which
        // cover the place where they meet.
        s.Mirrored(300, 238, 1, () => s.Shape("M0 -8L310 -85V75L0 8Z", 0x20fff0a0, 0x90fff0a0, 0x20fff0a0));
        s.Water(0.74f, 0xff33589e, 0xff0c1a48);
        s.Shape(tower, 0xfffffaf0, 0xffd5d5e8);
        // The slanting stripes and the shadow overshoot the tower on purpose; the clip cuts them
        // to its tapering sides.
        s.Within(tower, () =>
        {
            s.Stroke("M200 375L400 335M200 485L400 445M200 595L400 555", 52, 0xffe5484f);
            s.Shape("M322 270H400V630H335Z", 0x28101040);
        });
        s.Light(300, 238, 150, 0xf0ffe27a);
        s.Shape("M272 272V208H328V272Z", 0xfffffbe0);
        s.Shape("M256 210L300 158L344 210ZM246 268H354V286H246ZM284 620V575A16 16 0 0 1 316 575V620Z", 0xff27254f);
        s.Shape("M90 715L150 640L205 628L232 606H372L420 640L462 648L520 715Q300 745 90 715Z", 0xff3a3868, 0xff171636);
        // Each T mirrors the previous control point, so the single bend at y 700 continues with
        // control points at 748, 712 and 736, making the foam line rise and fall.
        s.Stroke("M70 718Q130 700 180 724T310 730T430 724T540 716", 7, 0xc0e6f2ff);
    }

    private static void Island(Scenery s)
    {
        s.Band(0, 0.62f, 0xff22a7e8, 0xff9fe6f7, 0xfff0fff0);
        s.Sun(110, 130, 52, 0xffffe873);
        s.Cloud(500, 420, 1, 0xe0ffffff);
        s.Cloud(80, 400, 0.7f, 0xe0ffffff);
        s.Water(0.6f, 0xff1fa9d1, 0xff3fe0d0, 0xff14a0bd);
        s.Egg(300, 650, 270, 62, 0x70ffffff);
        s.Shape("M70 650Q290 505 530 650Q300 715 70 650Z", 0xfffff0b8, 0xfff0c878);
        s.Palm(195, 630, 0.9f, 0xff96603a, 0xff2fa855);
        s.Palm(320, 625, 1.6f, 0xffa86c3e, 0xff1f9a4f);
        // These two dots belong to the crown of the larger palm but are in picture units, so they
        // need moving whenever that palm does.
        s.Dot(372, 296, 15, 0xff6b3f25);
        s.Dot(399, 299, 15, 0xff7d4a2a);
        s.Place(425, 645, 1, 15, () => s.Shape("M0 -24L7 -8L24 -7L11 4L15 21L0 12L-15 21L-11 4L-24 -7L-7 -8Z", 0xffff6f61));
        s.Birds(3, 0.05f, 0.18f, SKColors.White);
    }

    private static void Whale(Scenery s)
    {
        const string body = "M55 420C55 280 290 270 385 385Q450 440 478 340Q425 320 420 255Q480 262 500 305"
            + "Q525 265 580 272Q570 330 522 345C520 500 380 560 230 550Q55 535 55 420Z";
        s.Band(0, 1, 0xff5fd8ea, 0xff1f86c9, 0xff142f78);
        s.Shape("M90 0H170L60 800H-90ZM270 0H330L370 800H220ZM430 0H510L700 800H540Z", 0x48ffffff, 0x00ffffff);
        s.Shape(body, 0xff4468c4, 0xff233a8f);
        // The belly reaches down to y 600, past the body, and relies on the clip for its lower
        // edge. The fin and eye follow outside the clip, so the fin can hang below the body.
        s.Within(body, () =>
        {
            s.Shape("M40 440Q150 485 250 465Q380 480 470 480V600H40Z", 0xffeaf6ff, 0xffa5c8f0);
            s.Stroke("M80 478Q200 520 400 500M110 505Q220 540 370 522", 3, 0x505070c0);
        });
        s.Shape("M240 470Q255 570 345 595Q335 510 305 462Z", 0xff2f4aa5, 0xff1f3380);
        s.Eye(178, 420, 13);
        s.Egg(200, 446, 17, 8, 0x70ff9ac0);
        s.Scatter(12, 0.08f, 0.26f, (x, y) => s.Place(x, y, 1, 0, () =>
            s.Shape("M-16 0Q0 -14 14 0L24 -8V8L14 0Q0 14 -16 0Z", 0xffffd75e)));
        s.Blades(22, 200, 0xff1a8a8f);
        s.Hills(0.96f, 12, 0xff101f58);
        s.Bubbles(24);
    }

    private static void Koi(Scenery s)
    {
        const string body = "M0 -135C62 -125 58 10 22 90Q14 115 22 135Q-8 115 -18 70C-56 0 -56 -125 0 -135Z";
        s.Band(0, 1, 0xff1f8f96, 0xff14607a, 0xff0e3f5e);
        foreach (int radius in new[] { 90, 170, 255, 345 })
        {
            s.Canvas.Disc(300, 400, radius, Paints.Stroke(0x22ffffff, 4));
        }

        // Angles of 18 and 198 differ by half a turn, so the two fish face opposite ways on either
        // side of the ripples' centre at 300, 400.
        Fish(195, 390, 18, 0xfffff8ee, 0xfff0503a);
        Fish(410, 420, 198, 0xffffa534, 0xfffff3dc);
        foreach ((int x, int y, float scale) in new[] { (490, 110, 1.2f), (70, 90, 0.8f), (105, 715, 1.15f), (520, 730, 0.7f) })
        {
            // The arc takes the long way round between two points 36 apart, leaving a notch of
            // about 30 degrees in the leaf. The tilt reuses x, so 490 turns it the same as 130.
            s.Place(x, y, scale, x, () => s.Shape("M0 0L68 -18A70 70 0 1 0 68 18Z", 0xff74cc62, 0xff2f9450));
        }

        s.Flower(480, 120, 2.8f, 0xffff86b3);
        s.Flower(115, 705, 2.3f, 0xffffc2dc);

        // Fins come before the body so that it hides their roots. The patches are circles, each
        // arc ending one unit from its start because coinciding ends would draw nothing, and the
        // clip trims them to the skin.
        void Fish(float x, float y, float degrees, SKColor skin, SKColor patches) => s.Place(x, y, 1.2f, degrees, () =>
        {
            s.Mirrored(0, -55, 1, () => s.Shape("M30 -10Q90 0 88 52Q50 45 30 20Z", skin.Faded(0.7f)));
            s.Shape("M16 110Q-30 150 -22 205Q15 190 28 160Q55 185 88 178Q70 130 16 110Z", skin.Faded(0.75f));
            s.Shape(body, skin);
            s.Within(body, () =>
                s.Shape("M-22 -95A22 22 0 1 0 -22 -96ZM-5 -25A36 36 0 1 0 -5 -26ZM-55 45A30 30 0 1 0 -55 44Z", patches));
            s.Mirrored(0, -102, 1, () => s.Eye(27, 0, 5));
        });
    }

    private static void Jellyfish(Scenery s)
    {
        s.Band(0, 1, 0xff1a2a80, 0xff1a1255, 0xff0a0828);
        s.Stars(50, 1);
        Jelly(95, 540, 0.42f, -14, 0xff5ff0e0);
        Jelly(505, 130, 0.36f, 16, 0xff8fb0ff);
        Jelly(510, 610, 0.3f, 8, 0xffffc86b);
        // The largest jellyfish is painted after the small ones so that it appears nearest.
        Jelly(290, 320, 1, 8, 0xffff7ad9);
        s.Blades(20, 130, 0xff2a2478);
        s.Bubbles(20);

        // The glow and arms precede the bell, which covers the arms' upper ends at y 0.
        void Jelly(float x, float y, float scale, float degrees, SKColor color) => s.Place(x, y, scale, degrees, () =>
        {
            s.Light(0, -40, 300, color.Faded(0.55f));
            for (int arm = -3; arm <= 3; arm++)
            {
                // Arms alternate between thick and thin, 13 for -2, 0 and 2 and 5 for the rest;
                // comparing the remainder with zero also works for negative numbers.
                float width = arm % 2 == 0 ? 13 : 5;
                // Arms stand 34 apart and tilt by two degrees per step, so arm 3 sits at 102 with
                // -6 degrees. The random scale varies their length, from about 259 to 380 for a
                // drawn 345.
                s.Place(arm * 34, 0, s.Between(0.75f, 1.1f), -arm * 2, () =>
                    s.Stroke("M0 0Q-26 60 0 115T0 230T6 345", width, color.Lighten(0.3f).Faded(0.7f)));
            }

            const string bell = "M-150 0C-160 -215 160 -215 150 0Q125 34 100 8Q75 42 50 14"
                + "Q25 46 0 16Q-25 46 -50 14Q-75 42 -100 8Q-125 34 -150 0Z";
            s.Shape(bell, color.Lighten(0.65f), color);
            s.Stroke("M-108 -60Q-92 -118 -36 -132", 11, 0xb0ffffff);
        });
    }
}
