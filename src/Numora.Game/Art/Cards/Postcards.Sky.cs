/*
 * Paints the postcards of the sky and space, one method per scene, onto the Scenery it is handed.
 * Each scene begins with a sky and adds objects from far to near, so anything meant to be hidden
 * has to be painted before what hides it. Local functions draw the repeated pieces, and those
 * called inside a Place or Mirrored block inherit its position and tilt.
 */
namespace Numora.Game.Art;

public static partial class Postcards
{
    private static void Balloons(Scenery s)
    {
        const string envelope = "M-38 170C-70 110 -155 65 -155 -30C-155 -225 155 -225 155 -30C155 65 70 110 38 170Z";
        s.Band(0, 0.85f, 0xff3f9be8, 0xffa8e0fa, 0xffffe9c4);
        s.Cloud(110, 470, 1.2f, 0xe0ffffff);
        s.Cloud(510, 130, 1, 0xe0ffffff);
        s.Peaks(0.78f, 45, 0xff8fb4e0, 0xffc4dcec);
        s.Hills(0.85f, 18, 0xff9adb6f, 0xff58b058);
        s.Pines(9, 0.95f, 80, 0xff2a7d50);
        s.Hills(0.94f, 12, 0xff4aa855, 0xff2a7d48);
        Balloon(80, 140, 0.26f, Palette.Teal, 0xffffffff);
        Balloon(505, 490, 0.34f, Palette.Accent, 0xffffc2e0);
        Balloon(295, 300, 1, 0xfff04e56, 0xffffdc6b);

        void Balloon(float x, float y, float scale, SKColor cloth, SKColor stripe) => s.Place(x, y, scale, 0, () =>
        {
            s.Stroke("M-34 170L-26 225M34 170L26 225", 4, 0xff6b4030);
            s.Shape("M-34 220H34L27 268H-27Z", 0xffc98a4f, 0xff8f5a32);
            s.Shape(envelope, cloth);
            // Narrowing ovals laid over each other leave seven stripes: the edges at 155, 112, 68
            // and 24 show cloth, stripe, cloth, then a central stripe. Their half height of 185
            // exceeds the envelope, which spans about -176 to 170, so the clip decides where they
            // end. The translucent pass comes last to shade all stripes alike.
            s.Within(envelope, () =>
            {
                s.Egg(0, 0, 112, 185, stripe);
                s.Egg(0, 0, 68, 185, cloth);
                s.Egg(0, 0, 24, 185, stripe);
                s.Shape(envelope, 0x40ffffff, 0x00ffffff, 0x38301040);
            });
            s.Stroke("M-38 170H38", 12, cloth.Darken(0.3f));
        });
    }

    private static void Castle(Scenery s)
    {
        s.Band(0, 1, 0xff6a5ce0, 0xffd69af0, 0xffffd6dc);
        s.Stars(40, 0.3f);
        SKColor[] rainbow = [0xffff7a8a, 0xffffb86b, 0xfffff08a, 0xff8ff0b0, 0xff7ac8ff];
        foreach ((int band, SKColor color) in rainbow.Index())
        {
            // The radius shrinks by 17, equal to the line width, so the bands touch without
            // overlapping: 330, 313, 296, 279 and 262.
            s.Canvas.Disc(300, 520, 330 - band * 17, Paints.Stroke(color.Faded(0.65f), 17));
        }

        s.Mirrored(300, 650, 1, () => Tower(82, 0.85f, -55));
        // The centre tower uses Place because mirroring it about its own axis would paint it
        // twice, with flags flying both ways.
        s.Place(300, 650, 1, 0, () => Tower(0, 1.15f, -55));
        s.Mirrored(300, 650, 1, () =>
        {
            // The wall covers the feet of the three towers raised to -55. The outer tower follows
            // it at ground level and therefore stands in front.
            s.Shape("M-1 0V-160H14V-140H36V-160H62V-140H84V-160H110V-140H150V0Z", 0xfffff6f0, 0xffe0c8ec);
            Tower(160, 0.7f, 0);
            s.Shape("M-1 0V-108Q40 -100 40 -55V0Z", 0xff6a44a8, 0xff9a62c9);
        });
        s.Cloud(90, 680, 2, 0xfffbe6fa);
        s.Cloud(510, 685, 2, 0xfffbe6fa);
        s.Cloud(300, 735, 2.2f, SKColors.White);
        s.Band(0.95f, 1, SKColors.White);
        s.Cloud(70, 790, 2, SKColors.White);
        s.Cloud(530, 795, 2, SKColors.White);

        void Tower(float x, float scale, float y) => s.Place(x, y, scale, 0, () =>
        {
            s.Shape("M-40 0V-270H40V0Z", 0xffffffff, 0xffd4b8e8);
            s.Stroke("M0 -380V-425", 3, 0xff4a3590);
            s.Shape("M0 -426L38 -414L0 -402Z", 0xffffd23f);
            s.Shape("M-54 -266Q-16 -315 0 -390Q16 -315 54 -266Z", 0xfff56fa8, 0xffc43f8f);
            s.Shape("M-12 -195V-225A12 12 0 0 1 12 -225V-195Z", 0xff7a52b8);
        });
    }

    private static void Rocket(Scenery s)
    {
        const string hull = "M0 -250C95 -160 90 30 55 120H-55C-90 30 -95 -160 0 -250Z";
        s.Band(0, 1, 0xff0a0c33, 0xff232a7a, 0xff4a62c9);
        s.Stars(130, 0.9f);
        s.Moon(new SKPoint(105, 130), 44, 0xffe6e9fa);
        s.Light(420, 1100, 620, 0xc05fd0ff);
        // The planet's centre lies below the picture; a radius of 440 brings its top up to 680, so
        // only a curved rim shows.
        s.Dot(420, 1120, 440, 0xff5fd0f5, 0xff1f62c4, 0xff1f62c4);
        s.Shape("M300 730Q370 690 440 715T560 735Q520 790 440 770T300 730Z", 0xff5fcf8a);
        s.Place(325, 345, 1, 22, () =>
        {
            s.Light(0, 200, 200, 0xb0ff9a3c);
            s.Shape("M-42 135Q-70 240 0 380Q70 240 42 135Z", 0xffffd24d, 0xffff5a36);
            s.Shape("M-22 135Q-34 200 0 275Q34 200 22 135Z", 0xfffffbe0);
            s.Mirrored(0, 0, 1, () => s.Shape("M65 0Q145 60 130 175Q100 120 50 110Z", 0xfff0545c, 0xffc42f48));
            s.Shape("M-46 115H46L40 144H-40Z", 0xff454a70);
            s.Shape(hull, 0xffffffff, 0xffd4d9f0);
            // The oval is wider than the hull and reaches down to -145; clipped, it becomes a red
            // nose with a curved lower edge.
            s.Within(hull, () => s.Egg(0, -225, 130, 80, 0xfff0545c));
            s.Dot(0, -60, 44, 0xff7f88b5);
            s.Dot(0, -60, 33, 0xff9ff0ff, 0xff2f86e0);
            s.Stroke("M0 50V160", 13, 0xffd93f50);
        });
    }

    private static void RingedWorld(Scenery s)
    {
        // The globe is a path of two half circles, not a dot, so that it can also clip the bands
        // and the shadow, which overrun it.
        const string globe = "M-160 0A160 160 0 0 1 160 0A160 160 0 0 1 -160 0Z";
        s.Band(0, 1, 0xff0a0726, 0xff24104f, 0xff0d0a30);
        s.Light(110, 170, 340, 0x90d94fc9);
        s.Light(520, 650, 360, 0x803fb8f0);
        s.Stars(170, 1);
        s.Light(300, 400, 300, 0x80ffc87a);
        s.Place(300, 400, 1, -22, () =>
        {
            // The far half of the rings goes behind the globe, and the call with sweep 0 after it
            // adds the near half in front.
            Rings(sweep: 1);
            s.Shape(globe, 0xffffe6a8, 0xfff5a05c, 0xffb8486b);
            s.Within(globe, () =>
            {
                s.Stroke("M-170 -105Q0 -65 170 -105M-170 -20Q0 25 170 -20M-170 90Q0 135 170 90", 20, 0x48b8483c);
                s.Stroke("M-170 -62Q0 -20 170 -62", 9, 0x70fff6dc);
                s.Shape("M95 -170Q170 110 -150 130V200H200V-170Z", 0x48240f4a);
            });
            Rings(sweep: 0);
        });
        s.Moon(new SKPoint(480, 140), 32, 0xffa8ecf0);
        s.Moon(new SKPoint(115, 675), 46, 0xffe0b8fa);

        // The value goes into the path as the arc's sweep flag, so it must be 0 or 1: from left to
        // right, 1 takes the upper half and 0 the lower. Line widths leave a gap between the
        // rings, from 237.5 to 256.
        void Rings(int sweep)
        {
            s.Stroke($"M-262 0A262 72 0 0 {sweep} 262 0", 12, 0xffd9a8e8);
            s.Stroke($"M-228 0A228 54 0 0 {sweep} 228 0", 19, 0xffffe9c4);
        }
    }
}
