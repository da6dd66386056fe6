/*
 * Keeps a position as a range index plus an offset within that range, and moves both forward as
 * Read is called. It is forward-only, and it reads from the caller's array directly, so the array
 * must stay unchanged until reading ends.
 */
namespace Playtime.Desktop.Drawing;

/// <summary>Reads several ranges of one array as one stream (a PNG's image data split over chunks), without copying them.</summary>
internal sealed class ConcatenatedStream(byte[] source, IReadOnlyList<Range> ranges) : Stream
{
    private int _range;
    private int _offset;

    public override bool CanRead => true;

    public override bool CanSeek => false;

    public override bool CanWrite => false;

    public override long Length => throw new NotSupportedException();

    public override long Position
    {
        get => throw new NotSupportedException();
        set => throw new NotSupportedException();
    }

    public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

    /// <summary>
    /// One call copies from a single range, so it may return less than asked: ranges of 3 and 5
    /// bytes read with an 8-byte buffer give 3, then 5, then 0.
    /// </summary>
    public override int Read(Span<byte> buffer)
    {
        while (_range < ranges.Count)
        {
            var (start, length) = ranges[_range].GetOffsetAndLength(source.Length);
            var left = length - _offset;
            if (left > 0)
            {
                var count = Math.Min(left, buffer.Length);
                source.AsSpan(start + _offset, count).CopyTo(buffer);
                _offset += count;
                return count;
            }
            // A used-up or empty range is stepped over inside the loop, because returning 0 would
            // tell the reader that the stream has ended.
            _range++;
            _offset = 0;
        }
        return 0;
    }

    public override void Flush()
    {
    }

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
