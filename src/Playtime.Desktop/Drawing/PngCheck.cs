using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;

namespace Playtime.Desktop.Drawing;

/// <summary>
/// Proves that a PNG will decode before it is kept, without holding its pixels: every chunk complete
/// with a matching checksum, a header the format allows, a palette where one is needed, and image data
/// that inflates to exactly the size the header declares, with a valid filter at the start of every row.
/// Inflation stops one byte past the declared size, so a small file that inflates without bound costs
/// no more than the picture it claims to be, and the memory used is one small buffer.
/// </summary>
public static class PngCheck
{
    private const int BufferBytes = 64 * 1024;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Null when the file decodes; otherwise why not, for one log line.</summary>
    public static string? Problem(byte[] file)
    {
        ArgumentNullException.ThrowIfNull(file);
        if (ReadChunks(file) is not { } chunks)
            return "damaged PNG file";
        if (chunks.Header is not { } header)
            return "damaged PNG header";
        if (header.ColorType == 3 && chunks.PaletteEntries == 0)
            return "PNG palette missing";
        if (chunks.TransparencyBytes is { } transparency && !TransparencyFits(header.ColorType, transparency, chunks.PaletteEntries))
            return "PNG transparency damaged";
        if (chunks.ImageData.Count == 0)
            return "PNG image data missing";
        return Inflate(file, chunks.ImageData, header);
    }

    /// <summary>The inflated size the header needs: each row's filter byte and pixel bytes, over the seven passes when interlaced.</summary>
    public static long DeclaredDataBytes(int width, int height, int bitsPerPixel, bool interlaced)
    {
        if (!interlaced)
            return RowsBytes(width, height, bitsPerPixel);
        long total = 0;
        foreach (var pass in Passes)
            total += RowsBytes(PassExtent(width, pass.X0, pass.DX), PassExtent(height, pass.Y0, pass.DY), bitsPerPixel);
        return total;
    }

    internal static readonly (int X0, int Y0, int DX, int DY)[] Passes =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    internal static int PassExtent(int size, int start, int step) => size <= start ? 0 : (size - start + step - 1) / step;

    internal static long RowBytes(int width, int bitsPerPixel) => ((long)width * bitsPerPixel + 7) / 8;

    private static long RowsBytes(int width, int height, int bitsPerPixel) =>
        width == 0 || height == 0 ? 0 : height * (1 + RowBytes(width, bitsPerPixel));

    /// <summary>One alpha per palette entry at most, one grey or one RGB sample of two bytes each, and none where pixels carry alpha.</summary>
    private static bool TransparencyFits(byte colorType, int bytes, int paletteEntries) => colorType switch
    {
        0 => bytes == 2,
        2 => bytes == 6,
        3 => bytes <= paletteEntries,
        _ => false,
    };

    private static string? Inflate(byte[] file, List<Range> imageData, PngImageHeader header)
    {
        var expected = DeclaredDataBytes(header.Width, header.Height, header.BitsPerPixel, header.Interlaced);
        var rows = new PngRowFilters(header);
        var checksum = new Adler32();
        var buffer = ArrayPool<byte>.Shared.Rent(BufferBytes);
        try
        {
            using var inflater = new ZLibStream(new ConcatenatedStream(file, imageData), CompressionMode.Decompress);
            long total = 0;
            while (true)
            {
                // Never ask for more than one byte past the declared size.
                var wanted = (int)Math.Min(BufferBytes, expected + 1 - total);
                var read = inflater.Read(buffer, 0, wanted);
                if (read == 0)
                    break;
                if (total + read > expected)
                    return "PNG image data inflates past its declared size";
                if (!rows.Accept(buffer.AsSpan(0, read)))
                    return "PNG row filter damaged";
                checksum.Append(buffer.AsSpan(0, read));
                total += read;
                if (total == expected)
                    return inflater.Read(buffer, 0, 1) != 0 ? "PNG image data inflates past its declared size"
                        : StoredChecksum(file, imageData) == checksum.Value ? null
                        : "PNG image data damaged";
            }
            return total == expected ? null : "PNG image data too short";
        }
        // The inflater throws the first for bad data and an IOException for some states zlib itself rejects.
        catch (Exception exception) when (exception is InvalidDataException or IOException)
        {
            return "PNG image data damaged";
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    /// <summary>
    /// The checksum in the last four bytes of the image data. The inflater reports a stream that is cut
    /// off as a plain end, so comparing it is what tells a complete stream from a truncated one.
    /// </summary>
    private static uint? StoredChecksum(byte[] file, List<Range> imageData)
    {
        Span<byte> last = stackalloc byte[4];
        var needed = last.Length;
        for (var i = imageData.Count - 1; i >= 0 && needed > 0; i--)
        {
            var chunk = file.AsSpan(imageData[i]);
            var take = Math.Min(needed, chunk.Length);
            chunk[^take..].CopyTo(last[(needed - take)..]);
            needed -= take;
        }
        return needed == 0 ? BinaryPrimitives.ReadUInt32BigEndian(last) : null;
    }

    private static Chunks? ReadChunks(ReadOnlySpan<byte> file)
    {
        if (file.Length < 8 || !file[..8].SequenceEqual(Signature))
            return null;
        var chunks = new Chunks();
        var at = 8;
        var index = 0;
        while (file.Length - at >= 12)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file.Slice(at, 4));
            if (length > (uint)(file.Length - at - 12))
                return null;
            var typeAndData = file.Slice(at + 4, 4 + (int)length);
            if (Crc32.HashToUInt32(typeAndData) != BinaryPrimitives.ReadUInt32BigEndian(file.Slice(at + 8 + (int)length, 4)))
                return null;
            var type = typeAndData[..4];
            var data = typeAndData[4..];
            if (index == 0)
            {
                if (!type.SequenceEqual("IHDR"u8))
                    return null;
                chunks.Header = PngImageHeader.Read(data);
            }
            else if (type.SequenceEqual("IHDR"u8))
            {
                return null;
            }
            else if (type.SequenceEqual("PLTE"u8))
            {
                if (length == 0 || length % 3 != 0 || length > 256 * 3 || chunks.ImageData.Count > 0 || chunks.PaletteEntries > 0)
                    return null;
                chunks.PaletteEntries = (int)length / 3;
            }
            else if (type.SequenceEqual("tRNS"u8))
            {
                // Transparency belongs after the palette and before the image data, once.
                if (chunks.ImageData.Count > 0 || chunks.TransparencyBytes is not null || (chunks.Header?.ColorType == 3 && chunks.PaletteEntries == 0))
                    return null;
                chunks.TransparencyBytes = (int)length;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                // The format keeps image data in consecutive chunks; anything between them is damage.
                if (chunks.ImageData.Count > 0 && chunks.LastType != "IDAT")
                    return null;
                chunks.ImageData.Add(new Range(at + 8, at + 8 + (int)length));
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                return chunks;
            }
            chunks.LastType = System.Text.Encoding.ASCII.GetString(type);
            at += 12 + (int)length;
            index++;
        }
        return null;
    }

    private sealed class Chunks
    {
        public PngImageHeader? Header { get; set; }

        public int PaletteEntries { get; set; }

        public int? TransparencyBytes { get; set; }

        public List<Range> ImageData { get; } = [];

        public string LastType { get; set; } = "";
    }
}
