using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Numora.Engine;

/// <summary>Arithmetic on rows of premultiplied pixels with alpha in the last byte, four pixels at a time.</summary>
internal static class PixelRows
{
    private const int Lanes = 4;

    /// <summary>
    /// Multiplies <paramref name="source"/> by a premultiplied tint and lays it over <paramref name="target"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Blend(Span<uint> target, ReadOnlySpan<uint> source, uint tint)
    {
        Vector128<byte> tints = Vector128.Create(tint).AsByte();
        int x = 0;
        for (; x + Lanes <= target.Length; x += Lanes)
        {
            var pixels = Vector128.Create(source[x..]);
            if (pixels != Vector128<uint>.Zero)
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
        Vector128<byte> tints = Vector128.Create(tint).AsByte();
        Vector128<byte> spread = Vector128.Create((byte)0, 0, 0, 0, 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3);
        int x = 0;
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

    /// <summary>The product of bytes in which 255 stands for one.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<byte> Multiply(Vector128<byte> a, Vector128<byte> b)
    {
        Vector128<ushort> lower = Vector128.WidenLower(a) * Vector128.WidenLower(b) + Vector128.Create((ushort)128);
        Vector128<ushort> upper = Vector128.WidenUpper(a) * Vector128.WidenUpper(b) + Vector128.Create((ushort)128);
        return Vector128.Narrow((lower + (lower >> 8)) >> 8, (upper + (upper >> 8)) >> 8);
    }
}
