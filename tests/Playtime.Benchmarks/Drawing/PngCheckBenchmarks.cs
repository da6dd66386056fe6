/*
 * Times PngCheck.Problem on two PNG files that Setup builds in memory, one it must refuse and one
 * it must accept. Png writes the signature and the header, data and end chunks, and Chunk adds
 * each length and checksum. Building happens in Setup, so the benchmarks measure the check alone.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.IO.Hashing;
using BenchmarkDotNet.Attributes;
using Playtime.Desktop.Drawing;

namespace Playtime.Benchmarks.Drawing;

/// <summary>
/// What checking a picture costs: a hostile 1 x 1 file whose image data inflates to 1 GiB must be
/// refused in microseconds and a few KiB, and an honest 512 x 512 picture checked through to its checksum.
/// </summary>
[MemoryDiagnoser]
public class PngCheckBenchmarks
{
    private byte[] _bomb = null!;
    private byte[] _picture = null!;

    [GlobalSetup]
    public void Setup()
    {
        // 1,024 rows of 1 MiB make 1 GiB of zeros, but Repeat hands out the same array each time,
        // so just 1 MiB is held while compressing.
        _bomb = Png(1, 1, Enumerable.Repeat(new byte[1 << 20], 1024));
        // A PNG row is one filter byte and then 4 bytes per pixel, here 2,049 in all. The fill
        // starts at 1 to leave the filter byte 0, meaning no filter.
        var row = new byte[1 + 512 * 4];
        for (var i = 1; i < row.Length; i++)
            row[i] = (byte)(i * 31);
        _picture = Png(512, 512, Enumerable.Repeat(row, 512));
        // Stops the run if either answer is wrong, since the timings would then describe some
        // other path through the check.
        if (PngCheck.Problem(_bomb) is null || PngCheck.Problem(_picture) is not null)
            throw new InvalidOperationException("the check does not tell the two pictures apart");
    }

    [Benchmark]
    public string? InflatesToOneGiB() => PngCheck.Problem(_bomb);

    [Benchmark]
    public string? Honest512x512() => PngCheck.Problem(_picture);

    private static byte[] Png(int width, int height, IEnumerable<byte[]> rows)
    {
        using var data = new MemoryStream();
        // The inner block closes the compressor before the data is read: closing writes the last
        // block and the checksum. leaveOpen keeps the memory stream usable afterwards.
        using (var zlib = new ZLibStream(data, CompressionLevel.Optimal, leaveOpen: true))
        {
            foreach (var row in rows)
                zlib.Write(row);
        }
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        (header[8], header[9]) = (8, 6);
        using var file = new MemoryStream();
        file.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(file, "IHDR"u8, header);
        Chunk(file, "IDAT"u8, data.ToArray());
        Chunk(file, "IEND"u8, []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, ReadOnlySpan<byte> type, byte[] data)
    {
        // The checksum covers the type and the data but not the length, so these two are joined
        // first.
        byte[] typeAndData = [.. type, .. data];
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        file.Write(word);
        file.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.HashToUInt32(typeAndData));
        file.Write(word);
    }
}
