/*
 * Paints the animal postcards, one method per scene, onto the Scenery it is handed. Every scene is
 * built back to front, starting with the sky, so the order of the calls decides what hides what.
 * Bands and ground lines are placed by fractions, while outlines and centres use picture units, so
 * moving one does not move the other. Symmetrical animals are described as one half inside
 * Mirrored, with outlines that begin at x -1 so the two halves overlap at the axis instead of
 * leaving a seam.
 */
namespace Numora.Game.Art;

public static partial class Postcards
{
    private static void Fox(Scenery s)
    {
        s.Band(0, 1, 0xfffff0c4, 0xffffcf8a, 0xffe89a5c);
        s.Pines(6, 0.82f, 560, 0x40c4622f);
        s.Hills(0.84f, 12, 0xff9a8a3a, 0xff55552a);
        // The tail goes in before the body, which then covers its root.
        s.Shape("M330 715C560 740 600 520 505 420C500 530 440 590 350 610Z", 0xfff2782f, 0xffd4521f);
        s.Shape("M505 420Q558 478 553 560L528 538L512 562L484 520Q503 475 505 420Z", 0xfffff8ee);
        s.Mirrored(280, 400, 1, () =>
        {
            s.Shape("M-1 20H62Q150 200 118 320H-1Z", 0xffe86a28, 0xffd4521f);
            s.Shape("M-1 50H56Q62 150 -1 225Z", 0xfffff8ee);
            // The first colour has zero alpha, so the leg emerges gradually from the body; the
            // dark colour is given twice to hold the foot at one tone.
            s.Shape("M20 205H70L62 296Q84 324 56 326H18Z", 0x00c4481f, 0xffa83c1f, 0xff47282a, 0xff47282a);
            s.Shape("M35 -95L128 -205Q155 -110 122 -40Z", 0xffe2601f);
            s.Shape("M68 -92L120 -162Q132 -110 116 -66Z", 0xff47282a);
            s.Shape("M-1 -112Q110 -112 160 10Q95 70 -1 98Z", 0xffff9440, 0xfff2782f);
            s.Shape("M160 10Q45 -25 14 70L-1 72V98Q95 72 160 10Z", 0xfffff8ee);
            s.Eye(56, -16, 13);
        });
        s.Egg(280, 478, 20, 15, 0xff2e1c22);
        // The remapping keeps leaves away from the fox: an x of 299 lands near 100, 300 lands at
        // 525 and 600 at 450. The original x also serves as the tilt, which varies it without
        // another random draw.
        s.Scatter(20, 0, 1, (x, y) => s.Place(x < 300 ? x / 3 : 600 - x / 4, y, s.Between(0.7f, 1.2f), x * 7, () =>
            s.Shape("M0 -20Q20 0 0 20Q-20 0 0 -20Z", 0xffe8482f, 0xfff5a623)));
    }

    private static void Butterfly(Scenery s)
    {
        s.Band(0, 1, 0xffc9f5d8, 0xfffff7c9, 0xff8fd67a);
        s.Scatter(16, 0, 0.8f, (x, y) => s.Dot(x, y, s.Between(16, 48), 0x50ffffff));
        // Tilting outside Mirrored turns the axis of symmetry itself, so both wings lean together
        // with the body.
        s.Place(300, 350, 1, -12, () =>
        {
            s.Mirrored(0, 0, 1, () =>
            {
                Wing("M6 10C120 -10 215 70 170 160C120 230 30 150 6 10Z", 0xff8b5cf0, 0xfff06fc0);
                Wing("M6 0C40 -150 190 -235 240 -175C275 -90 190 30 6 0Z", 0xff4fe0f0, 0xff4a6cf0);
                s.Stroke("M10 -4L190 -150M10 -4Q120 -60 205 -75M10 14L140 140", 3, 0x60251f55);
                s.Dot(192, -140, 21, 0xfffff7d6);
                s.Dot(196, -90, 11, 0xfffff7d6);
                s.Dot(124, 122, 19, 0xffffe06b);
                s.Stroke("M4 -70Q14 -140 52 -165", 5, 0xff251f55);
                s.Dot(52, -165, 8, 0xff251f55);
            });
            s.Egg(0, 28, 16, 88, 0xff251f55);
            s.Dot(0, -62, 20, 0xff251f55);
        });
        s.Blades(80, 190, 0xff3fa355);
        s.Scatter(11, 0.82f, 0.97f, (x, y) => s.Flower(x, y, s.Between(1.1f, 1.9f), y > 715 ? 0xffff7aa8 : 0xffffffff));

        // Strokes the same outline it fills, so half of the 12 unit border lies over the fill. The
        // lower wing is requested first and the upper one overlaps it.
        void Wing(string outline, params SKColor[] colors)
        {
            s.Shape(outline, colors);
            s.Stroke(outline, 12, 0xff251f55);
        }
    }

    private static void Owl(Scenery s)
    {
        s.Band(0, 1, 0xff141447, 0xff33307f, 0xff5a3f8f);
        s.Stars(90, 0.9f);
        s.Moon(new SKPoint(300, 320), 215, 0xfffff0c2);
        s.Pines(8, 1.02f, 190, 0xff1a1545);
        // The branch passes y 612 at x 300, and the owl's feet, painted last, span 600 to 622, so
        // they appear to grip it. Move the two together.
        s.Stroke("M-10 640Q280 590 610 630M470 618Q530 570 560 520", 26, 0xff3d2535);
        s.Mirrored(300, 420, 1, () =>
        {
            s.Shape("M-1 -160Q60 -162 122 -205Q135 -150 122 -110C175 40 130 185 -1 185Z", 0xff96603f, 0xff6b4030);
            s.Shape("M-1 -10Q92 -10 92 85Q80 172 -1 175Z", 0xfff7e2bd, 0xffe3bf8f);
            s.Shape("M128 -30Q180 80 108 170Q70 60 128 -30Z", 0xff55312a);
            s.Stroke("M-12 50Q0 64 12 50M30 76Q42 90 54 76M-12 104Q0 118 12 104M26 130Q38 144 50 130", 5, 0xffb0805a);
            s.Dot(56, -72, 60, 0xfffff3dc);
            s.Dot(56, -72, 39, 0xffffc93c, 0xfff5922f);
            s.Eye(56, -72, 26);
            s.Shape("M-1 -50H17L-1 -4Z", 0xfff59a2f);
            s.Stroke("M28 180V202M44 178V202M60 174V200", 11, 0xfff5a93c);
        });
    }

    private static void Flamingo(Scenery s)
    {
        s.Band(0, 0.7f, 0xff4fc4c9, 0xffc4f0dc, 0xfffff0c9);
        s.Sun(330, 360, 165, 0xffffe9b0);
        s.Hills(0.67f, 10, 0xff62b8a5);
        s.Water(0.69f, 0xff8fe0d8, 0xff2596a8);
        s.Egg(325, 722, 80, 11, 0x60ffffff);
        // Both legs start at y 490, inside the body that is painted next and reaches about 506
        // there, so their tops stay hidden.
        s.Stroke("M325 490V720M350 490L420 575L318 605", 9, 0xffe0557f);
        s.Stroke("M250 430C150 380 295 290 275 195C262 135 195 145 192 190", 36, 0xffff86a8);
        s.Shape("M222 420C260 335 420 335 500 480Q460 470 445 478C370 535 245 515 222 420Z", 0xffff92b2, 0xfff5628f);
        s.Shape("M290 412C340 365 425 395 465 462C400 485 320 478 290 412Z", 0xffffc2d4, 0xffff86a8);
        s.Dot(200, 182, 29, 0xffff86a8);
        s.Shape("M178 172Q135 200 152 258Q172 222 202 208Z", 0xfffff0e0, 0xfffff0e0, 0xff2e1c2e, 0xff2e1c2e);
        s.Eye(202, 176, 6);
        s.Blades(22, 170, 0xff1f7a6b);
    }

    private static void Penguins(Scenery s)
    {
        s.Band(0, 0.7f, 0xff3f7fd9, 0xffa5dcf7, 0xffffe9f0);
        s.Sun(490, 150, 44, 0xfffff6d0);
        s.Peaks(0.58f, 80, 0xffffffff, 0xff8fcaf0, 0xff6fb0e6);
        s.Water(0.68f, 0xff3a96d6, 0xff17468f);
        s.Shape("M40 675L55 735L210 772L450 760L565 715L570 665Z", 0xff9fdcf7, 0xff5fb0e0);
        s.Shape("M40 675L130 620L460 612L570 665L450 722L210 732Z", 0xffffffff, 0xffe0f2ff);
        Penguin(235, 680, 1, 0xff26304f);
        Penguin(440, 685, 0.52f, 0xff7a86a3);
        // The scarf is in picture units, fitted to the large penguin at x 235, and does not follow
        // if that penguin is moved or scaled.
        s.Stroke("M150 440Q235 482 320 440M290 462L306 545", 28, 0xfff0484f);
        s.Snow(60);

        // The origin is between the feet, so x and y name the spot on the ice where the bird
        // stands at any scale. The flipper precedes the body, which covers its shoulder.
        void Penguin(float x, float y, float scale, SKColor coat) => s.Mirrored(x, y, scale, () =>
        {
            s.Shape("M85 -235Q170 -150 160 -80Q115 -105 95 -150Z", coat);
            s.Shape("M-1 -400C85 -400 95 -310 96 -250C140 -120 125 0 -1 0Z", coat.Lighten(0.1f), coat);
            s.Shape("M-1 -325C25 -375 85 -345 66 -255C108 -130 92 -12 -1 -12Z", 0xffffffff, 0xffe3ecfa);
            s.Eye(35, -310, 10);
            s.Egg(50, -284, 13, 8, 0xffffb8c4);
            s.Shape("M-1 -298L21 -291L-1 -266Z", 0xffffa02f);
            s.Egg(46, -2, 36, 14, 0xffffa02f);
        });
    }
}
