namespace Numora.Game.Art;

/// <summary>
/// The brushes that cards add to those of <see cref="Scenery"/>. Their places are in the picture's own units, y down.
/// </summary>
internal static class CardBrushes
{
    extension(Scenery s)
    {
        /// <summary>Fills a shape given as SVG path data with colours that run from its top to its bottom.</summary>
        public void Shape(string outline, params SKColor[] colors)
        {
            using SKPath path = SKPath.ParseSvgPathData(outline);
            SKRect bounds = path.TightBounds;
            using SKPaint paint =
                colors is [SKColor only] ? Paints.Solid(only) : Paints.Vertical(bounds.Top, bounds.Bottom, colors);
            s.Canvas.DrawPath(path, paint);
        }

        public void Stroke(string outline, float width, SKColor color) => s.Canvas.Shape(outline, Paints.Stroke(color, width));

        public void Dot(float x, float y, float radius, params SKColor[] colors) => s.Disc(new SKPoint(x, y), radius, colors);

        public void Egg(float x, float y, float radiusX, float radiusY, params SKColor[] colors) =>
            s.Oval(new SKPoint(x, y), radiusX, radiusY, colors);

        public void Light(float x, float y, float radius, SKColor color) => s.Glow(new SKPoint(x, y), radius, color);

        public void Sun(float x, float y, float radius, SKColor color)
        {
            s.Light(x, y, radius * 3.6f, color.WithAlpha(190));
            s.Dot(x, y, radius, color.Lighten(0.75f), color);
        }

        /// <summary>Draws a figure whose origin is put at a place, scaled and turned clockwise.</summary>
        public void Place(float x, float y, float scale, float degrees, Action draw)
        {
            s.Canvas.Save();
            s.Canvas.Translate(x, y);
            s.Canvas.RotateDegrees(degrees);
            s.Canvas.Scale(scale);
            draw();
            s.Canvas.Restore();
        }

        /// <summary>Draws one half of a figure, and its mirror image about the figure's origin.</summary>
        public void Mirrored(float x, float y, float scale, Action drawHalf) => s.Place(x, y, scale, 0, () =>
        {
            drawHalf();
            s.Canvas.Scale(-1, 1);
            drawHalf();
        });

        /// <summary>Draws only inside an outline.</summary>
        public void Within(string outline, Action draw)
        {
            using SKPath path = SKPath.ParseSvgPathData(outline);
            s.Canvas.Save();
            s.Canvas.ClipPath(path, antialias: true);
            draw();
            s.Canvas.Restore();
        }

        /// <summary>Draws something small at chance places between two heights, given as fractions.</summary>
        public void Scatter(int count, float top, float bottom, Action<float, float> draw)
        {
            for (int i = 0; i < count; i++)
            {
                SKPoint place = s.Anywhere(top, bottom);
                draw(place.X, place.Y);
            }
        }

        public void Cloud(float x, float y, float scale, SKColor color) => s.Place(x, y, scale, 0, () =>
            s.Shape("M-70 20A22 22 0 0 1 -62 -22A38 38 0 0 1 8 -40A30 30 0 0 1 58 -18A20 20 0 0 1 70 20Z", color));

        public void Birds(int count, float top, float bottom, SKColor color) => s.Scatter(count, top, bottom, (x, y) =>
            s.Place(x, y, s.Between(0.6f, 1.1f), s.Between(-15, 15), () =>
                s.Stroke("M-18 -5Q-8 -12 0 0Q8 -12 18 -5", 3.5f, color)));

        /// <summary>Rippled water from a height, given as a fraction, down to the bottom edge.</summary>
        public void Water(float top, params SKColor[] colors)
        {
            s.Band(top, 1, colors);
            s.Scatter(34, top + 0.01f, 1, (x, y) => s.Egg(x, y, s.Between(14, 48), 2, 0x40ffffff));
        }

        public void Snow(int count) => s.Scatter(count, 0, 1, (x, y) => s.Dot(x, y, s.Between(1.5f, 4.5f), 0xc0ffffff));

        public void Fireflies(int count, float top, float bottom) => s.Scatter(count, top, bottom, (x, y) =>
        {
            s.Light(x, y, 20, 0xa0ffe97a);
            s.Dot(x, y, 3, 0xfffffbd0);
        });

        public void Bubbles(int count) => s.Scatter(count, 0.1f, 0.95f, (x, y) =>
        {
            float radius = s.Between(3, 10);
            s.Dot(x, y, radius, 0x50ffffff, 0x18ffffff);
            s.Dot(x - radius / 3, y - radius / 3, radius / 4, 0xb0ffffff);
        });

        /// <summary>Grass, reeds or weed along the bottom edge.</summary>
        public void Blades(int count, float height, SKColor color) => s.Scatter(count, 1, 1.02f, (x, y) =>
            s.Place(x, y, height / 100 * s.Between(0.5f, 1), s.Between(-18, 18), () =>
                s.Shape("M-4 0Q-9 -55 6 -100Q0 -50 5 0Z", color)));

        public void Flower(float x, float y, float scale, SKColor color)
        {
            for (int petal = 0; petal < 5; petal++)
            {
                s.Place(x, y, scale, petal * 72 + x, () => s.Egg(0, -11, 8, 11, color, color.Lighten(0.5f)));
            }

            s.Dot(x, y, 5 * scale, 0xffffd24d);
        }

        public void Eye(float x, float y, float radius)
        {
            s.Dot(x, y, radius, 0xff221a2e);
            s.Dot(x - radius * 0.3f, y - radius * 0.35f, radius * 0.33f, SKColors.White);
        }

        public void Palm(float x, float y, float scale, SKColor trunk, SKColor leaves) => s.Place(x, y, scale, 0, () =>
        {
            s.Shape("M-14 0Q-14 -130 34 -220L46 -214Q8 -130 14 0Z", trunk);
            s.Mirrored(40, -218, 1, () =>
            {
                foreach (int degrees in new[] { -48, -8, 34 })
                {
                    s.Place(0, 0, 1, degrees, () => s.Shape("M0 0Q66 -58 132 20Q66 -10 0 5Z", leaves.Lighten(0.15f), leaves));
                }
            });
        });
    }
}
