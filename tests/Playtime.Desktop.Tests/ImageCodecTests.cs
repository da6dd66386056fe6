/*
 * Passes pictures through RaylibImageCodec in both directions and checks that what it can't accept
 * comes back as null. The tests make good PNG bytes with Encode, or write damaged ones by hand,
 * then give them to Decode. Refusals are reported through the log callback, which fills the list
 * the tests read.
 */
using Playtime.Desktop.Drawing;
using Playtime.Desktop.Settings;
using Playtime.Engine;

namespace Playtime.Desktop.Tests;

public sealed class ImageCodecTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the list starts empty and a count of one
    /// is meaningful.
    /// </summary>
    private readonly List<string> _log = [];

    private RaylibImageCodec Codec(int max = 4096) => new(new ImageLimits { MaxWidth = max, MaxHeight = max }, _log.Add);

    [Fact]
    public void Pixels_survive_encoding_and_decoding()
    {
        var rgba = new byte[3 * 2 * 4];
        for (var i = 0; i < rgba.Length; i++)
            rgba[i] = (byte)(i * 10);

        var png = Codec().Encode(new Texture(3, 2, rgba));
        var decoded = Codec().Decode(png);

        Assert.NotNull(decoded);
        Assert.Equal((3, 2), (decoded.Width, decoded.Height));
        Assert.Equal(rgba, RaylibImageCodec.Pixels(decoded));
    }

    [Fact]
    public void A_picture_larger_than_the_limit_is_refused_before_decoding()
    {
        // Only the width breaks the limit of 32, as 10 rows would fit, so one side too long is
        // enough.
        var png = Codec().Encode(new Texture(40, 10, new byte[40 * 10 * 4]));

        Assert.Null(Codec(max: 32).Decode(png));
        Assert.Contains(_log, line => line.Contains("40 x 10") && line.Contains("32 x 32"));
    }

    [Fact]
    public void A_header_that_claims_a_huge_size_is_refused_without_reading_further()
    {
        // The bytes stop right after width and height, each 0, 1, 0, 0, which is 65536 in
        // big-endian order.
        byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, .. "IHDR"u8, 0, 1, 0, 0, 0, 1, 0, 0];

        Assert.True(PngHeader.TryReadSize(header, out var width, out var height));
        Assert.Equal((65536, 65536), (width, height));
        Assert.Null(Codec().Decode(header));
    }

    public static TheoryData<byte[]> Damaged => new()
    {
        Array.Empty<byte>(),
        "GIF89a not a png at all"u8.ToArray(),
        TruncatedAfterHeader(),
    };

    [Fact]
    public void A_flipped_byte_inside_the_picture_data_is_caught_before_drawing()
    {
        var png = Codec().Encode(new Texture(8, 8, Enumerable.Range(0, 256).Select(i => (byte)i).ToArray()));
        // The chunk checksum isn't recomputed after the flip, so it no longer matches the data.
        png[^20] ^= 0x40;

        Assert.Null(Codec().Decode(png));
    }

    /// <summary>
    /// A 4 x 4 header with 1, 2, 3, 4 where its checksum belongs, and no chunk after it.
    /// </summary>
    private static byte[] TruncatedAfterHeader() =>
        [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, .. "IHDR"u8, 0, 0, 0, 4, 0, 0, 0, 4, 8, 6, 0, 0, 0, 1, 2, 3, 4];

    [Theory]
    [MemberData(nameof(Damaged))]
    public void Damaged_bytes_give_no_texture_and_a_log_line(byte[] bytes)
    {
        Assert.Null(Codec().Decode(bytes));
        Assert.Single(_log);
    }
}
