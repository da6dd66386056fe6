/*
 * Builds, reads and writes PNG files as a plain list of chunks. Of and Parse fill the list,
 * callers change it freely, and ToArray turns it back into bytes. Lengths and checksums aren't
 * stored but computed on writing, so a changed chunk still gets a valid frame.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using System.Text;

namespace Playtime.Desktop.Tests;

/// <summary>A PNG as a list of chunks, for building small pictures by hand and damaging them on purpose.</summary>
internal sealed class PngFile
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public List<(string Type, byte[] Data)> Chunks { get; } = [];

    /// <summary>A picture from its header fields and the raw (filtered) rows, compressed into one image data chunk.</summary>
    public static PngFile Of(int width, int height, byte depth, byte colorType, byte[] rows, bool interlaced = false, byte[]? palette = null)
    {
        var png = new PngFile();
        png.Chunks.Add(("IHDR", Header(width, height, depth, colorType, interlaced)));
        if (palette is not null)
            png.Chunks.Add(("PLTE", palette));
        png.Chunks.Add(("IDAT", Compress(rows)));
        png.Chunks.Add(("IEND", []));
        return png;
    }

    /// <summary>
    /// Skips the 8 signature bytes and each checksum without checking them, so it expects a
    /// well-formed file; a length that runs past the end throws.
    /// </summary>
    public static PngFile Parse(byte[] file)
    {
        var png = new PngFile();
        // An empty chunk takes 12 bytes: length, type and checksum, 4 each.
        for (var at = 8; at + 12 <= file.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));
            png.Chunks.Add((Encoding.ASCII.GetString(file, at + 4, 4), file.AsSpan(at + 8, length).ToArray()));
            at += 12 + length;
        }
        return png;
    }

    /// <summary>
    /// Bytes 10 and 11, the compression and filter methods, stay 0, the only value PNG defines for
    /// them.
    /// </summary>
    public static byte[] Header(int width, int height, byte depth, byte colorType, bool interlaced = false)
    {
        var data = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(data, width);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(4), height);
        (data[8], data[9], data[12]) = (depth, colorType, (byte)(interlaced ? 1 : 0));
        return data;
    }

    public static byte[] Compress(byte[] raw)
    {
        using var output = new MemoryStream();
        // Disposing the stream writes the end of the zlib data, so it must happen before output is
        // read; leaveOpen keeps output usable.
        using (var zlib = new ZLibStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
            zlib.Write(raw);
        return output.ToArray();
    }

    public byte[] ToArray()
    {
        using var output = new MemoryStream();
        output.Write(Signature);
        Span<byte> word = stackalloc byte[4];
        foreach (var (type, data) in Chunks)
        {
            // The checksum covers type and data but not the length, so these two are joined first.
            var typeAndData = Encoding.ASCII.GetBytes(type).Concat(data).ToArray();
            BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
            output.Write(word);
            output.Write(typeAndData);
            BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.HashToUInt32(typeAndData));
            output.Write(word);
        }
        return output.ToArray();
    }
}
