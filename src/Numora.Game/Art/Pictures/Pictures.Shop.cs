/*
 * Paints the shop's goods: a cup, six diamond packs of growing splendour, and signs for no
 * advertising and for video. All but the cup go through Pack, which fixes a canvas of 200 by 160,
 * so the coordinates in the Draw methods belong to that size. Gems places the diamonds throughout,
 * and the containers are painted around it in layers: what is drawn before the gems lies behind
 * them, what is drawn after hides part of them.
 */
namespace Numora.Game.Art;

public static partial class Pictures
{
    /// <summary>A steaming cup on its saucer.</summary>
    public static readonly Sprite Cup = new(240, 220, canvas =>
    {
        // One wavy strand drawn three times, 34 units apart.
        const string steam = "M80 62Q64 46 80 32T80 8M114 62Q98 46 114 32T114 8M148 62Q132 46 148 32T148 8";
        canvas.Shape(steam, Paints.Stroke(Palette.Lilac, 8));
        // The handle precedes the cup so that the cup's wall covers its ends.
        canvas.Shape("M180 106C236 96 232 166 166 166", Paints.Stroke(Palette.Accent.Darken(0.15f), 16));
        canvas.Rounded(new SKRect(14, 194, 214, 214), 10, Paints.Vertical(194, 214, Palette.Lilac, Palette.Accent.Darken(0.25f)));
        canvas.Shape("M40 90H188V124Q188 196 114 196Q40 196 40 124Z", Paints.Vertical(90, 196, Palette.Lilac, Palette.Accent));
        // The rim is an ellipse around (114, 90) with radii 74 and 14. The drink, with radii 64
        // and 9, lies one unit lower and leaves the rim visible all round.
        canvas.Shape("M40 90A74 14 0 1 0 188 90A74 14 0 1 0 40 90Z", Paints.Solid(Palette.Text));
        canvas.Shape("M50 91A64 9 0 1 0 178 91A64 9 0 1 0 50 91Z", Paints.Solid(Palette.Orange.Darken(0.5f)));
        Gems(canvas, (114, 147, 56));
    });

    /// <summary>The diamond packs, from a handful to a treasury.</summary>
    public static readonly IReadOnlyList<Sprite> DiamondPacks =
    [
        Pack(canvas => Gems(canvas, (52, 112, 62), (148, 112, 62), (100, 92, 104))),
        Pack(DrawPouch),
        Pack(DrawChest),
        Pack(DrawVault),
        Pack(canvas => DrawHeap(canvas, (100, 44, 76))),
        Pack(canvas =>
        {
            // The heap comes first, since the crown's band, from y = 60 to 74, overlaps its peak
            // at about 62. The two extra gems stay at the sides to leave room for the crown.
            DrawHeap(canvas, (40, 88, 44), (160, 88, 44));
            const string crown = "M60 68L52 18L80 38L100 4L120 38L148 18L140 68Z";
            canvas.Shape(crown, Paints.Vertical(4, 68, Palette.Gold.Lighten(0.4f), Palette.Gold));
            canvas.Rounded(new SKRect(57, 60, 143, 74), 5, Paints.Solid(Palette.Gold.Darken(0.22f)));
            canvas.Disc(100, 46, 7, Paints.Solid(Palette.Pink));
        }),
    ];

    /// <summary>A megaphone, struck out.</summary>
    public static readonly Sprite NoAds = Pack(canvas =>
    {
        canvas.Disc(100, 80, 66, Paints.Vertical(14, 146, SKColors.White, Palette.Quiet.Lighten(0.4f)));
        Icons.Megaphone.DrawInto(canvas, SKRect.Create(62, 42, 76, 76), Palette.CardGlow);
        // The slash ends about 64 units from the centre, within the ring's band from 57 to 73, so
        // the ring drawn next hides its ends.
        canvas.Shape("M55 35L145 125", Paints.Stroke(Palette.Red, 13));
        canvas.Disc(100, 80, 65, Paints.Stroke(Palette.Red, 16));
    });

    /// <summary>A screen with a play mark.</summary>
    public static readonly Sprite VideoScreen = Pack(canvas =>
    {
        canvas.Rounded(new SKRect(66, 134, 134, 146), 6, Paints.Solid(Palette.Accent));
        canvas.Rounded(new SKRect(28, 28, 172, 126), 22, Paints.Vertical(28, 126, Palette.Lilac, Palette.Accent));
        canvas.Shape("M86 54L126 77L86 100Z", Paints.Solid(SKColors.White));
        // Tracing the filled triangle with a thick round stroke rounds its corners and grows it by
        // 3.5 units.
        canvas.Shape("M86 54L126 77L86 100Z", Paints.Stroke(SKColors.White, 7));
    });

    private static Sprite Pack(Action<SKCanvas> draw) => new(200, 160, draw);

    /// <summary>
    /// X and Y are the centre of a gem. Only the width is given, and the height follows from the
    /// proportions of Diamond. Later gems overlap earlier ones, so list the front ones last.
    /// </summary>
    private static void Gems(SKCanvas canvas, params (float X, float Y, float Width)[] gems)
    {
        foreach ((float x, float y, float width) in gems)
        {
            float height = width * Diamond.Size.Y / Diamond.Size.X;
            Diamond.DrawInto(canvas, SKRect.Create(x - width / 2, y - height / 2, width, height));
        }
    }

    private static void DrawPouch(SKCanvas canvas)
    {
        // These three come before the bag, which then covers their lower parts so that they seem
        // to stick out of it.
        Gems(canvas, (78, 34, 46), (122, 34, 46), (100, 28, 54));
        canvas.Shape("M78 68L58 40Q100 54 142 40L122 68Z", Paints.Solid(Palette.Accent));
        const string bag = "M78 66Q30 104 42 136Q50 154 100 154Q150 154 158 136Q170 104 122 66Z";
        canvas.Shape(bag, Paints.Vertical(66, 154, Palette.Lilac, Palette.Accent));
        canvas.Shape("M76 68Q100 74 124 68M112 72Q126 80 126 92", Paints.Stroke(Palette.Gold, 8));
        // Drawn after the bag: one gem lies on its front, the other beside it.
        Gems(canvas, (98, 118, 46), (166, 138, 38));
    }

    private static void DrawChest(SKCanvas canvas)
    {
        SKColor wood = Palette.Orange.Darken(0.25f);
        // The open lid with its dark inside is the back layer. The gems go on it, and the front
        // panel from y = 84 then covers their lower parts, so this order makes the chest look
        // full.
        canvas.Rounded(new SKRect(36, 14, 164, 96), 24, Paints.Solid(wood.Darken(0.45f)));
        canvas.Rounded(new SKRect(36, 14, 164, 96), 24, Paints.Stroke(Palette.Gold.Darken(0.2f), 7));
        Gems(canvas, (62, 74, 52), (138, 74, 52), (100, 62, 68));
        canvas.Rounded(new SKRect(28, 84, 172, 152), 12, Paints.Vertical(84, 152, wood, wood.Darken(0.3f)));
        canvas.Shape("M30 88H170M52 90V148M148 90V148", Paints.Stroke(Palette.Gold, 10));
        canvas.Rounded(new SKRect(86, 84, 114, 120), 8, Paints.Solid(Palette.Gold));
        canvas.Disc(100, 104, 6, Paints.Solid(wood.Darken(0.5f)));
    }

    private static void DrawVault(SKCanvas canvas)
    {
        SKColor steel = Palette.Indigo.Mix(Palette.Quiet, 0.6f);
        canvas.Rounded(new SKRect(36, 12, 164, 142), 22, Paints.Vertical(12, 142, steel.Lighten(0.3f), steel.Darken(0.2f)));
        canvas.Rounded(new SKRect(50, 26, 150, 128), 14, Paints.Solid(steel.Darken(0.45f)));
        // The spokes of the wheel cross at (100, 76), which is also the centre of the ring and hub
        // drawn over them.
        canvas.Shape("M100 44V108M68 76H132M78 54L122 98M122 54L78 98", Paints.Stroke(Palette.Gold.Darken(0.15f), 7));
        canvas.Disc(100, 76, 22, Paints.Stroke(Palette.Gold, 9));
        canvas.Disc(100, 76, 9, Paints.Solid(Palette.Gold));
        // Comes last because these gems lie in front of the door's lower corners.
        Gems(canvas, (36, 132, 54), (166, 130, 58), (132, 142, 36));
    }

    /// <summary>
    /// Adds the given gems to five fixed ones, so one extra makes six and two make seven.
    /// </summary>
    private static void DrawHeap(SKCanvas canvas, params (float X, float Y, float Width)[] top)
    {
        canvas.Shape("M8 152Q40 70 100 62Q160 70 192 152Z", Paints.Vertical(62, 152, Palette.Gold, Palette.Gold.Darken(0.3f)));
        // The extra gems come first and so lie behind; the rows then come forward down to the
        // large gem at the bottom middle.
        Gems(canvas, [.. top, (70, 90, 62), (130, 90, 62), (40, 128, 58), (160, 128, 58), (100, 124, 72)]);
    }
}
