using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Numora.Engine;

/// <summary>Reads a rendered sprite between its pixels. Around the picture all is transparent, which smooths its edges.</summary>
/// <typeparam name="T"><see cref="byte"/> for a mask, <see cref="uint"/> for colours.</typeparam>
internal readonly ref struct PixelSampler<T>(SKPixmap picture) where T : unmanaged
{
    /// <summary>Places are fixed-point numbers, of which this is one pixel.</summary>
    private const int One = 1 << 16;
    private const ulong Channels = 0x00ff00ff00ff00ff;
    private const int Lanes = 8;

    private readonly ReadOnlySpan<T> _pixels = MemoryMarshal.Cast<byte, T>(picture.GetPixelSpan());
    private readonly int _stride = picture.RowBytes / picture.BytesPerPixel;
    private readonly int _width = picture.Width;
    private readonly int _height = picture.Height;

    /// <summary>A row of mixed lines, kept for the next upright read.</summary>
    [ThreadStatic]
    private static ulong[]? _mixed;

    /// <summary>As <see cref="_mixed"/>, for a mask, with room for one more load of <see cref="Lanes"/> past its end.</summary>
    [ThreadStatic]
    private static int[]? _mixedCoverage;

    /// <summary>
    /// Fills <paramref name="row"/> from along a straight line through the picture, <paramref name="skipped"/> steps on
    /// from <paramref name="start"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Read(Span<uint> row, SKPoint start, SKPoint step, int skipped)
    {
        (long du, long dv) = ((long)(step.X * One), (long)(step.Y * One));
        (long u, long v) = ((long)((start.X - 0.5) * One) + skipped * du, (long)((start.Y - 0.5) * One) + skipped * dv);
        if (dv == 0 && du > 0)
        {
            if (typeof(T) == typeof(uint))
            {
                ReadUprightColors(row, u, v, du);
            }
            else
            {
                ReadUpright(row, u, v, du);
            }

            return;
        }

        bool gathers = Avx2.IsSupported;
        for (int i = 0; i < row.Length;)
        {
            if (gathers && i + 8 <= row.Length && IsInside(u, v) && IsInside(u + 7 * du, v + 7 * dv))
            {
                (typeof(T) == typeof(byte) ? ReadEightOfMask((int)u, (int)v, (int)du, (int)dv) : ReadEightOfColors((int)u, (int)v, (int)du, (int)dv))
                    .CopyTo(row[i..]);
                (i, u, v) = (i + 8, u + 8 * du, v + 8 * dv);
            }
            else if (i + 4 <= row.Length && IsInside(u, v) && IsInside(u + 3 * du, v + 3 * dv))
            {
                (typeof(T) == typeof(byte) ? ReadFourOfMask((int)u, (int)v, (int)du, (int)dv) : ReadFourOfColors((int)u, (int)v, (int)du, (int)dv))
                    .CopyTo(row[i..]);
                (i, u, v) = (i + 4, u + 4 * du, v + 4 * dv);
            }
            else
            {
                row[i] = typeof(T) == typeof(byte) ? PixelRows.White(ReadOne(u, v)) : ReadOne(u, v);
                (i, u, v) = (i + 1, u + du, v + dv);
            }
        }
    }

    /// <summary>
    /// Reads along a row of a mask that is stretched but not turned: its two lines are mixed once, at the mask's own width,
    /// and then only along the row. Glows that grow across the screen are read so; where eight pixels of the row take no
    /// more than seven of the mask's columns, as a glow's do, the eight take them from one load, by a shuffle.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadUpright(Span<uint> row, long u, long v, long du)
    {
        if (!UprightColumns(row, u, v, du, out int y, out byte down, out int first, out int last))
        {
            return;
        }

        int columns = last - first + 1;
        if (_mixedCoverage is null || _mixedCoverage.Length < columns + Lanes)
        {
            _mixedCoverage = new int[Math.Max(columns + Lanes, 2 * (_mixedCoverage?.Length ?? 0))];
        }

        Span<int> mixed = _mixedCoverage.AsSpan(0, columns + Lanes);
        for (int x = first; x <= last; x++)
        {
            mixed[x - first] = (int)Lerp(At(x, y), At(x, y + 1), down);
        }

        int i = 0;
        int along = (int)(u - ((long)first << 16));
        if (Avx2.IsSupported && 7 * du < 6 * One)
        {
            Vector256<int> places = Vector256.Create(along) + Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7) * (int)du;
            Vector256<int> lowByte = Vector256.Create(0xff);
            for (; i + Lanes <= row.Length; i += Lanes, places += Vector256.Create(Lanes * (int)du))
            {
                // The eighth pixel lies at most six columns on from the first, so its right-hand neighbour is in the load.
                Vector256<int> xs = places >> 16;
                int left = xs.ToScalar();
                var loaded = Vector256.Create<int>(mixed.Slice(left, Lanes));
                Vector256<int> at = xs - Vector256.Create(left);
                Vector256<int> share = (places >> 8) & lowByte;
                Vector256<int> coverage = (Avx2.PermuteVar8x32(loaded, at) * (Vector256.Create(256) - share)
                    + Avx2.PermuteVar8x32(loaded, at + Vector256<int>.One) * share) >> 8;
                (coverage.AsUInt32() * PixelRows.White(1)).CopyTo(row[i..]);
            }

            along += i * (int)du;
        }

        for (; i < row.Length; i++, along += (int)du)
        {
            int x = along >> 16;
            row[i] = PixelRows.White((uint)Lerp((ulong)mixed[x], (ulong)mixed[x + 1], (byte)(along >> 8)));
        }
    }

    /// <summary>
    /// The line above the row's pixels, how far down towards the next they lie, and the first and last of the picture's
    /// columns that the row reads; false where nothing is left to read, the row cleared if it lies past the picture.
    /// </summary>
    private bool UprightColumns(Span<uint> row, long u, long v, long du, out int y, out byte down, out int first, out int last)
    {
        (y, down) = ((int)(v >> 16), (byte)(v >> 8));

        // Past the picture's edges its columns read as transparent.
        (first, last) = ((int)(u >> 16), (int)(u + (row.Length - 1) * du >> 16) + 1);
        if (row.IsEmpty)
        {
            return false;
        }

        if (y < -1 || y >= _height)
        {
            row.Clear();
            return false;
        }

        return true;
    }

    /// <summary>
    /// As <see cref="ReadUpright"/> for colours, with the arithmetic done for several pixels at once: each channel of the
    /// two lines is mixed, and then each channel along the row, in lanes of its own. Card glows and block faces that grow
    /// with their dialog are read so.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ReadUprightColors(Span<uint> row, long u, long v, long du)
    {
        if (!UprightColumns(row, u, v, du, out int y, out byte down, out int first, out int last))
        {
            return;
        }

        if (_mixed is null || _mixed.Length < last - first + 1)
        {
            _mixed = new ulong[Math.Max(last - first + 1, 2 * (_mixed?.Length ?? 0))];
        }

        Span<ulong> mixed = _mixed.AsSpan(0, last - first + 1);
        MixLines(mixed, first, y, down);
        u -= (long)first << 16;
        Vector128<ushort> whole = Vector128.Create((ushort)256);
        int i = 0;
        for (; i + 4 <= row.Length; i += 4, u += 4 * du)
        {
            Vector128<ushort> lower = Across(mixed, u, du, whole);
            Vector128<ushort> upper = Across(mixed, u + 2 * du, du, whole);
            Vector128.Narrow(lower, upper).AsUInt32().CopyTo(row[i..]);
        }

        for (; i < row.Length; i++, u += du)
        {
            int x = (int)(u >> 16);
            row[i] = Gather(Lerp(mixed[x], mixed[x + 1], (byte)(u >> 8)));
        }

        // Two pixels along the row, each mixed from the columns on either side of its place.
        static Vector128<ushort> Across(Span<ulong> mixed, long place, long du, Vector128<ushort> whole)
        {
            (int left, int right) = ((int)(place >> 16), (int)(place + du >> 16));
            Vector128<ushort> shares = Vector128.Create(Lanes(place), Lanes(place + du)).AsUInt16();
            Vector128<ushort> from = Vector128.Create(mixed[left], mixed[right]).AsUInt16();
            return Mix(from, Vector128.Create(mixed[left + 1], mixed[right + 1]).AsUInt16(), shares, whole);
        }

        // The share of the next column, in each of a pixel's four lanes.
        static ulong Lanes(long place) => (ulong)(place >> 8 & 0xff) * 0x0001000100010001;
    }

    /// <summary>
    /// Mixes line <paramref name="y"/> with the one below, from column <paramref name="first"/> on, a channel to each sixteen
    /// bits.
    /// </summary>
    private void MixLines(Span<ulong> mixed, int first, int y, byte down)
    {
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<T, uint>(_pixels);
        int x = first;
        if (y >= 0 && y + 1 < _height)
        {
            for (; x < 0; x++)
            {
                mixed[x - first] = 0;
            }

            ReadOnlySpan<byte> above = MemoryMarshal.AsBytes(pixels.Slice(y * _stride, _width));
            ReadOnlySpan<byte> below = MemoryMarshal.AsBytes(pixels.Slice((y + 1) * _stride, _width));
            Span<ushort> lanes = MemoryMarshal.Cast<ulong, ushort>(mixed);
            (Vector128<ushort> keep, Vector128<ushort> take) = (Vector128.Create((ushort)(256 - down)), Vector128.Create((ushort)down));
            int end = Math.Min(first + mixed.Length, _width);
            for (; x + 4 <= end; x += 4)
            {
                (Vector128<byte> a, Vector128<byte> b) = (Vector128.Create(above[(4 * x)..]), Vector128.Create(below[(4 * x)..]));
                Mix(Vector128.WidenLower(a), Vector128.WidenLower(b), keep, take).CopyTo(lanes[(4 * (x - first))..]);
                Mix(Vector128.WidenUpper(a), Vector128.WidenUpper(b), keep, take).CopyTo(lanes[(4 * (x - first) + 8)..]);
            }
        }

        for (; x < first + mixed.Length; x++)
        {
            mixed[x - first] = Lerp(Scatter(At(x, y)), Scatter(At(x, y + 1)), down);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector128<ushort> Mix(
            Vector128<ushort> from, Vector128<ushort> to, Vector128<ushort> keep, Vector128<ushort> take) =>
            (from * keep + to * take) >> 8;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector128<ushort> Mix(
        Vector128<ushort> from, Vector128<ushort> to, Vector128<ushort> shares, Vector128<ushort> whole) =>
        (from * (whole - shares) + to * shares) >> 8;

    /// <summary>Gives each byte of a pixel sixteen bits, in their order.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Scatter(uint pixel) =>
        (pixel & 0xffu) | (ulong)(pixel & 0xff00) << 8 | (ulong)(pixel & 0xff0000) << 16 | (ulong)(pixel & 0xff000000) << 24;

    /// <summary>Undoes <see cref="Scatter"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Gather(ulong lanes) =>
        (uint)(lanes & 0xff | lanes >> 8 & 0xff00 | lanes >> 16 & 0xff0000 | lanes >> 24 & 0xff000000);

    /// <summary>Whether all four pixels round a place belong to the picture.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool IsInside(long u, long v) => (ulong)(u >> 16) < (ulong)(_width - 1) && (ulong)(v >> 16) < (ulong)(_height - 1);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint ReadOne(long u, long v)
    {
        (int x, int y) = ((int)(u >> 16), (int)(v >> 16));
        if (x < -1 || x >= _width || y < -1 || y >= _height)
        {
            return 0;
        }

        int at = y * _stride + x;
        (uint a, uint b, uint c, uint d) = IsInside(u, v)
            ? (Bits(_pixels[at]), Bits(_pixels[at + 1]), Bits(_pixels[at + _stride]), Bits(_pixels[at + _stride + 1]))
            : (At(x, y), At(x + 1, y), At(x, y + 1), At(x + 1, y + 1));
        return ((a ^ b) | (a ^ c) | (a ^ d)) == 0 ? a : Mix(a, b, c, d, (byte)(u >> 8), (byte)(v >> 8));
    }

    /// <summary>Gives what <see cref="ReadOne"/> does for four places at once. Rays and glows cover much of the screen.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector128<uint> ReadFourOfMask(int u, int v, int du, int dv)
    {
        (Vector128<int> us, Vector128<int> vs) = (Vector128.CreateSequence(u, du), Vector128.CreateSequence(v, dv));
        Vector128<int> at = (vs >> 16) * _stride + (us >> 16);
        var squares = Vector128.Create(SquareAt(at[0]), SquareAt(at[1]), SquareAt(at[2]), SquareAt(at[3]));
        if (squares == Vector128<uint>.Zero)
        {
            return squares;
        }

        Vector128<uint> lowByte = Vector128.Create(0xffu);
        Vector128<uint> twoBytes = Vector128.Create(0x00ff00ffu);
        Vector128<uint> whole = Vector128.Create(256u);
        Vector128<uint> across = us.AsUInt32() >> 8 & lowByte, down = vs.AsUInt32() >> 8 & lowByte;
        Vector128<uint> rows = ((squares & twoBytes) * (whole - across) + (squares >> 8 & twoBytes) * across) >> 8 & twoBytes;
        return (((rows & lowByte) * (whole - down) + (rows >> 16) * down) >> 8) * PixelRows.White(1);
    }

    /// <summary>
    /// Gives what <see cref="ReadFourOfMask"/> does for eight places, fetching the pairs of neighbours of all eight with one
    /// gathering load a line. Turning sparks and sunbursts are read so.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private unsafe Vector256<uint> ReadEightOfMask(int u, int v, int du, int dv)
    {
        (Vector256<int> us, Vector256<int> vs) = (Vector256.CreateSequence(u, du), Vector256.CreateSequence(v, dv));
        Vector256<int> at = (vs >> 16) * _stride + (us >> 16);
        Vector256<uint> squares;
        fixed (T* pixels = _pixels)
        {
            // Four bytes that start with each upper pair and four that end with each lower one: none lies past the picture.
            Vector256<uint> above = Avx2.GatherVector256((int*)pixels, at, 1).AsUInt32();
            Vector256<uint> below = Avx2.GatherVector256((int*)pixels, at + Vector256.Create(_stride - 2), 1).AsUInt32();
            squares = (above & Vector256.Create(0xffffu)) | (below & Vector256.Create(0xffff0000u));
        }

        if (squares == Vector256<uint>.Zero)
        {
            return squares;
        }

        Vector256<uint> lowByte = Vector256.Create(0xffu);
        Vector256<uint> twoBytes = Vector256.Create(0x00ff00ffu);
        Vector256<uint> whole = Vector256.Create(256u);
        Vector256<uint> across = us.AsUInt32() >> 8 & lowByte, down = vs.AsUInt32() >> 8 & lowByte;
        Vector256<uint> rows = ((squares & twoBytes) * (whole - across) + (squares >> 8 & twoBytes) * across) >> 8 & twoBytes;
        return (((rows & lowByte) * (whole - down) + (rows >> 16) * down) >> 8) * PixelRows.White(1);
    }

    /// <summary>
    /// Gives what <see cref="ReadOne"/> does for four places at once, in colour: each channel is mixed as there, two to a
    /// lane. A turning wheel covers much of the screen.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector128<uint> ReadFourOfColors(int u, int v, int du, int dv)
    {
        (Vector128<int> us, Vector128<int> vs) = (Vector128.CreateSequence(u, du), Vector128.CreateSequence(v, dv));
        Vector128<int> at = (vs >> 16) * _stride + (us >> 16);
        ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<T, uint>(_pixels);
        (int first, int second, int third, int fourth) = (at[0], at[1], at[2], at[3]);
        var a = Vector128.Create(pixels[first], pixels[second], pixels[third], pixels[fourth]);
        var b = Vector128.Create(pixels[first + 1], pixels[second + 1], pixels[third + 1], pixels[fourth + 1]);
        (first, second, third, fourth) = (first + _stride, second + _stride, third + _stride, fourth + _stride);
        var c = Vector128.Create(pixels[first], pixels[second], pixels[third], pixels[fourth]);
        var d = Vector128.Create(pixels[first + 1], pixels[second + 1], pixels[third + 1], pixels[fourth + 1]);
        if ((a | b | c | d) == Vector128<uint>.Zero)
        {
            return a;
        }

        Vector128<uint> lowByte = Vector128.Create(0xffu);
        Vector128<uint> across = us.AsUInt32() >> 8 & lowByte, down = vs.AsUInt32() >> 8 & lowByte;
        return Lerp(Lerp(a, b, across), Lerp(c, d, across), down);

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector128<uint> Lerp(Vector128<uint> from, Vector128<uint> to, Vector128<uint> share)
        {
            Vector128<uint> even = Vector128.Create(0x00ff00ffu);
            Vector128<uint> rest = Vector128.Create(256u) - share;
            Vector128<uint> low = ((from & even) * rest + (to & even) * share) >> 8 & even;
            Vector128<uint> high = ((from >> 8 & even) * rest + (to >> 8 & even) * share) & ~even;
            return low | high;
        }
    }

    /// <summary>
    /// Gives what <see cref="ReadFourOfColors"/> does for eight places, fetching each place's pairs of neighbours with one
    /// gathering load a row. A turned wheel's face is read so at every step.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private unsafe Vector256<uint> ReadEightOfColors(int u, int v, int du, int dv)
    {
        (Vector256<int> us, Vector256<int> vs) = (Vector256.CreateSequence(u, du), Vector256.CreateSequence(v, dv));
        Vector256<int> at = (vs >> 16) * _stride + (us >> 16);
        Vector256<int> below = at + Vector256.Create(_stride);
        Vector256<uint> a, b, c, d;
        fixed (T* pixels = _pixels)
        {
            (a, b) = Pairs(Avx2.GatherVector256((ulong*)pixels, at.GetLower(), 4), Avx2.GatherVector256((ulong*)pixels, at.GetUpper(), 4));
            (c, d) = Pairs(Avx2.GatherVector256((ulong*)pixels, below.GetLower(), 4), Avx2.GatherVector256((ulong*)pixels, below.GetUpper(), 4));
        }

        if ((a | b | c | d) == Vector256<uint>.Zero)
        {
            return a;
        }

        // Each share, 0 to 255 of 256, stands in both halves of a lane, as the two channels that a lane holds need it.
        Vector256<uint> lowByte = Vector256.Create(0xffu);
        Vector256<uint> across = us.AsUInt32() >> 8 & lowByte, down = vs.AsUInt32() >> 8 & lowByte;
        (across, down) = (across | across << 16, down | down << 16);
        Vector256<uint> whole = Vector256.Create(0x01000100u);
        return Lerp(Lerp(a, b, across, whole - across), Lerp(c, d, across, whole - across), down, whole - down);

        // The left pixels of four pairs and of four more, and then the right ones.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static (Vector256<uint> Left, Vector256<uint> Right) Pairs(Vector256<ulong> first, Vector256<ulong> second)
        {
            Vector256<uint> apart = Vector256.Create(0u, 2, 4, 6, 1, 3, 5, 7);
            Vector256<uint> one = Avx2.PermuteVar8x32(first.AsUInt32(), apart);
            Vector256<uint> other = Avx2.PermuteVar8x32(second.AsUInt32(), apart);
            return (Avx2.Permute2x128(one, other, 0x20), Avx2.Permute2x128(one, other, 0x31));
        }

        // As the four-lane mixing, in sixteen-bit halves: no product there reaches past sixteen bits.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static Vector256<uint> Lerp(Vector256<uint> from, Vector256<uint> to, Vector256<uint> share, Vector256<uint> rest)
        {
            Vector256<uint> even = Vector256.Create(0x00ff00ffu);
            (Vector256<ushort> shares, Vector256<ushort> rests) = (share.AsUInt16(), rest.AsUInt16());
            Vector256<ushort> low = (from & even).AsUInt16() * rests + (to & even).AsUInt16() * shares;
            Vector256<ushort> high = (from >> 8 & even).AsUInt16() * rests + (to >> 8 & even).AsUInt16() * shares;
            return (low.AsUInt32() >> 8 & even) | (high.AsUInt32() & ~even);
        }
    }

    /// <summary>Two by two pixels of a mask, the upper pair in the low bytes.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint SquareAt(int at) => PairAt(at) | PairAt(at + _stride) << 16;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private uint PairAt(int at) => MemoryMarshal.Read<ushort>(MemoryMarshal.AsBytes(_pixels.Slice(at, 2)));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Bits(T pixel) =>
        typeof(T) == typeof(byte) ? Unsafe.BitCast<T, byte>(pixel) : Unsafe.BitCast<T, uint>(pixel);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static uint Mix(uint a, uint b, uint c, uint d, byte across, byte down)
    {
        ulong mixed = Lerp(Lerp(Spread(a), Spread(b), across), Lerp(Spread(c), Spread(d), across), down);
        return (uint)(mixed | mixed >> 24);
    }

    /// <summary>Gives each channel sixteen bits, so that one multiplication serves all four.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Spread(ulong pixel) =>
        typeof(T) == typeof(byte) ? pixel : (pixel & 0x00ff00ff) | (pixel & 0xff00ff00) << 24;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static ulong Lerp(ulong from, ulong to, byte share) => (from * (256u - share) + to * share) >> 8 & Channels;

    private uint At(int x, int y) => (uint)x < _width && (uint)y < _height ? Bits(_pixels[y * _stride + x]) : 0;
}
