using System.Buffers.Binary;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Reads a PNG's declared size from its header, so that a huge picture is refused before anything is
/// decoded, and checks the file's chunk structure (lengths, checksums, the end marker) without
/// inflating the pixels.
/// </summary>
public static class PngHeader
{
    private static readonly uint[] CrcTable = BuildCrcTable();

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> HeaderChunk => "IHDR"u8;

    private static ReadOnlySpan<byte> EndChunk => "IEND"u8;

    public static bool TryReadSize(ReadOnlySpan<byte> file, out int width, out int height)
    {
        width = 0;
        height = 0;
        if (file.Length < 24 || !file[..8].SequenceEqual(Signature) || !file.Slice(12, 4).SequenceEqual(HeaderChunk))
            return false;
        var w = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(16, 4));
        var h = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(20, 4));
        if (w == 0 || h == 0 || w > int.MaxValue || h > int.MaxValue)
            return false;
        width = (int)w;
        height = (int)h;
        return true;
    }

    /// <summary>Every chunk complete with a matching checksum, up to and including the end chunk.</summary>
    public static bool IsWellFormed(ReadOnlySpan<byte> file)
    {
        if (file.Length < 8 || !file[..8].SequenceEqual(Signature))
            return false;
        var at = 8;
        while (file.Length - at >= 12)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(at, 4));
            if (length > (uint)(file.Length - at - 12))
                return false;
            var typeAndData = file.Slice(at + 4, 4 + (int)length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(at + 8 + (int)length, 4));
            if (Crc32(typeAndData) != crc)
                return false;
            if (typeAndData[..4].SequenceEqual(EndChunk))
                return true;
            at += 12 + (int)length;
        }
        return false;
    }

    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
            crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }
}
