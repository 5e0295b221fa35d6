/*
 * Turns fractions and lengths into shapes on one canvas, from plain bands and ovals up to moons,
 * hills and pines. Most filled shapes end in Fill, which spreads the colours over the shape's own
 * height, while Glow and Curve paint directly. Later calls cover earlier ones, so scenes are
 * painted from back to front. All random values come from one seeded sequence, so adding, removing
 * or reordering a draw changes everything random that follows it in the picture.
 */
namespace Numora.Game.Art;

/// <summary>
/// The brushes that landscapes are painted with. Places are fractions of the picture, y down, and lengths are in units of a
/// picture 1080 wide. It has its own dice, so a picture is the same every time and takes nothing from the game's chance.
/// </summary>
internal sealed class Scenery(SKCanvas canvas, SKSize size, int seed)
{
    private readonly Random _dice = new(seed);

    public SKCanvas Canvas => canvas;

    public SKPoint At(float x, float y) => new(x * size.Width, y * size.Height);

    public float Between(float min, float max) => min + (max - min) * _dice.NextSingle();

    public SKPoint Anywhere(float top, float bottom) => At(Between(0, 1), Between(top, bottom));

    public void Band(float top, float bottom, params SKColor[] colors)
    {
        using var path = new SKPathBuilder();
        path.AddRect(new SKRect(0, top * size.Height, size.Width, bottom * size.Height));
        Fill(path, colors);
    }

    /// <summary>Fills a shape with colours that run from its top to its bottom.</summary>
    public void Fill(SKPathBuilder outline, params SKColor[] colors)
    {
        using SKPath path = outline.Detach();
        // The gradient spans the outline's bounds, not the picture. In a range of hills only the
        // highest crest therefore reaches the first colour, and lower crests start further down
        // the scale.
        SKRect bounds = path.Bounds;
        using SKPaint paint = colors is [SKColor only] ? Paints.Solid(only) : Paints.Vertical(bounds.Top, bounds.Bottom, colors);
        canvas.DrawPath(path, paint);
    }

    public void Polygon(SKPoint[] points, params SKColor[] colors)
    {
        using var path = new SKPathBuilder();
        path.AddPoly(points);
        Fill(path, colors);
    }

    public void Oval(SKPoint centre, float radiusX, float radiusY, params SKColor[] colors)
    {
        using var path = new SKPathBuilder();
        path.AddOval(new SKRect(centre.X - radiusX, centre.Y - radiusY, centre.X + radiusX, centre.Y + radiusY));
        Fill(path, colors);
    }

    public void Disc(SKPoint centre, float radius, params SKColor[] colors) => Oval(centre, radius, radius, colors);

    public void Glow(SKPoint centre, float radius, SKColor color)
    {
        // The light falls to a third and then to nothing: an alpha of 0x90, or 144, gives 144, 48
        // and 0.
        SKColor[] fading = [color, color.WithAlpha((byte)(color.Alpha / 3)), color.WithAlpha(0)];
        canvas.Disc(centre.X, centre.Y, radius, Paints.Radial(centre, radius, fading));
    }

    public void Curve(SKPoint from, SKPoint bend, SKPoint to, float width, SKColor color)
    {
        using var outline = new SKPathBuilder();
        outline.MoveTo(from);
        outline.QuadTo(bend, to);
        using SKPath path = outline.Detach();
        using SKPaint paint = Paints.Stroke(color, width);
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// A bend that coincides with the start leaves the quadratic curve no sideways pull, so it
    /// comes out straight.
    /// </summary>
    public void Line(SKPoint from, SKPoint to, float width, SKColor color) => Curve(from, from, to, width, color);

    public void Stars(int count, float bottom)
    {
        for (int i = 0; i < count; i++)
        {
            SKPoint place = Anywhere(0, bottom);
            // Stars 0, 14, 28 and so on get a halo, painted first so that the star sits on top of
            // it.
            if (i % 14 == 0)
            {
                Glow(place, 20, 0x90ffffff);
            }

            Disc(place, Between(1.2f, 3.4f), SKColors.White.WithAlpha((byte)Between(70, 240)));
        }
    }

    public void Moon(SKPoint centre, float radius, SKColor color)
    {
        Glow(centre, radius * 4, color.WithAlpha(110));
        Disc(centre, radius, color);
        Disc(centre + new SKPoint(-0.35f * radius, -0.2f * radius), radius * 0.2f, 0x12000000);
        Disc(centre + new SKPoint(0.3f * radius, 0.35f * radius), radius * 0.28f, 0x10000000);
        Disc(centre + new SKPoint(0.3f * radius, -0.45f * radius), radius * 0.11f, 0x12000000);
    }

    /// <summary>Rolling land from a skyline at <paramref name="y"/> down to the bottom edge.</summary>
    public void Hills(float y, float height, params SKColor[] colors)
    {
        (float phase, float waves) = (Between(0, 6.3f), Between(4, 7));
        // Wave stays within 1.3 either way, so the skyline strays at most 1.3 times the height
        // from y. The random phase covers about one full turn.
        Land(60, x => At(x, y) + new SKPoint(0, height * Wave(x * waves + phase)), colors);
    }

    /// <summary>Jagged land from a skyline at <paramref name="y"/> down to the bottom edge.</summary>
    public void Peaks(float y, float height, params SKColor[] colors)
    {
        (float phase, float waves) = (Between(0, 6.3f), Between(3.5f, 6));
        // The arcsine of a sine is a zigzag, and its absolute value runs from 0 to 1.57 with sharp
        // corners. Less 0.8 it is roughly centred on y, and the jitter widens it to about -0.93 to
        // 0.9, where negative is up. Each call draws from the dice, so a point must be asked for
        // only once.
        float Crag(float x) => MathF.Abs(MathF.Asin(MathF.Sin(x * waves + phase))) - 0.8f + Between(-0.13f, 0.13f);
        Land(22, x => At(x, y) + new SKPoint(0, height * Crag(x)), colors);
    }

    public void Pine(SKPoint foot, float height, SKColor color)
    {
        Line(foot, foot - new SKPoint(0, height / 2), height / 22, color);
        for (int tier = 0; tier < 5; tier++)
        {
            float reach = height * (0.22f - 0.037f * tier);
            // Each tier starts 0.16 of the height above the last but is 0.3 tall, so neighbours
            // overlap by 0.14. The top tier starts at 0.74 and ends at 1.04, slightly above the
            // nominal height.
            float bottom = foot.Y - height * (0.1f + 0.16f * tier);
            Polygon([new(foot.X - reach, bottom), new(foot.X, bottom - height * 0.3f), new(foot.X + reach, bottom)], color);
        }
    }

    public void Pines(int count, float y, float height, SKColor color)
    {
        for (int i = 0; i < count; i++)
        {
            // Each tree gets its own slot of 1/count of the width and a random place inside it,
            // which avoids large gaps and keeps the order from left to right.
            Pine(At((i + Between(0, 1)) / count, y + Between(0, 0.012f)), height * Between(0.6f, 1.1f), color);
        }
    }

    public static float Wave(float angle) => MathF.Sin(angle) + 0.3f * MathF.Sin(2.1f * angle + 1);

    /// <summary>
    /// Samples the skyline once per step from x = 0 to exactly 1, then closes the shape through the
    /// bottom right and bottom left corners.
    /// </summary>
    private void Land(int steps, Func<float, SKPoint> skyline, SKColor[] colors) =>
        Polygon([.. Enumerable.Range(0, steps + 1).Select(i => skyline((float)i / steps)), At(1, 1), At(0, 1)], colors);
}
