using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Numora.Engine;

/// <summary>Reads a rendered sprite between its pixels. Around the picture all is transparent, which smooths its edges.</summary>
/// <typeparam name="T"><see cref="byte"/> for a mask, <see cref="uint"/> for colours.</typeparam>
internal readonly ref struct PixelSampler<T>(SKPixmap picture) where T : unmanaged
{
    /// <summary>Places are fixed-point numbers, of which this is one pixel.</summary>
    private const int One = 1 << 16;
    private const ulong Channels = 0x00ff00ff00ff00ff;

    private readonly ReadOnlySpan<T> _pixels = MemoryMarshal.Cast<byte, T>(picture.GetPixelSpan());
    private readonly int _stride = picture.RowBytes / picture.BytesPerPixel;
    private readonly int _width = picture.Width;
    private readonly int _height = picture.Height;

    /// <summary>Fills <paramref name="row"/> from along a straight line through the picture.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Read(Span<uint> row, SKPoint start, SKPoint step)
    {
        (long u, long v) = ((long)((start.X - 0.5) * One), (long)((start.Y - 0.5) * One));
        (long du, long dv) = ((long)(step.X * One), (long)(step.Y * One));
        ReadOnlySpan<T> pixels = _pixels;
        (int stride, int width, int height) = (_stride, _width, _height);
        for (int i = 0; i < row.Length; i++, u += du, v += dv)
        {
            (int x, int y) = ((int)(u >> 16), (int)(v >> 16));
            uint a, b, c, d;
            if ((uint)x < width - 1 && (uint)y < height - 1)
            {
                int at = y * stride + x;
                (a, b, c, d) = (Bits(pixels[at]), Bits(pixels[at + 1]), Bits(pixels[at + stride]), Bits(pixels[at + stride + 1]));
            }
            else if (x >= -1 && x < width && y >= -1 && y < height)
            {
                (a, b, c, d) = (At(x, y), At(x + 1, y), At(x, y + 1), At(x + 1, y + 1));
            }
            else
            {
                a = b = c = d = 0;
            }

            uint mixed = ((a ^ b) | (a ^ c) | (a ^ d)) == 0 ? a : Mix(a, b, c, d, (byte)(u >> 8), (byte)(v >> 8));
            row[i] = typeof(T) == typeof(byte) ? PixelRows.White(mixed) : mixed;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Bits(T pixel) => typeof(T) == typeof(byte) ? Unsafe.BitCast<T, byte>(pixel) : Unsafe.BitCast<T, uint>(pixel);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mix(uint a, uint b, uint c, uint d, byte across, byte down)
    {
        ulong mixed = Lerp(Lerp(Spread(a), Spread(b), across), Lerp(Spread(c), Spread(d), across), down);
        return (uint)(mixed | mixed >> 24);
    }

    /// <summary>Gives each channel sixteen bits, so that one multiplication serves all four.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Spread(ulong pixel) => typeof(T) == typeof(byte) ? pixel : (pixel & 0x00ff00ff) | (pixel & 0xff00ff00) << 24;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Lerp(ulong from, ulong to, byte share) => (from * (256u - share) + to * share) >> 8 & Channels;

    private uint At(int x, int y) => (uint)x < _width && (uint)y < _height ? Bits(_pixels[y * _stride + x]) : 0;
}
