/*
 * Takes an image's pixel size from the first 24 bytes of a stream, without decoding any pixels.
 */
using System.Buffers.Binary;

namespace Playtime.Engine;

/// <summary>Reads a PNG's size from its IHDR chunk, which the format requires to come first.</summary>
internal static class PngReader
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height)? Size(Stream stream)
    {
        // Signature 8 bytes, chunk length 4, tag 4, then width at 16 and height at 20.
        var head = BinaryHeader.ReadAt(stream, 0, 24);
        if (head is null || !head.AsSpan(0, 8).SequenceEqual(Signature) || !BinaryHeader.HasTag(head, 12, "IHDR"))
            return null;
        var width = BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(16));
        var height = BinaryPrimitives.ReadUInt32BigEndian(head.AsSpan(20));
        // Above int.MaxValue the casts below would turn negative.
        if (width is 0 or > int.MaxValue || height is 0 or > int.MaxValue)
            return null;
        return ((int)width, (int)height);
    }
}
