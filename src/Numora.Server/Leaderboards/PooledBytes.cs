using System.Buffers;
using System.Text;

namespace Numora.Server;

/// <summary>
/// Bytes written into an array of the shared pool, which grows by taking a larger one. A request's long texts are written
/// here rather than into arrays of their own, which at their size the collector would sweep only with the oldest objects.
/// </summary>
internal sealed class PooledBytes(int sizeHint) : IDisposable
{
    private byte[] _buffer = ArrayPool<byte>.Shared.Rent(sizeHint);
    private int _length;

    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, _length);

    public void Append(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Room(bytes.Length));
        _length += bytes.Length;
    }

    /// <summary>Appends text that is known to be ASCII, a byte for each character.</summary>
    public void AppendAscii(ReadOnlySpan<char> text)
    {
        Ascii.FromUtf16(text, Room(text.Length), out int written);
        _length += written;
    }

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(_buffer);
        _buffer = [];
        _length = 0;
    }

    /// <summary>Room for at least so many bytes after what was written.</summary>
    private Span<byte> Room(int size)
    {
        if (_length + size > _buffer.Length)
        {
            byte[] larger = ArrayPool<byte>.Shared.Rent(Math.Max(_length + size, 2 * _buffer.Length));
            Written.CopyTo(larger);
            ArrayPool<byte>.Shared.Return(_buffer);
            _buffer = larger;
        }

        return _buffer.AsSpan(_length);
    }
}
