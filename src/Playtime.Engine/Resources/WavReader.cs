using System.Buffers.Binary;

namespace Playtime.Engine;

/// <summary>Reads a WAV file's length from its RIFF chunks without decoding the samples.</summary>
internal static class WavReader
{
    /// <summary>Seconds, or null when the file is not a readable WAV.</summary>
    public static float? Length(Stream stream)
    {
        var riff = BinaryHeader.ReadAt(stream, 0, 12);
        if (riff is null || !BinaryHeader.HasTag(riff, 0, "RIFF") || !BinaryHeader.HasTag(riff, 8, "WAVE"))
            return null;

        uint bytesPerSecond = 0;
        long offset = 12;
        while (BinaryHeader.ReadAt(stream, offset, 8) is { } chunk)
        {
            long size = BinaryHeader.UInt32LittleEndian(chunk, 4);
            var body = offset + 8;
            if (BinaryHeader.HasTag(chunk, 0, "fmt "))
                bytesPerSecond = ReadBytesPerSecond(stream, body, size);
            else if (BinaryHeader.HasTag(chunk, 0, "data"))
            {
                // Recorders that were cut off leave a size larger than what was written.
                var present = Math.Min(size, stream.Length - body);
                return bytesPerSecond == 0 ? null : (float)((double)present / bytesPerSecond);
            }

            // Chunks are padded to an even size.
            offset = body + size + (size & 1);
        }

        return null;
    }

    private static uint ReadBytesPerSecond(Stream stream, long body, long size)
    {
        if (size < 16 || BinaryHeader.ReadAt(stream, body, 16) is not { } format)
            return 0;
        var declared = BinaryHeader.UInt32LittleEndian(format, 8);
        var sampleRate = BinaryHeader.UInt32LittleEndian(format, 4);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(format.AsSpan(12));
        return declared != 0 ? declared : sampleRate * blockAlign;
    }
}
