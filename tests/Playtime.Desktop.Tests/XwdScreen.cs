using System.Buffers.Binary;

namespace Playtime.Desktop.Tests;

/// <summary>
/// Reads what an X server shows from its XWD screen file (Xvfb -fbdir): the header's size, width,
/// height, bits per pixel, bytes per line and colour count, then the pixels after the colour table.
/// </summary>
internal static class XwdScreen
{
    private const int ColorEntryBytes = 12;

    /// <summary>The distinct pixel values in the top left width x height corner of the screen.</summary>
    public static int DistinctPixels(string file, int width, int height)
    {
        var seen = new HashSet<uint>();
        ForEachPixel(file, width, height, (_, _, pixel) => seen.Add(pixel));
        return seen.Count;
    }

    /// <summary>The top left width x height corner of the screen as RGB bytes, rows from the top (a 24-bit TrueColor screen: red in the high byte).</summary>
    public static byte[] Rgb(string file, int width, int height) => Rgb(file, 0, 0, width, height);

    /// <summary>The width x height rectangle at (left, top) of the screen as RGB bytes, rows from the top.</summary>
    public static byte[] Rgb(string file, int left, int top, int width, int height)
    {
        var rgb = new byte[width * height * 3];
        ForEachPixel(file, left + width, top + height, (x, y, pixel) =>
        {
            if (x < left || y < top)
                return;
            var at = ((y - top) * width + x - left) * 3;
            rgb[at] = (byte)(pixel >> 16);
            rgb[at + 1] = (byte)(pixel >> 8);
            rgb[at + 2] = (byte)pixel;
        });
        return rgb;
    }

    private static void ForEachPixel(string file, int width, int height, Action<int, int, uint> each)
    {
        var bytes = File.ReadAllBytes(file);
        uint Field(int index) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(index * 4, 4));
        var headerSize = (int)Field(0);
        var screenWidth = (int)Field(4);
        var screenHeight = (int)Field(5);
        var bitsPerPixel = (int)Field(11);
        var bytesPerLine = (int)Field(12);
        var colors = (int)Field(19);
        if (bitsPerPixel != 32)
            throw new InvalidDataException($"expected a 32-bit screen, not {bitsPerPixel} bits a pixel");
        var pixels = headerSize + colors * ColorEntryBytes;
        for (var y = 0; y < Math.Min(height, screenHeight); y++)
        {
            for (var x = 0; x < Math.Min(width, screenWidth); x++)
                each(x, y, BitConverter.ToUInt32(bytes, pixels + y * bytesPerLine + x * 4) & 0xFFFFFF);
        }
    }
}
