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
    /// <param name="centre">The centre in pixels of <paramref name="pixels"/>.</param>
    /// <param name="turn">The first beam's leading edge, in radians clockwise from the right, as the pixels run.</param>
    /// <param name="area">The pixels that may be touched.</param>
    internal bool TryDraw(SKPixmap pixels, SKPoint centre, float radius, float turn, SKRectI area, uint tint, ref uint[] row)
    {
        if (pixels.ColorType != SKImageInfo.PlatformColorType || !(radius > 0 && radius < LargestRadius))
        {
            return false;
        }

        area = SKRectI.Intersect(area, SKRectI.Ceiling(SKRect.Create(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius)));
        if (row.Length < area.Width + Lanes)
        {
            row = new uint[pixels.Width + Lanes];
        }

        var beam = new Beam(count, share, radius, turn);
        Span<uint> target = MemoryMarshal.Cast<byte, uint>(pixels.GetPixelSpan());
        int stride = pixels.RowBytes / sizeof(uint);
        for (int y = area.Top; y < area.Bottom; y++)
        {
            float down = y + 0.5f - centre.Y;
            float half = MathF.Sqrt(Math.Max(radius * radius - down * down, 0));
            int left = Math.Max(area.Left, (int)MathF.Floor(centre.X - half));
            int right = Math.Min(area.Right, (int)MathF.Ceiling(centre.X + half));
            if (right <= left)
            {
                continue;
            }

            // The light is worked out eight pixels at a time, so the row has room for a few beyond the last.
            beam.Light(row.AsSpan(0, (right - left + Lanes - 1) / Lanes * Lanes), left + 0.5f - centre.X, down);
            PixelRows.Blend(target.Slice(y * stride + left, right - left), row.AsSpan(0, right - left), tint);
        }

        return true;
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
    private readonly struct Beam(int count, float share, float radius, float turn)
    {
        private readonly float _turnsPerRadian = count / MathF.Tau;
        private readonly float _radiansPerTurn = MathF.Tau / count;
        private readonly float _start = turn * count / MathF.Tau;

        /// <summary>Fills <paramref name="row"/> with white of the light's strength, from a pixel's offset from the centre.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Light(Span<uint> row, float across, float down)
        {
            Vector256<float> dy = Vector256.Create(down);
            Vector256<float> ay = Vector256.Abs(dy);
            Vector256<float> dx = Vector256.Create(across) + Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
            Vector256<float> one = Vector256<float>.One;
            Vector256<float> half = Vector256.Create(0.5f);
            Vector256<float> width = Vector256.Create(share);
            Vector256<float> fullScale = Vector256.Create(255f);
            Vector256<float> fadePerPixel = Vector256.Create(1 / radius);
            Vector256<float> start = Vector256.Create(_start);
            Vector256<float> turns = Vector256.Create(_turnsPerRadian);
            Vector256<float> edgeScale = Vector256.Create(_radiansPerTurn);
            Vector256<uint> white = Vector256.Create(0x01010101u);
            for (int x = 0; x < row.Length; x += Lanes)
            {
                Vector256<float> distance = Vector256.Sqrt(dx * dx + dy * dy);
                Vector256<float> phase = Angle(dx, dy, ay) * turns - start;
                phase -= Vector256.Floor(phase);

                // How far the pixel lies inside the nearer edge of its beam, negative outside, in pixels.
                Vector256<float> inside = Vector256.ConditionalSelect(
                    Vector256.LessThan(phase, width),
                    Vector256.Min(phase, width - phase),
                    -Vector256.Min(phase - width, one - phase));
                Vector256<float> cover = Vector256.Min(Vector256.Max(inside * distance * edgeScale + half, Vector256<float>.Zero), one);
                Vector256<float> fade = Vector256.Max(one - distance * fadePerPixel, Vector256<float>.Zero);
                Vector256<uint> strength = Vector256.ConvertToInt32(cover * fade * fullScale + half).AsUInt32();
                (strength * white).CopyTo(row[x..]);
                dx += Vector256.Create((float)Lanes);
            }
        }

        /// <summary>The angle of each offset, clockwise from the right as y runs down, to a hundred-thousandth of a radian.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static Vector256<float> Angle(Vector256<float> dx, Vector256<float> dy, Vector256<float> ay)
        {
            Vector256<float> ax = Vector256.Abs(dx);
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
