using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Numora.Engine;

/// <summary>
/// Straight beams of light from a centre, evenly spaced, that fade to nothing at the rim. Turned, a rendered picture of them
/// would have to be resampled at every pixel of the disc; the beams are worked out where they fall instead, which costs a
/// fraction of that and is as sharp at every angle.
/// </summary>
/// <param name="count">How many beams go round.</param>
/// <param name="share">The share of each beam's turn that it lights, from its leading edge.</param>
public sealed class Spokes(int count, float share)
{
    private const int Lanes = 8;

    /// <summary>Up to this many beams, each row is lit only where beams cross it.</summary>
    private const int MostSpanned = 64;

    /// <summary>How far outside a beam's edge its smoothing may reach, with room for a view that scales unevenly.</summary>
    private const float EdgeMarginPixels = 3;

    /// <summary>Beyond this many pixels across, the picture serves: it never comes to that on a screen.</summary>
    private const float LargestRadius = 1 << 14;

    /// <summary>The radius of <see cref="Picture"/>.</summary>
    private const float Rim = 100;

    private Sprite? _picture;

    /// <summary>The spokes as a mask, for a canvas whose pixels cannot be reached.</summary>
    internal Sprite Picture => _picture ??= Sprite.Mask(2 * Rim, 2 * Rim, DrawShape);

    /// <summary>
    /// Lays the spokes over pixels with <paramref name="tint"/>, premultiplied, unless they cannot be drawn here.
    /// </summary>
    /// <param name="toPixels">From the spokes' own space, y down about their centre, to the pixels.</param>
    /// <param name="turn">The first beam's leading edge, in radians clockwise from the right.</param>
    /// <param name="area">The pixels that may be touched.</param>
    internal bool TryDraw(SKPixmap pixels, in SKMatrix toPixels, float radius, float turn, SKRectI area, uint tint, ref uint[] row)
    {
        float pixelsPerUnit = MathF.Sqrt(MathF.Abs(toPixels.ScaleX * toPixels.ScaleY - toPixels.SkewX * toPixels.SkewY));
        if (pixels.ColorType != SKImageInfo.PlatformColorType || toPixels is not { Persp0: 0, Persp1: 0 }
            || !(radius * pixelsPerUnit is > 0 and < LargestRadius) || !toPixels.TryInvert(out SKMatrix toSpokes))
        {
            return false;
        }

        area = SKRectI.Intersect(area, SKRectI.Ceiling(toPixels.MapRect(SKRect.Empty.Grown(radius)), outwards: true));
        if (row.Length < area.Width + Lanes)
        {
            row = new uint[pixels.Width + Lanes];
        }

        var beam = new Beam(count, share, radius, turn, pixelsPerUnit);

        // Each beam's edges, as the directions from the centre along its leading and trailing sides.
        Span<(SKPoint Leading, SKPoint Trailing)> edges = count <= MostSpanned ? stackalloc (SKPoint, SKPoint)[count] : [];
        for (int i = 0; i < edges.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(turn + i * MathF.Tau / count);
            (float trailingSin, float trailingCos) = MathF.SinCos(turn + (i + share) * MathF.Tau / count);
            edges[i] = (new SKPoint(cos, sin), new SKPoint(trailingCos, trailingSin));
        }

        Span<(int From, int To, int Beam)> spans = stackalloc (int, int, int)[edges.Length];
        float margin = EdgeMarginPixels / pixelsPerUnit;
        var step = new SKPoint(toSpokes.ScaleX, toSpokes.SkewY);
        float stepLength = step.LengthSquared;
        Span<uint> target = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        int stride = pixels.RowBytes / sizeof(uint);
        for (int y = area.Top; y < area.Bottom; y++)
        {
            // Where the row crosses the rim: the pixels whose place in the spokes' space lies within the radius.
            SKPoint start = toSpokes.MapPoint(area.Left + 0.5f, y + 0.5f);
            float along = (start.X * step.X + start.Y * step.Y) / stepLength;
            float reach = along * along - (start.LengthSquared - radius * radius) / stepLength;
            if (reach <= 0)
            {
                continue;
            }

            int left = Math.Max(area.Left, area.Left + (int)MathF.Floor(-along - MathF.Sqrt(reach)));
            int right = Math.Min(area.Right, area.Left + (int)MathF.Ceiling(-along + MathF.Sqrt(reach)) + 1);
            if (right <= left)
            {
                continue;
            }

            SKPoint first = toSpokes.MapPoint(left + 0.5f, y + 0.5f);
            Span<uint> line = target.Slice(y * stride + left, right - left);
            int lit = edges.IsEmpty ? 0 : LitSpans(edges, first, step, margin, right - left, spans);
            if (edges.IsEmpty)
            {
                Light(beam, line, row, first, step, tint);
            }

            foreach ((int from, int to, int lone) in spans[..lit])
            {
                var place = first + new SKPoint(step.X * from, step.Y * from);
                if (lone >= 0)
                {
                    Light(beam, edges[lone], line[from..to], row, place, step, tint);
                }
                else
                {
                    Light(beam, line[from..to], row, place, step, tint);
                }
            }
        }

        return true;
    }

    private static void Light(
        in Beam beam, (SKPoint Leading, SKPoint Trailing) edges, Span<uint> line, uint[] row, SKPoint first, SKPoint step, uint tint)
    {
        beam.LightBetween(row.AsSpan(0, (line.Length + Lanes - 1) / Lanes * Lanes), first, step, edges.Leading, edges.Trailing);
        PixelRows.Blend(line, row.AsSpan(0, line.Length), tint);
    }

    private static void Light(in Beam beam, Span<uint> line, uint[] row, SKPoint first, SKPoint step, uint tint)
    {
        // The light is worked out eight pixels at a time, so the row has room for a few beyond the last.
        beam.Light(row.AsSpan(0, (line.Length + Lanes - 1) / Lanes * Lanes), first, step);
        PixelRows.Blend(line, row.AsSpan(0, line.Length), tint);
    }

    /// <summary>
    /// Finds the stretches of a row of <paramref name="length"/> pixels that beams cross, in order and apart, and tells how many.
    /// Each names the one beam that crosses it, or is -1 where beams meet, near the centre.
    /// </summary>
    /// <param name="first">The first pixel's place in the spokes' space.</param>
    /// <param name="step">From one pixel's place to the next.</param>
    private static int LitSpans(
        ReadOnlySpan<(SKPoint Leading, SKPoint Trailing)> edges, SKPoint first, SKPoint step, float margin, int length,
        Span<(int From, int To, int Beam)> spans)
    {
        int found = 0;
        for (int beam = 0; beam < edges.Length; beam++)
        {
            (SKPoint leading, SKPoint trailing) = edges[beam];
            // A beam narrower than half a turn is where a place lies on the inner side of both its edges.
            (float from, float to) = (0, length);
            Within(ref from, ref to, Cross(leading, first), Cross(leading, step));
            Within(ref from, ref to, -Cross(trailing, first), -Cross(trailing, step));
            if (from < to)
            {
                spans[found++] = ((int)MathF.Floor(from), Math.Min(length, (int)MathF.Ceiling(to) + 1), beam);
            }
        }

        spans[..found].Sort();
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

        static float Cross(SKPoint edge, SKPoint place) => edge.X * place.Y - edge.Y * place.X;

        // Narrows the stretch to where the side's distance, at + t * change, is no less than the margin's outside.
        void Within(ref float from, ref float to, float at, float change)
        {
            float bound = (-margin - at) / change;
            if (change > 0)
            {
                from = Math.Max(from, bound);
            }
            else if (change < 0)
            {
                to = Math.Min(to, bound);
            }
            else if (at < -margin)
            {
                to = from;
            }
        }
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

    /// <summary>The light of the spokes along one row of pixels, eight at a time.</summary>
    private readonly struct Beam(int count, float share, float radius, float turn, float pixelsPerUnit)
    {
        private readonly float _turnsPerRadian = count / MathF.Tau;
        private readonly float _start = turn * count / MathF.Tau;

        /// <summary>How many pixels of the edge one unit of the beam's turn spans at one unit from the centre.</summary>
        private readonly float _edgePixels = MathF.Tau / count * pixelsPerUnit;

        /// <summary>Fills <paramref name="row"/> with white of the light's strength, from the first pixel's place in the spokes.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Light(Span<uint> row, SKPoint first, SKPoint step)
        {
            Vector256<float> lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
            Vector256<float> u = Vector256.Create(first.X) + lanes * step.X;
            Vector256<float> v = Vector256.Create(first.Y) + lanes * step.Y;
            Vector256<float> uStep = Vector256.Create(step.X * Lanes), vStep = Vector256.Create(step.Y * Lanes);
            Vector256<float> one = Vector256<float>.One;
            Vector256<float> half = Vector256.Create(0.5f);
            Vector256<float> width = Vector256.Create(share);
            Vector256<float> fullScale = Vector256.Create(255f);
            Vector256<float> fadePerUnit = Vector256.Create(1 / radius);
            Vector256<float> start = Vector256.Create(_start);
            Vector256<float> turns = Vector256.Create(_turnsPerRadian);
            Vector256<float> edgeScale = Vector256.Create(_edgePixels);
            Vector256<uint> white = Vector256.Create(0x01010101u);
            for (int x = 0; x < row.Length; x += Lanes)
            {
                Vector256<float> distance = Vector256.Sqrt(u * u + v * v);
                Vector256<float> phase = Angle(u, v) * turns - start;
                phase -= Vector256.Floor(phase);

                // How far the pixel lies inside the nearer edge of its beam, negative outside, in pixels.
                Vector256<float> inside = Vector256.ConditionalSelect(
                    Vector256.LessThan(phase, width),
                    Vector256.Min(phase, width - phase),
                    -Vector256.Min(phase - width, one - phase));
                Vector256<float> cover = Vector256.Min(Vector256.Max(inside * distance * edgeScale + half, Vector256<float>.Zero), one);
                Vector256<float> fade = Vector256.Max(one - distance * fadePerUnit, Vector256<float>.Zero);
                Vector256<uint> strength = Vector256.ConvertToInt32(cover * fade * fullScale + half).AsUInt32();
                (strength * white).CopyTo(row[x..]);
                (u, v) = (u + uStep, v + vStep);
            }
        }

        /// <summary>
        /// Gives what <see cref="Light"/> does where only the beam between <paramref name="leading"/> and
        /// <paramref name="trailing"/> reaches: its edges are straight, so no angle need be worked out.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void LightBetween(Span<uint> row, SKPoint first, SKPoint step, SKPoint leading, SKPoint trailing)
        {
            Vector256<float> lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
            Vector256<float> u = Vector256.Create(first.X) + lanes * step.X;
            Vector256<float> v = Vector256.Create(first.Y) + lanes * step.Y;
            Vector256<float> uStep = Vector256.Create(step.X * Lanes), vStep = Vector256.Create(step.Y * Lanes);
            Vector256<float> leadingX = Vector256.Create(leading.X * pixelsPerUnit), leadingY = Vector256.Create(leading.Y * pixelsPerUnit);
            Vector256<float> trailingX = Vector256.Create(trailing.X * pixelsPerUnit);
            Vector256<float> trailingY = Vector256.Create(trailing.Y * pixelsPerUnit);
            Vector256<float> one = Vector256<float>.One;
            Vector256<float> half = Vector256.Create(0.5f);
            Vector256<float> fullScale = Vector256.Create(255f);
            Vector256<float> fadePerUnit = Vector256.Create(1 / radius);
            Vector256<uint> white = Vector256.Create(0x01010101u);
            for (int x = 0; x < row.Length; x += Lanes)
            {
                // The distances in pixels inside each edge: the nearer one smooths the beam's side.
                Vector256<float> inside = Vector256.Min(leadingX * v - leadingY * u, trailingY * u - trailingX * v);
                Vector256<float> cover = Vector256.Min(Vector256.Max(inside + half, Vector256<float>.Zero), one);
                Vector256<float> fade = Vector256.Max(one - Vector256.Sqrt(u * u + v * v) * fadePerUnit, Vector256<float>.Zero);
                Vector256<uint> strength = Vector256.ConvertToInt32(cover * fade * fullScale + half).AsUInt32();
                (strength * white).CopyTo(row[x..]);
                (u, v) = (u + uStep, v + vStep);
            }
        }

        /// <summary>The angle of each offset, clockwise from the right as y runs down, to a hundred-thousandth of a radian.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<float> Angle(Vector256<float> dx, Vector256<float> dy)
        {
            Vector256<float> ax = Vector256.Abs(dx), ay = Vector256.Abs(dy);
            Vector256<float> near = Vector256.Min(ax, ay);
            Vector256<float> far = Vector256.Max(Vector256.Max(ax, ay), Vector256.Create(float.Epsilon));
            Vector256<float> t = near / far;
            Vector256<float> s = t * t;
            Vector256<float> angle = t * (Vector256.Create(0.99986600f) + s * (Vector256.Create(-0.33029950f)
                + s * (Vector256.Create(0.18014100f) + s * (Vector256.Create(-0.08513300f) + s * Vector256.Create(0.02083510f)))));
            angle = Vector256.ConditionalSelect(Vector256.GreaterThan(ay, ax), Vector256.Create(MathF.PI / 2) - angle, angle);
            angle = Vector256.ConditionalSelect(Vector256.LessThan(dx, Vector256<float>.Zero), Vector256.Create(MathF.PI) - angle, angle);
            return Vector256.ConditionalSelect(Vector256.LessThan(dy, Vector256<float>.Zero), -angle, angle);
        }
    }
}
