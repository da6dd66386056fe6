using System.Buffers.Binary;

namespace Playtime.Engine;

/// <summary>
/// Reads an Ogg Vorbis (or Opus) file's length without decoding it: the sample rate from the
/// identification header on the first page, the sample count from the granule position of the last
/// page of the same stream.
/// </summary>
internal static class OggReader
{
    private const int PageHeaderSize = 27;
    private const int MaxPageSize = PageHeaderSize + 255 + 255 * 255;
    private const int OpusGranuleRate = 48_000;

    /// <summary>Seconds, or null when the file is not a readable Ogg Vorbis or Opus stream.</summary>
    public static float? Length(Stream stream)
    {
        var head = BinaryHeader.ReadAt(stream, 0, (int)Math.Min(stream.Length, MaxPageSize));
        if (head is null || ReadPage(head, 0) is not { } first)
            return null;
        if (ReadStreamInfo(head.AsSpan(first.BodyOffset, first.BodyLength)) is not { } info)
            return null;

        var tailStart = Math.Max(0, stream.Length - MaxPageSize);
        var tail = BinaryHeader.ReadAt(stream, tailStart, (int)(stream.Length - tailStart));
        if (tail is null || FindLastGranule(tail, first.Serial) is not { } granule)
            return null;

        var samples = Math.Max(0, granule - info.SkippedSamples);
        return (float)((double)samples / info.GranuleRate);
    }

    private static long? FindLastGranule(byte[] tail, uint serial)
    {
        for (var offset = tail.Length - PageHeaderSize; offset >= 0; offset--)
        {
            // A granule of -1 marks a page on which no packet ends; the one before it holds the count.
            if (BinaryHeader.HasTag(tail, offset, "OggS")
                && ReadPage(tail, offset) is { } page && page.Serial == serial && page.Granule >= 0)
                return page.Granule;
        }

        return null;
    }

    private static StreamInfo? ReadStreamInfo(ReadOnlySpan<byte> packet)
    {
        if (packet.Length >= 16 && packet[0] == 1 && BinaryHeader.HasTag(packet, 1, "vorbis"))
        {
            var rate = BinaryHeader.UInt32LittleEndian(packet, 12);
            return rate == 0 ? null : new StreamInfo(rate, 0);
        }

        if (packet.Length >= 19 && BinaryHeader.HasTag(packet, 0, "OpusHead"))
            return new StreamInfo(OpusGranuleRate, BinaryPrimitives.ReadUInt16LittleEndian(packet[10..]));
        return null;
    }

    // A page counts only when its checksum matches, so audio bytes that happen to spell "OggS" are skipped.
    private static Page? ReadPage(byte[] data, int offset)
    {
        if (offset + PageHeaderSize > data.Length || !BinaryHeader.HasTag(data, offset, "OggS") || data[offset + 4] != 0)
            return null;
        int segments = data[offset + 26];
        var bodyOffset = offset + PageHeaderSize + segments;
        if (bodyOffset > data.Length)
            return null;
        var bodyLength = 0;
        for (var i = 0; i < segments; i++)
            bodyLength += data[offset + PageHeaderSize + i];
        if (bodyOffset + bodyLength > data.Length)
            return null;

        var span = data.AsSpan(offset, bodyOffset + bodyLength - offset);
        if (OggCrc.Compute(span) != BinaryHeader.UInt32LittleEndian(span, 22))
            return null;
        return new Page(
            BinaryPrimitives.ReadInt64LittleEndian(span[6..]),
            BinaryHeader.UInt32LittleEndian(span, 14),
            bodyOffset,
            bodyLength);
    }

    private readonly record struct Page(long Granule, uint Serial, int BodyOffset, int BodyLength);

    private readonly record struct StreamInfo(uint GranuleRate, long SkippedSamples);
}
