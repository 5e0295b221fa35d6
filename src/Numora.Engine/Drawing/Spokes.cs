using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>
/// Straight beams of light from a centre, evenly spaced, that fade to nothing at the rim. Turned, a rendered picture of them
/// would have to be resampled at every pixel of the disc; the beams are worked out where they fall instead, which costs a
/// fraction of that and is as sharp at every angle.
/// </summary>
/// <param name="count">How many beams go round.</param>
/// <param name="share">The share of each beam's turn that it lights, from its leading edge.</param>
public sealed partial class Spokes(int count, float share)
{
    /// <summary>Up to this many beams, each row is lit only where beams cross it.</summary>
    private const int MostSpanned = 64;

    /// <summary>
    /// How far outside a beam's edge a row is worked out. The smoothing reaches half a pixel out; the rest is for rounding.
    /// </summary>
    private const float EdgeMarginPixels = 1;

    /// <summary>Beyond this many pixels across, the picture serves: it never comes to that on a screen.</summary>
    private const float LargestRadius = 1 << 14;

    /// <summary>The radius of <see cref="Picture"/>.</summary>
    private const float Rim = 100;

    private Sprite? _picture;

    /// <summary>The spokes as a mask, for a canvas whose pixels cannot be reached.</summary>
    internal Sprite Picture => _picture ??= Sprite.Mask(2 * Rim, 2 * Rim, DrawShape);

    /// <summary>A beam narrower than half a turn is where a place lies on the inner side of both its edges.</summary>
    private bool IsSpanned => count <= MostSpanned && 2 * share < count;

    /// <summary>
    /// Lays the spokes over pixels with <paramref name="tint"/>, premultiplied, unless they cannot be drawn here.
    /// </summary>
    /// <param name="toPixels">From the spokes' own space, y down about their centre, to the pixels.</param>
    /// <param name="turn">The first beam's leading edge, in radians clockwise from the right.</param>
    /// <param name="area">The pixels that may be touched.</param>
    internal bool TryDraw(SKPixmap pixels, in SKMatrix toPixels, float radius, float turn, SKRectI area, uint tint)
    {
        float pixelsPerUnit = MathF.Sqrt(MathF.Abs(toPixels.ScaleX * toPixels.ScaleY - toPixels.SkewX * toPixels.SkewY));
        if (pixels.ColorType != SKImageInfo.PlatformColorType || toPixels is not { Persp0: 0, Persp1: 0 }
            || !(radius * pixelsPerUnit is > 0 and < LargestRadius) || !toPixels.TryInvert(out SKMatrix toSpokes))
        {
            return false;
        }

        area = SKRectI.Intersect(area, SKRectI.Ceiling(toPixels.MapRect(SKRect.Empty.Grown(radius)), outwards: true));
        area = SKRectI.Intersect(area, pixels.Info.Rect);
        var angled = new AngledLight(count, share, radius, turn, pixelsPerUnit);
        var tints = new Tint(tint);
        float margin = EdgeMarginPixels / pixelsPerUnit;

        // Each beam's edges, as the directions from the centre along its leading and trailing sides.
        Span<Edges> edges = IsSpanned ? stackalloc Edges[count] : [];
        for (int i = 0; i < edges.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(turn + i * MathF.Tau / count);
            (float trailingSin, float trailingCos) = MathF.SinCos(turn + (i + share) * MathF.Tau / count);
            edges[i] = new Edges(new SKPoint(cos, sin), new SKPoint(trailingCos, trailingSin), toSpokes, margin);
        }

        Span<(int From, int To, int Beam)> spans = stackalloc (int, int, int)[edges.Length];
        var step = new SKPoint(toSpokes.ScaleX, toSpokes.SkewY);
        float stepLength = step.LengthSquared;
        Span<uint> target = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        int stride = pixels.RowBytes / sizeof(uint);
        for (int y = area.Top; y < area.Bottom; y++)
        {
            // Where the row crosses the rim: the pixels whose place in the spokes' space lies within the radius. Each
            // pixel is worked out from its own place alone, so a part of the disc drawn again matches the disc drawn whole.
            SKPoint start = toSpokes.MapPoint(0.5f, y + 0.5f);
            float nearest = -(start.X * step.X + start.Y * step.Y) / stepLength;
            var row = new Row(start + new SKPoint(step.X * nearest, step.Y * nearest), nearest, step, stepLength);
            float reach = radius * radius / stepLength - row.LeastDistanceSquared / stepLength;
            if (reach <= 0)
            {
                continue;
            }

            // The beams are found along the whole row, so that a part of it drawn again sees them just as the whole did.
            int left = (int)MathF.Floor(nearest - MathF.Sqrt(reach));
            int right = (int)MathF.Ceiling(nearest + MathF.Sqrt(reach)) + 1;
            if (Math.Min(right, area.Right) <= Math.Max(left, area.Left))
            {
                continue;
            }

            Span<uint> line = target.Slice(y * stride, pixels.Width);
            if (edges.IsEmpty)
            {
                Light(line, Math.Max(left, area.Left), Math.Min(right, area.Right), row, angled, tints);
                continue;
            }

            foreach ((int from, int to, int lone) in spans[..LitSpans(edges, y, left, right, spans)])
            {
                (int first, int end) = (Math.Max(from, area.Left), Math.Min(to, area.Right));
                if (end <= first)
                {
                    continue;
                }

                if (lone >= 0)
                {
                    Light(line, first, end, row, new EdgeLight(edges[lone], row, radius, pixelsPerUnit), tints);
                }
                else
                {
                    Light(line, first, end, row, angled, tints);
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Finds the stretches of row <paramref name="y"/> between <paramref name="left"/> and <paramref name="right"/> that beams
    /// cross, in order and apart, and tells how many. Each names the one beam that crosses it, or is -1 where beams meet,
    /// near the centre.
    /// </summary>
    private static int LitSpans(ReadOnlySpan<Edges> edges, int y, int left, int right, Span<(int From, int To, int Beam)> spans)
    {
        int found = 0;
        for (int beam = 0; beam < edges.Length; beam++)
        {
            ref readonly Edges edge = ref edges[beam];
            (float from, float to) = (left, right);
            edge.Leading.Narrow(y, ref from, ref to);
            edge.Trailing.Narrow(y, ref from, ref to);
            if (from < to)
            {
                var span = ((int)MathF.Floor(from), Math.Min(right, (int)MathF.Ceiling(to) + 1), beam);
                int place = found++;
                for (; place > 0 && spans[place - 1].From > span.Item1; place--)
                {
                    spans[place] = spans[place - 1];
                }

                spans[place] = span;
            }
        }

        int merged = 0;
        for (int i = 0; i < found; i++)
        {
            if (merged > 0 && spans[i].From <= spans[merged - 1].To)
            {
                spans[merged - 1] = (spans[merged - 1].From, Math.Max(spans[merged - 1].To, spans[i].To), -1);
            }
            else
            {
                spans[merged++] = spans[i];
            }
        }

        return merged;
    }

    /// <summary>Draws each beam as a wedge that a radial fade lights, about the centre of a square of twice the rim.</summary>
    private void DrawShape(SKCanvas canvas)
    {
        using var beams = new SKPathBuilder();
        for (int i = 0; i < count; i++)
        {
            beams.AddPoly([SKPoint.Empty, OnRim(i), OnRim(i + share)], close: true);
        }

        using SKPath path = beams.Detach();
        using var fade = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                SKPoint.Empty, Rim, [SKColors.White, SKColors.White.WithAlpha(0)], SKShaderTileMode.Clamp),
        };
        canvas.Translate(Rim, Rim);
        canvas.DrawPath(path, fade);

        SKPoint OnRim(float spoke) =>
            new(Rim * MathF.Cos(spoke * MathF.Tau / count), Rim * MathF.Sin(spoke * MathF.Tau / count));
    }

    /// <summary>A side of a beam, as how far inside it each pixel of the view lies, in units of the spokes' space.</summary>
    private readonly struct Side
    {
        private readonly SKPoint _inward;

        /// <summary>
        /// Where the side, moved out by the margin, crosses the top row, in pixels; for a side that runs along the rows,
        /// how far inside it the top row lies.
        /// </summary>
        private readonly float _crossing;

        /// <summary>How much that changes from one row to the next.</summary>
        private readonly float _crossingPerRow;

        /// <summary>Whether the pixels right of the crossing are inside: else those left of it are.</summary>
        private readonly bool _isInsideRight;

        private readonly bool _isAlongRows;

        /// <param name="inward">The side's direction from the centre, turned a quarter so that it points into the beam.</param>
        /// <param name="margin">How far outside the side a pixel may lie and still be worked out.</param>
        public Side(SKPoint inward, in SKMatrix toSpokes, float margin)
        {
            _inward = inward;
            PerPixel = Dot(inward, new SKPoint(toSpokes.ScaleX, toSpokes.SkewY));
            float atOrigin = Dot(inward, toSpokes.MapPoint(0.5f, 0.5f)) + margin;
            float perRow = Dot(inward, new SKPoint(toSpokes.SkewX, toSpokes.ScaleY));
            _isInsideRight = PerPixel > 0;

            // A side that runs along the rows lets every pixel of a row in, or none.
            _isAlongRows = PerPixel == 0;
            (_crossing, _crossingPerRow) = _isAlongRows ? (atOrigin, perRow) : (-atOrigin / PerPixel, -perRow / PerPixel);
        }

        /// <summary>How much nearer the inside each pixel to the right lies.</summary>
        public float PerPixel { get; }

        /// <summary>How far inside <paramref name="place"/> lies.</summary>
        public float Inside(SKPoint place) => Dot(_inward, place);

        /// <summary>Narrows a stretch of row <paramref name="y"/> to the pixels on the inner side, or near it.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public void Narrow(int y, ref float from, ref float to)
        {
            float crossing = _crossing + y * _crossingPerRow;
            if (_isAlongRows)
            {
                to = crossing < 0 ? from : to;
            }
            else if (_isInsideRight)
            {
                from = Math.Max(from, crossing);
            }
            else
            {
                to = Math.Min(to, crossing);
            }
        }

        private static float Dot(SKPoint a, SKPoint b) => a.X * b.X + a.Y * b.Y;
    }

    /// <param name="leading">The direction from the centre along the beam's leading side.</param>
    /// <param name="trailing">The direction from the centre along the beam's trailing side.</param>
    private readonly struct Edges(SKPoint leading, SKPoint trailing, in SKMatrix toSpokes, float margin)
    {
        // Clockwise as y runs down, the beam lies on the left of its leading side and the right of its trailing side.
        public Side Leading { get; } = new(new SKPoint(-leading.Y, leading.X), toSpokes, margin);

        public Side Trailing { get; } = new(new SKPoint(trailing.Y, -trailing.X), toSpokes, margin);
    }
}
