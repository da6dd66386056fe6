using System.Buffers.Binary;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Reads a PNG's declared size from its header, so that a huge picture is refused before anything is
/// decoded; <see cref="PngCheck"/> then proves the rest of the file.
/// </summary>
public static class PngHeader
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> HeaderChunk => "IHDR"u8;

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
}
