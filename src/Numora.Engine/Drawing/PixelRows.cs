using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Numora.Engine;

/// <summary>
/// Arithmetic on rows of premultiplied pixels with alpha in the last byte, eight pixels at a time where the processor has
/// wide vectors and four where it has not.
/// </summary>
internal static class PixelRows
{
    private const int Lanes = 4;
    private const int WideLanes = 8;

    /// <summary>White at full strength, which leaves a picture's colours as they are.</summary>
    private const uint Opaque = 0xffffffff;

    /// <summary>Pixels at or above this are solid.</summary>
    private const uint SolidAlpha = 0xff000000;

    /// <summary>
    /// Multiplies <paramref name="source"/> by a premultiplied tint and lays it over <paramref name="target"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Blend(Span<uint> target, ReadOnlySpan<uint> source, uint tint)
    {
        // Untinted, a solid pixel simply replaces what lies below: a wheel's face is solid but for its rim.
        bool isUntinted = tint == Opaque;
        int x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            Vector256<byte> wideTints = Vector256.Create(tint).AsByte();
            for (; x + WideLanes <= target.Length; x += WideLanes)
            {
                var pixels = Vector256.Create(source[x..]);
                if (isUntinted && Vector256.GreaterThanOrEqualAll(pixels, Vector256.Create(SolidAlpha)))
                {
                    pixels.CopyTo(target[x..]);
                }
                else if (pixels != Vector256<uint>.Zero)
                {
                    Over(Vector256.Create<uint>(target[x..]), pixels, wideTints).CopyTo(target[x..]);
                }
            }
        }

        Vector128<byte> tints = Vector128.Create(tint).AsByte();
        for (; x + Lanes <= target.Length; x += Lanes)
        {
            var pixels = Vector128.Create(source[x..]);
            if (isUntinted && Vector128.GreaterThanOrEqualAll(pixels, Vector128.Create(SolidAlpha)))
            {
                pixels.CopyTo(target[x..]);
            }
            else if (pixels != Vector128<uint>.Zero)
            {
                Over(Vector128.Create<uint>(target[x..]), pixels, tints).CopyTo(target[x..]);
            }
        }

        for (; x < target.Length; x++)
        {
            target[x] = Over(Vector128.Create(target[x]), Vector128.Create(source[x]), tints).ToScalar();
        }
    }

    /// <summary>Lays the tint over <paramref name="target"/> as far as <paramref name="coverage"/> covers it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void BlendCoverage(Span<uint> target, ReadOnlySpan<byte> coverage, uint tint)
    {
        Vector128<byte> spread = Vector128.Create((byte)0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3);
        int x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            Vector256<byte> wideTints = Vector256.Create(tint).AsByte();
            Vector128<byte> spreadUpper = spread + Vector128.Create((byte)4);
            for (; x + WideLanes <= target.Length; x += WideLanes)
            {
                ulong eight = MemoryMarshal.Read<ulong>(coverage[x..]);
                if (eight != 0)
                {
                    Vector128<byte> bytes = Vector128.CreateScalar(eight).AsByte();
                    Vector256<uint> pixels =
                        Vector256.Create(Vector128.Shuffle(bytes, spread), Vector128.Shuffle(bytes, spreadUpper)).AsUInt32();
                    Over(Vector256.Create<uint>(target[x..]), pixels, wideTints).CopyTo(target[x..]);
                }
            }
        }

        Vector128<byte> tints = Vector128.Create(tint).AsByte();
        for (; x + Lanes <= target.Length; x += Lanes)
        {
            // Most of a burst or a glow is bare, and a bare pixel leaves the target as it is.
            uint four = MemoryMarshal.Read<uint>(coverage[x..]);
            if (four != 0)
            {
                Vector128<uint> pixels = Vector128.Shuffle(Vector128.CreateScalar(four).AsByte(), spread).AsUInt32();
                Over(Vector128.Create<uint>(target[x..]), pixels, tints).CopyTo(target[x..]);
            }
        }

        for (; x < target.Length; x++)
        {
            target[x] = Over(Vector128.Create(target[x]), Vector128.Create(White(coverage[x])), tints).ToScalar();
        }
    }

    /// <summary>
    /// Lays one premultiplied colour, not wholly opaque, over every pixel of <paramref name="target"/>: what lies below keeps
    /// 256 less the colour's alpha 256ths of itself, as the canvas's own fill keeps it, so both give the same pixels.
    /// </summary>
    public static void FillOver(Span<uint> target, uint color) => CopyFillOver(target, target, color);

    /// <summary>
    /// As <see cref="FillOver"/>, reading what lies below from <paramref name="source"/>: a copy and a fill in one pass.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void CopyFillOver(ReadOnlySpan<uint> source, Span<uint> target, uint color)
    {
        ushort keep = (ushort)(256 - (color >> 24));
        int x = 0;
        if (Vector256.IsHardwareAccelerated)
        {
            (Vector256<byte> colors, Vector256<ushort> keeps) = (Vector256.Create(color).AsByte(), Vector256.Create(keep));
            for (; x + WideLanes <= target.Length; x += WideLanes)
            {
                Vector256<byte> below = Vector256.Create<uint>(source[x..]).AsByte();
                Vector256<byte> kept = Vector256.Narrow(
                    Vector256.WidenLower(below) * keeps >> 8, Vector256.WidenUpper(below) * keeps >> 8);
                (kept + colors).AsUInt32().CopyTo(target[x..]);
            }
        }

        for (; x < target.Length; x++)
        {
            uint below = source[x];
            uint redBlue = (below & 0x00ff00ff) * keep >> 8 & 0x00ff00ff;
            uint alphaGreen = (below >> 8 & 0x00ff00ff) * keep & 0xff00ff00;
            target[x] = (redBlue | alphaGreen) + color;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static uint White(uint coverage) => coverage * 0x01010101;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<uint> Over(Vector128<uint> below, Vector128<uint> above, Vector128<byte> tints)
    {
        Vector128<byte> tinted = Multiply(above.AsByte(), tints);
        Vector128<byte> alpha =
            Vector128.Shuffle(tinted, Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15));
        return Vector128.AddSaturate(tinted, Multiply(below.AsByte(), ~alpha)).AsUInt32();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Over(Vector256<uint> below, Vector256<uint> above, Vector256<byte> tints)
    {
        Vector256<byte> tinted = Multiply(above.AsByte(), tints);
        Vector256<byte> alpha = Vector256.Shuffle(tinted, Vector256.Create(
            (byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15, 19, 19, 19, 19, 23, 23, 23, 23, 27, 27, 27, 27, 31, 31, 31, 31));
        return Vector256.AddSaturate(tinted, Multiply(below.AsByte(), ~alpha)).AsUInt32();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<byte> Multiply(Vector256<byte> a, Vector256<byte> b)
    {
        Vector256<ushort> lower = Vector256.WidenLower(a) * Vector256.WidenLower(b) + Vector256.Create((ushort)128);
        Vector256<ushort> upper = Vector256.WidenUpper(a) * Vector256.WidenUpper(b) + Vector256.Create((ushort)128);
        return Vector256.Narrow((lower + (lower >> 8)) >> 8, (upper + (upper >> 8)) >> 8);
    }

    /// <summary>The product of bytes in which 255 stands for one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<byte> Multiply(Vector128<byte> a, Vector128<byte> b)
    {
        Vector128<ushort> lower = Vector128.WidenLower(a) * Vector128.WidenLower(b) + Vector128.Create((ushort)128);
        Vector128<ushort> upper = Vector128.WidenUpper(a) * Vector128.WidenUpper(b) + Vector128.Create((ushort)128);
        return Vector128.Narrow((lower + (lower >> 8)) >> 8, (upper + (upper >> 8)) >> 8);
    }
}
