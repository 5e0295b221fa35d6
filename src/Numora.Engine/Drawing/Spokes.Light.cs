using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Numora.Engine;

public sealed partial class Spokes
{
    private const int Lanes = 8;

    /// <summary>How strongly the spokes light eight pixels of a row, from 0 to 255.</summary>
    private interface ILight
    {
        /// <param name="along">How many pixels to the right of where the row comes nearest the centre each lies.</param>
        Vector256<uint> Strength(Vector256<float> along, in Row row);
    }

    /// <summary>
    /// Lights pixels <paramref name="from"/> to <paramref name="to"/> of <paramref name="line"/>, eight at a time, and lays
    /// the tint over them as far as the light reaches.
    /// </summary>
    /// <param name="line">The row of pixels, from the left of the surface, as far as the surface reaches.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Light<TLight>(Span<uint> line, int from, int to, in Row row, in TLight light, in Tint tint)
        where TLight : struct, ILight
    {
        Vector256<float> lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
        Vector256<float> nearest = Vector256.Create(row.Nearest);
        for (int x = from; x < to; x += Lanes)
        {
            Vector256<uint> strength = light.Strength(Vector256.Create((float)x) + lanes - nearest, row);
            if (strength == Vector256<uint>.Zero)
            {
                continue;
            }

            if (x + Lanes <= to)
            {
                tint.Over(Vector256.Create<uint>(line[x..]), strength).CopyTo(line[x..]);
            }
            else if (x + Lanes <= line.Length)
            {
                // The pixels beyond the stretch are read and written back as they were.
                Vector256<uint> below = Vector256.Create<uint>(line[x..]);
                Vector256<uint> within = Vector256.LessThan(lanes, Vector256.Create((float)(to - x))).AsUInt32();
                Vector256.ConditionalSelect(within, tint.Over(below, strength), below).CopyTo(line[x..]);
            }
            else
            {
                Last(line[x..to], strength, tint);
            }
        }
    }

    /// <summary>Lights the last few pixels of a surface's row, fewer than eight.</summary>
    private static void Last(Span<uint> pixels, Vector256<uint> strength, in Tint tint)
    {
        Span<uint> lanes = stackalloc uint[Lanes];
        pixels.CopyTo(lanes);
        tint.Over(Vector256.Create<uint>(lanes), strength).CopyTo(lanes);
        lanes[..pixels.Length].CopyTo(pixels);
    }

    /// <summary>A row of pixels in the spokes' space, about the place where it comes nearest the centre.</summary>
    private readonly struct Row(SKPoint nearestPlace, float nearest, SKPoint step, float stepLengthSquared)
    {
        /// <summary>The place where the row comes nearest the centre.</summary>
        public SKPoint NearestPlace { get; } = nearestPlace;

        /// <summary>Where, in pixels from the row's start, the row comes nearest the centre.</summary>
        public float Nearest { get; } = nearest;

        /// <summary>From one pixel's place to the next.</summary>
        public SKPoint Step { get; } = step;

        public float LeastDistanceSquared { get; } = nearestPlace.LengthSquared;

        /// <summary>The distance of each pixel from the centre.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<float> Distance(Vector256<float> along) => Vector256.Sqrt(Vector256.FusedMultiplyAdd(
            along * along, Vector256.Create(stepLengthSquared), Vector256.Create(LeastDistanceSquared)));
    }

    /// <summary>
    /// A premultiplied tint, laid over pixels by a strength, with each pixel's two pairs of channels worked side by side.
    /// </summary>
    private readonly struct Tint(uint tint)
    {
        private const uint Pairs = 0x00FF00FF;

        private readonly Vector256<uint> _blueRed = Vector256.Create(tint & Pairs);
        private readonly Vector256<uint> _greenAlpha = Vector256.Create(tint >> 8 & Pairs);

        /// <summary>The tint at <paramref name="strength"/> over <paramref name="below"/>.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<uint> Over(Vector256<uint> below, Vector256<uint> strength)
        {
            // Each channel and strength is at most 255, so every product fits its half.
            Vector256<ushort> strengths = (strength | strength << 16).AsUInt16();
            Vector256<uint> blueRed = Divide(_blueRed.AsUInt16() * strengths);
            Vector256<uint> greenAlpha = Divide(_greenAlpha.AsUInt16() * strengths);
            Vector256<uint> alpha = greenAlpha >> 16;
            Vector256<ushort> through = (Vector256.Create(Pairs) - (alpha | alpha << 16)).AsUInt16();
            Vector256<uint> belowBlueRed = Divide((below & Vector256.Create(Pairs)).AsUInt16() * through);
            Vector256<uint> belowGreenAlpha = Divide((below >> 8 & Vector256.Create(Pairs)).AsUInt16() * through);
            return Vector256.AddSaturate(
                (blueRed | greenAlpha << 8).AsByte(), (belowBlueRed | belowGreenAlpha << 8).AsByte()).AsUInt32();
        }

        /// <summary>Products of two channels, divided by 255 and rounded.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<uint> Divide(Vector256<ushort> products)
        {
            // x / 255 rounded is (x + 128) * 257 / 65536 rounded down, for every product of two bytes.
            Vector256<ushort> rounded = products + Vector256.Create((ushort)128);
            if (Avx2.IsSupported)
            {
                return Avx2.MultiplyHigh(rounded, Vector256.Create((ushort)257)).AsUInt32();
            }

            return ((rounded + (rounded >> 8)) >> 8).AsUInt32();
        }
    }

    /// <summary>The light where only one beam reaches: its edges are straight, so no angle need be worked out.</summary>
    private readonly struct EdgeLight : ILight
    {
        private readonly Vector256<float> _leading;
        private readonly Vector256<float> _leadingPerPixel;
        private readonly Vector256<float> _trailing;
        private readonly Vector256<float> _trailingPerPixel;
        private readonly Vector256<float> _fadePerUnit;

        public EdgeLight(in Edges edges, in Row row, float radius, float pixelsPerUnit)
        {
            // How far in pixels inside each edge the row's nearest place lies, and how much nearer each pixel to the right.
            (_leading, _leadingPerPixel) = Inside(edges.Leading, row, pixelsPerUnit);
            (_trailing, _trailingPerPixel) = Inside(edges.Trailing, row, pixelsPerUnit);
            _fadePerUnit = Vector256.Create(1 / radius);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<uint> Strength(Vector256<float> along, in Row row)
        {
            // The nearer edge smooths the beam's side.
            Vector256<float> inside = Vector256.MinNative(
                Vector256.FusedMultiplyAdd(along, _leadingPerPixel, _leading),
                Vector256.FusedMultiplyAdd(along, _trailingPerPixel, _trailing));
            return Faded(inside, row.Distance(along), _fadePerUnit);
        }

        private static (Vector256<float> At, Vector256<float> PerPixel) Inside(in Side side, in Row row, float pixelsPerUnit) =>
            (Vector256.Create(side.Inside(row.NearestPlace) * pixelsPerUnit), Vector256.Create(side.PerPixel * pixelsPerUnit));
    }

    /// <summary>The light of any number of beams, from the angle of each place.</summary>
    private readonly struct AngledLight(int count, float share, float radius, float turn, float pixelsPerUnit) : ILight
    {
        private readonly Vector256<float> _turnsPerRadian = Vector256.Create(count / MathF.Tau);
        private readonly Vector256<float> _start = Vector256.Create(turn * count / MathF.Tau);
        private readonly Vector256<float> _share = Vector256.Create(share);

        /// <summary>How many pixels of the edge one unit of the beam's turn spans at one unit from the centre.</summary>
        private readonly Vector256<float> _edgePixels = Vector256.Create(MathF.Tau / count * pixelsPerUnit);

        private readonly Vector256<float> _fadePerUnit = Vector256.Create(1 / radius);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<uint> Strength(Vector256<float> along, in Row row)
        {
            Vector256<float> one = Vector256<float>.One;
            Vector256<float> u = Vector256.FusedMultiplyAdd(along, Vector256.Create(row.Step.X), Vector256.Create(row.NearestPlace.X));
            Vector256<float> v = Vector256.FusedMultiplyAdd(along, Vector256.Create(row.Step.Y), Vector256.Create(row.NearestPlace.Y));
            Vector256<float> distance = row.Distance(along);
            Vector256<float> phase = Angle(u, v) * _turnsPerRadian - _start;
            phase -= Vector256.Floor(phase);

            // How far the pixel lies inside the nearer edge of its beam, negative outside, in turns of a beam.
            Vector256<float> inside = Vector256.ConditionalSelect(
                Vector256.LessThan(phase, _share),
                Vector256.MinNative(phase, _share - phase),
                -Vector256.MinNative(phase - _share, one - phase));
            return Faded(inside * distance * _edgePixels, distance, _fadePerUnit);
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

    /// <summary>
    /// The strength, from 0 to 255, of light <paramref name="inside"/> pixels within a beam's nearer edge, which smooths
    /// the edge over a pixel, at <paramref name="distance"/> from the centre, towards the rim where it fades out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Faded(Vector256<float> inside, Vector256<float> distance, Vector256<float> fadePerUnit)
    {
        Vector256<float> one = Vector256<float>.One;
        Vector256<float> half = Vector256.Create(0.5f);
        Vector256<float> cover = Vector256.MinNative(Vector256.MaxNative(inside + half, Vector256<float>.Zero), one);
        Vector256<float> fade = Vector256.MaxNative(Vector256.FusedMultiplyAdd(-distance, fadePerUnit, one), Vector256<float>.Zero);
        return Vector256.ConvertToInt32Native(cover * fade * Vector256.Create(255f) + half).AsUInt32();
    }
}
