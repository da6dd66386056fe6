/*
 * Turns the 13 data bytes of a PNG header chunk into the size and bits per pixel from which
 * PngCheck works out the expected inflated length, with null for values outside the format.
 */
using System.Buffers.Binary;

namespace Playtime.Desktop.Drawing;

/// <summary>The fields of a PNG's IHDR chunk, when they form a combination the format allows.</summary>
internal sealed record PngImageHeader(int Width, int Height, int BitsPerPixel, byte ColorType, bool Interlaced)
{
    public static PngImageHeader? Read(ReadOnlySpan<byte> data)
    {
        if (data.Length != 13)
            return null;
        var width = BinaryPrimitives.ReadUInt32BigEndian(data);
        var height = BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
        var (depth, colorType, compression, filter, interlace) = (data[8], data[9], data[10], data[11], data[12]);
        // The upper bound keeps the int casts below from turning negative.
        if (width is 0 or > int.MaxValue || height is 0 or > int.MaxValue || compression != 0 || filter != 0 || interlace > 1)
            return null;
        // Samples per pixel, multiplied by depth below: colour type 6 at depth 8 gives 4 * 8 = 32
        // bits.
        int? channels = (colorType, depth) switch
        {
            (0, 1 or 2 or 4 or 8 or 16) => 1,
            (2, 8 or 16) => 3,
            (3, 1 or 2 or 4 or 8) => 1,
            (4, 8 or 16) => 2,
            (6, 8 or 16) => 4,
            _ => null,
        };
        return channels is { } count ? new PngImageHeader((int)width, (int)height, count * depth, colorType, interlace == 1) : null;
    }
}
