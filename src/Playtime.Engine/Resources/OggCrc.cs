/*
 * Computes the checksum that OggReader compares with the one stored in a page, a byte at a time
 * through a table built once.
 */
namespace Playtime.Engine;

/// <summary>The Ogg page checksum: CRC-32, polynomial 0x04C11DB7, unreflected, computed with the checksum field as zero.</summary>
internal static class OggCrc
{
    private const int ChecksumOffset = 22;

    private static readonly uint[] Table = BuildTable();

    public static uint Compute(ReadOnlySpan<byte> page)
    {
        uint crc = 0;
        for (var i = 0; i < page.Length; i++)
        {
            // Bytes 22 to 25 count as zero, so the span must start at the page's first byte.
            var value = i is >= ChecksumOffset and < ChecksumOffset + 4 ? (byte)0 : page[i];
            crc = (crc << 8) ^ Table[(crc >> 24) ^ value];
        }

        return crc;
    }

    private static uint[] BuildTable()
    {
        var table = new uint[256];
        for (uint i = 0; i < 256; i++)
        {
            var r = i << 24;
            // For i = 1, seven shifts bring the bit to the top and the eighth leaves 0x04C11DB7.
            for (var bit = 0; bit < 8; bit++)
                r = (r & 0x8000_0000) != 0 ? (r << 1) ^ 0x04C1_1DB7 : r << 1;
            table[i] = r;
        }

        return table;
    }
}
