/*
 * Paints the postcards of places on land, one method per scene, onto the Scenery it is handed. A
 * scene starts with its sky and works forward, so a glow, a wall or a strip of water affects only
 * what was painted before it. Motifs that recur within a scene are local functions drawn around
 * their own origin and placed by position and scale. Details added outside those functions use
 * picture units and must be moved by hand with the motif they belong to.
 */
namespace Numora.Game.Art;

public static partial class Postcards
{
    private static void Windmill(Scenery s)
    {
        s.Band(0, 0.7f, 0xff4aa8ec, 0xffbfe9ff, 0xfffff3d6);
        s.Cloud(100, 150, 1.1f, 0xf0ffffff);
        s.Cloud(520, 400, 0.9f, 0xd0ffffff);
        s.Hills(0.68f, 14, 0xff8fd36a, 0xff3f9a4b);
        s.Shape("M225 600L258 320H342L375 600Z", 0xfffff6e6, 0xffe3c9a5);
        // Cap, door and window share one path because they share one colour; the arcs round off
        // the tops of the door and window.
        s.Shape(
            "M246 325Q300 225 354 325ZM280 600V548A20 20 0 0 1 320 548V600ZM288 470V440A12 12 0 0 1 312 440V470Z", 0xffb8473e);
        // Quarter turns from a starting tilt of 32 degrees give sails at 32, 122, 212 and 302.
        for (int sail = 0; sail < 4; sail++)
        {
            s.Place(300, 310, 1, 32 + sail * 90, () =>
            {
                s.Shape("M0 -45H48V-215H0Z", 0xe8ffffff);
                s.Stroke("M0 0V-220M0 -45H48V-215H0M24 -45V-215M0 -88H48M0 -130H48M0 -172H48", 5, 0xff7a4a32);
            });
        }

        // The hub comes after the sails to cover the point where their four spars meet.
        s.Dot(300, 310, 15, 0xff5a3322);
        SKColor[] rows = [0xffffd23f, 0xffff8fb8, 0xfff0424f];
        foreach ((int row, SKColor color) in rows.Index())
        {
            // Later rows are nearer, so they start further right, stand lower, grow larger and
            // spread out: row 0 steps by 34 at scale 0.65, row 2 by 70 at scale 1.35. Running to
            // 640 lets the last flowers be cut by the edge.
            for (float x = row * 9; x < 640; x += 34 + row * 18)
            {
                s.Place(x, 622 + row * 54 + s.Between(-8, 8), 0.65f + row * 0.35f, s.Between(-8, 8), () =>
                {
                    s.Stroke("M0 0V70M0 60Q14 44 16 28", 5, 0xff23793a);
                    s.Shape("M-15 -26L-6 -16L0 -28L6 -16L15 -26Q20 8 0 8Q-20 8 -15 -26Z", color.Lighten(0.25f), color);
                });
            }
        }
    }

    private static void Toadstools(Scenery s)
    {
        s.Band(0, 1, 0xff10283f, 0xff1f6566, 0xff54a877);
        s.Pines(6, 0.8f, 640, 0x500b2a35);
        s.Hills(0.83f, 12, 0xff2c7d50, 0xff123b30);
        // The glow is laid down before the house, so it lights the background and not the cap or
        // stem.
        s.Light(300, 590, 280, 0x70ffd97a);
        Toadstool(300, 700, 1, 0xfff0464e);
        // The door and round window fit only the large toadstool at 300, 700 with scale 1, and
        // have to be shifted along with it.
        s.Shape("M266 700V622A34 34 0 0 1 334 622V700Z", 0xffffe28a, 0xfff5a03c);
        s.Dot(300, 525, 23, 0xffffd45e);
        // The window's circle ends at 277, 524, one unit from its start, because an arc whose two
        // ends coincide draws nothing.
        s.Stroke("M266 700V622A34 34 0 0 1 334 622V700M300 502V548M277 525H323M277 525A23 23 0 1 0 277 524", 6, 0xff7a4a32);
        Toadstool(85, 745, 0.34f, 0xfff5923c);
        Toadstool(520, 755, 0.28f, 0xffb877f0);
        s.Blades(70, 90, 0xff0e3327);
        s.Fireflies(18, 0.05f, 0.85f);

        // The origin is at the foot. The stem reaches up to -270 and the cap's lower edge rises to
        // about -268 in the middle, so painting the cap after the stem tucks the join away.
        void Toadstool(float x, float y, float scale, SKColor cap) => s.Place(x, y, scale, 0, () =>
        {
            s.Egg(0, -255, 205, 36, 0xffc9a583);
            s.Shape("M-58 -270Q-66 -120 -98 -18Q0 22 98 -18Q66 -120 58 -270Z", 0xffe0c4a0, 0xfffff5e0, 0xfff2dcb8);
            s.Shape(
                "M-222 -262C-205 -535 205 -535 222 -262Q222 -240 190 -252Q0 -285 -190 -252Q-222 -240 -222 -262Z",
                cap,
                cap.Darken(0.2f));
            (int, int, int)[] spots = [(-135, -325, 27), (-50, -405, 32), (15, -325, 23), (85, -395, 22), (145, -315, 28)];
            foreach ((int spotX, int spotY, int radius) in spots)
            {
                s.Egg(spotX, spotY, radius, radius * 0.8f, 0xfffff5e6);
            }
        });
    }

    private static void Camp(Scenery s)
    {
        s.Band(0, 0.7f, 0xff0d1238, 0xff2c2f78, 0xff7a58a8);
        s.Stars(90, 0.5f);
        s.Stroke("M90 90L200 150", 3, 0xa0ffffff);
        s.Moon(new SKPoint(460, 140), 46, 0xfffff3cf);
        s.Peaks(0.5f, 80, 0xff4a4490, 0xff221f58);
        s.Pines(10, 0.73f, 200, 0xff151740);
        s.Hills(0.73f, 8, 0xff1f2650, 0xff0e122c);
        // The firelight falls on the ground painted so far; tent, logs and flames follow it and
        // keep their own colours.
        s.Light(420, 680, 300, 0x90ff9a3c);
        s.Shape("M45 690L200 440L355 690Z", 0xffffc35c, 0xffe8702e);
        s.Shape("M200 480Q190 610 135 690H265Q210 610 200 480Z", 0xfffff7cf, 0xffffdc7a);
        // The two poles cross at about 200, 440, the tent's peak, and stick out above it.
        s.Stroke("M186 418L355 690M214 418L45 690", 7, 0xff6b3520);
        s.Stroke("M395 742L505 712M395 712L505 742", 18, 0xff6b3520);
        s.Shape(
            "M450 560Q470 610 492 625Q530 715 450 722Q375 715 405 640Q420 655 424 640Q420 600 450 560Z", 0xffff5a36, 0xffffa63c);
        s.Shape("M452 635Q500 712 450 718Q408 710 452 635Z", 0xfffff0a0);
    }

    private static void Canyon(Scenery s)
    {
        s.Band(0, 0.72f, 0xff6a3b8f, 0xffef6a6a, 0xffffcf7a);
        s.Sun(300, 400, 130, 0xffffd98a);
        s.Birds(5, 0.1f, 0.3f, 0xff542a55);
        s.Shape(
            "M0 600V400L30 395L42 330H120L135 430L200 520L380 540L440 470L452 360H486L494 420H520L528 340H580L600 470V600Z",
            0xffc4503f,
            0xffe58a55);
        s.Hills(0.72f, 12, 0xffe9a05c, 0xffb8553c);
        s.Hills(0.88f, 16, 0xff8f3a35, 0xff55223a);
        Cactus(100, 650, 0.35f);
        Cactus(510, 640, 0.25f);
        Cactus(310, 760, 1);
        // The large cactus has its trunk line end at 760 - 355 = 405, so the flower at 368 sits
        // just over its top and must move with it.
        s.Flower(310, 368, 1.3f, 0xffff6fa5);

        // The arms start at the trunk's centre line, so the wide trunk has to follow them to cover
        // those ends. The pale ribs come last and trace the trunk and both arms.
        void Cactus(float x, float y, float scale) => s.Place(x, y, scale, 0, () =>
        {
            const string arms = "M0 -130H-55Q-92 -130 -92 -170V-245M0 -190H52Q88 -190 88 -228V-300";
            s.Stroke(arms, 46, 0xff1f6b55);
            s.Stroke("M0 -20V-355", 68, 0xff1f6b55);
            s.Stroke("M-15 -10V-360M14 -10V-360M-92 -170V-248M88 -228V-303", 6, 0xff3f9a6c);
        });
    }

    private static void Cabin(Scenery s)
    {
        s.Band(0, 0.7f, 0xff1a2c66, 0xff5577c4, 0xffe6c3dc);
        s.Peaks(0.42f, 90, 0xffffffff, 0xff8fa6dc, 0xff6a80c0);
        s.Pines(9, 0.72f, 240, 0xff24487a);
        s.Hills(0.72f, 12, 0xfff4f8ff, 0xffa9bfee);
        // Smoke, chimney and walls go in this order so that each one hides the lower end of the
        // one before.
        s.Stroke("M385 375Q360 335 395 305T400 235", 20, 0x60ffffff);
        s.Shape("M365 480V392H405V500Z", 0xff6d4a48);
        s.Shape("M160 665V520L300 405L440 520V665Z", 0xff8a4a32, 0xffb56a3e);
        s.Stroke("M162 545H438M162 575H438M162 605H438M162 635H438M200 512H400", 3, 0x40301008);
        s.Stroke("M132 535L300 395L468 535M362 390H408", 28, 0xffffffff);
        // Unlike a glow behind the house, this one is painted over the walls and roof so that they
        // look lit, and before the panes and door so that those stay crisp.
        s.Light(300, 600, 230, 0x70ffc85c);
        s.Shape("M190 555H250V615H190ZM350 555H410V615H350ZM282 490A18 18 0 1 0 282 489Z", 0xffffe79a);
        s.Stroke("M220 555V615M190 585H250M380 555V615M350 585H410", 5, 0xff7a3f2a);
        s.Shape("M274 665V580Q300 550 326 580V665Z", 0xffc93b44);
        s.Egg(300, 672, 180, 18, 0xffe4ecfd);
        s.Pine(new SKPoint(55, 790), 300, 0xff17405c);
        s.Pine(new SKPoint(555, 780), 250, 0xff17405c);
        s.Snow(110);
    }

    private static void Pyramids(Scenery s)
    {
        s.Band(0, 0.7f, 0xff2f9bb5, 0xffa8dcc8, 0xffffe3a0);
        s.Sun(150, 190, 62, 0xffffe9a8);
        s.Birds(4, 0.04f, 0.13f, 0xff2a6470);
        Pyramid(120, 560, 0.55f);
        Pyramid(370, 590, 1.1f);
        s.Hills(0.72f, 18, 0xfff7cd7e, 0xffdf9a4e);
        s.Hills(0.84f, 22, 0xffe7a455, 0xffb86a35);
        s.Egg(290, 745, 180, 30, 0xff6fdbe0, 0xff1f93b5);
        s.Palm(90, 760, 1, 0xff6b3f25, 0xff2a7d4a);
        s.Palm(480, 760, 0.6f, 0xff6b3f25, 0xff2a7d4a);

        // The body outline doubles as the clip, so the stone courses can all run from -250 to 250
        // and still end at the slopes. They lie over the shaded face too, which joins the two
        // sides.
        void Pyramid(float x, float y, float scale) => s.Place(x, y, scale, 0, () =>
        {
            const string body = "M-250 20L0 -280L250 20Z";
            s.Shape(body, 0xffffe09a, 0xffedb260);
            s.Shape("M0 -280L250 20H70Z", 0xffc98445, 0xffb06a38);
            s.Within(body, () => s.Stroke("M-250 -30H250M-250 -80H250M-250 -130H250M-250 -180H250M-250 -230H250", 3, 0x30703810));
        });
    }

    private static void BlossomGate(Scenery s)
    {
        s.Band(0, 0.72f, 0xfff7b6cf, 0xffffe6dc, 0xfffff6e0);
        s.Sun(430, 270, 70, 0xffff8f8a);
        s.Shape("M-40 570Q170 440 255 280H325Q420 440 640 570Z", 0xff7f86c9, 0xffc3b4e0);
        s.Shape("M255 280H325Q345 320 378 358L335 342L312 378L282 342L248 372L238 342L205 358Q238 318 255 280Z", SKColors.White);
        s.Water(0.7f, 0xffb9c4ee, 0xff5f74bd);
        s.Mirrored(300, 700, 1, () =>
        {
            s.Egg(105, 0, 44, 8, 0x60ffffff);
            s.Shape(
                "M92 0H120L110 -225H88ZM-1 -175H150V-153H-1ZM-1 -225H10V-170H-1ZM-1 -232H158L152 -208H-1Z",
                0xffe63e36,
                0xffc42e30);
            s.Shape("M-1 -246Q110 -246 184 -268L172 -236Q100 -224 -1 -226Z", 0xff3a2438);
        });
        s.Stroke("M-10 170Q150 150 330 50M110 145Q190 190 260 175M60 160Q110 90 120 30", 11, 0xff5a3340);
        (int, int)[] blossoms = [(30, 150), (95, 95), (125, 30), (140, 165), (195, 110), (205, 190), (265, 172), (330, 50)];
        // The places are fixed because they follow the branches stroked above; only the size of
        // each blossom varies.
        foreach ((int x, int y) in blossoms)
        {
            s.Flower(x, y, s.Between(1.1f, 1.6f), 0xfff56fa3);
        }

        // Each petal uses its x as its tilt, so neighbours lie at different angles.
        s.Scatter(26, 0.2f, 1, (x, y) => s.Place(x, y, 1, x, () => s.Egg(0, 0, 7, 4, 0xffffa3c6)));
    }

    private static void City(Scenery s)
    {
        s.Band(0, 0.78f, 0xff130f3d, 0xff55258a, 0xfff0609a);
        s.Stars(60, 0.4f);
        s.Moon(new SKPoint(140, 150), 54, 0xffffe9d0);
        // The far skyline comes first, then the tall tower, then the near skyline, which hides the
        // feet of both.
        Skyline(200, 340, 0xff5a2f8f, 0x50ffc8f0);
        s.Shape("M355 625L378 240H392L415 625ZM382 250L385 90L388 250Z", 0xff1f1548);
        s.Egg(385, 245, 44, 20, 0xff1f1548);
        s.Stroke("M352 245H418", 6, 0xff6ff0f5);
        Skyline(90, 250, 0xff1a1240, 0xffffd978);
        s.Water(0.78f, 0xff6b2f86, 0xff120e35);
        s.Scatter(60, 0.79f, 0.95f, (x, y) => s.Egg(x, y, s.Between(6, 22), 2, 0x90ffd070));

        // Heights are measured up from 625, but walls continue to 630 so the water painted later
        // can cover their feet. Blocks are 64 wide and start 68 apart, leaving gaps of 4, and the
        // first may begin off the left edge.
        void Skyline(float lowest, float highest, SKColor wall, SKColor window)
        {
            for (float left = s.Between(-30, 0); left < 600; left += 68)
            {
                float top = 625 - s.Between(lowest, highest);
                s.Canvas.Rounded(new SKRect(left, top, left + 64, 630), 4, Paints.Solid(wall));
                // One counter walks a grid of three columns: the remainder picks the column and
                // whole division the row. With a top at 425 the rows start at 439 and the last one
                // below 605 is at 583, giving 7 rows and 21 panes.
                for (int pane = 0; top + 14 + pane / 3 * 24 < 605; pane++)
                {
                    var place = SKRect.Create(left + 10 + pane % 3 * 17, top + 14 + pane / 3 * 24, 9, 13);
                    s.Canvas.Rounded(place, 1, Paints.Solid(window.Faded(s.Between(-0.5f, 1.6f))));
                }
            }
        }
    }

    private static void Volcano(Scenery s)
    {
        s.Band(0, 0.85f, 0xff1f0f33, 0xff7a2248, 0xffff8a4a);
        s.Cloud(210, 150, 2, 0xff4a2545);
        s.Cloud(420, 120, 1.7f, 0xff5e2c4a);
        s.Light(300, 340, 300, 0xe0ff8a2a);
        const string fountain = "M-1 0V-205Q18 -150 18 -90Q50 -165 100 -170Q52 -110 46 -50Q85 -95 130 -85Q70 -55 50 0Z";
        // The fountain's foot at y 370 lies below the middle of the crater rim, about 366, so the
        // cone painted next hides it.
        s.Mirrored(300, 370, 1, () => s.Shape(fountain, 0xffff6a2a, 0xffffe66b));
        s.Shape("M-40 720Q170 570 235 355Q300 378 365 355Q430 570 640 720Z", 0xff54283f, 0xff24142e);
        // The lava opens with the same curve as the cone's rim, 235 355 to 365 355, so a change to
        // one needs the same change to the other.
        const string lava = "M235 355Q300 378 365 355L385 420Q360 405 358 450Q385 520 370 590Q345 500 325 440"
            + "Q305 420 300 480Q305 580 255 670Q280 560 268 440Q250 400 215 425Z";
        s.Shape(lava, 0xffffd84d, 0xffff5a2a, 0xffc42a35);
        s.Scatter(36, 0.08f, 0.5f, (x, y) => s.Dot(x, y, s.Between(1.5f, 4.5f), 0xffffb84d));
        s.Water(0.87f, 0xffa8383f, 0xff2a1233);
        s.Palm(40, 810, 1.05f, 0xff160c20, 0xff160c20);
        s.Palm(520, 810, 0.75f, 0xff160c20, 0xff160c20);
    }
}
