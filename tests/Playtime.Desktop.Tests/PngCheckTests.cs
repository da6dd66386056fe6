/*
 * Feeds small PNG files, whole and damaged, to RaylibImageCodec and checks that Decode refuses the
 * bad ones with a fitting log line. Named pictures are built by PngFile and matched by name with
 * their expected outcomes. Other tests check the size arithmetic of PngCheck and decode the game's
 * own pictures. The last test damages files at random and demands that whatever Decode returns
 * also yields pixels.
 */
using Playtime.Desktop.Drawing;
using Playtime.Desktop.Settings;

namespace Playtime.Desktop.Tests;

/// <summary>A picture is refused when it is checked, never when it is first drawn, and a small file cannot inflate into a large one.</summary>
public sealed class PngCheckTests
{
    // One red RGBA pixel: a filter byte and four pixel bytes.
    private static readonly byte[] OnePixel = [0, 255, 0, 0, 255];

    /// <summary>
    /// The values are functions, so the 64 MiB array is made only when its own row runs, and each
    /// call gives a fresh file that the helpers may alter. The 3 x 3 interlaced picture has 15
    /// bytes because two of the seven passes are empty at that size: the others take 2 + 2 + 3 + 4
    /// + 4, filter bytes included. Leaving out the last 4 gives the short variant.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[]>> Pictures = new()
    {
        ["exactly the declared size"] = () => PngFile.Of(1, 1, 8, 6, OnePixel).ToArray(),
        ["one byte over the declared size"] = () => PngFile.Of(1, 1, 8, 6, [.. OnePixel, 0]).ToArray(),
        ["one byte short of the declared size"] = () => PngFile.Of(1, 1, 8, 6, OnePixel[..^1]).ToArray(),
        ["1 x 1 inflating to 64 MiB"] = () => PngFile.Of(1, 1, 8, 6, new byte[64 << 20]).ToArray(),
        ["an unknown row filter"] = () => PngFile.Of(1, 2, 8, 6, [0, 1, 2, 3, 4, 5, 1, 2, 3, 4]).ToArray(),
        ["a palette picture without its palette"] = () => PngFile.Of(2, 2, 8, 3, [0, 0, 0, 0, 0, 0]).ToArray(),
        ["a palette picture with its palette"] = () => PngFile.Of(2, 2, 8, 3, [0, 0, 1, 0, 1, 0], palette: [255, 0, 0, 0, 0, 255]).ToArray(),
        ["a depth the colour type does not allow"] = () => PngFile.Of(1, 1, 4, 2, [0, 0]).ToArray(),
        ["interlaced, seven passes"] = () => PngFile.Of(3, 3, 8, 0, [0, 10, 0, 20, 0, 30, 40, 0, 50, 0, 60, 0, 70, 80, 90], interlaced: true).ToArray(),
        ["interlaced, missing its last pass"] = () => PngFile.Of(3, 3, 8, 0, [0, 10, 0, 20, 0, 30, 40, 0, 50, 0, 60], interlaced: true).ToArray(),
        ["image data that is not zlib"] = () => Replaced(PngFile.Of(1, 1, 8, 6, OnePixel), "IDAT", [1, 2, 3, 4, 5, 6]),
        ["a zlib stream that needs a preset dictionary"] = () => Replaced(PngFile.Of(1, 1, 8, 6, OnePixel), "IDAT", [0x78, 0x20, 0, 0, 0, 1, .. PngFile.Compress(OnePixel)[2..]]),
        ["a transparency chunk on a picture with alpha"] = () => Inserted(PngFile.Of(1, 1, 8, 6, OnePixel), "tRNS", [0, 0]),
        ["a grey picture with one transparent grey"] = () => Inserted(PngFile.Of(1, 1, 8, 0, [0, 7]), "tRNS", [0, 7]),
        ["a second header"] = () => Inserted(PngFile.Of(1, 1, 8, 6, OnePixel), "IHDR", PngFile.Header(1, 1, 8, 6)),
        ["image data split over two chunks"] = () => Split(PngFile.Of(4, 4, 8, 6, new byte[4 * 17]), between: null),
        ["image data split by another chunk"] = () => Split(PngFile.Of(4, 4, 8, 6, new byte[4 * 17]), between: "tEXt"),
        ["no image data"] = () => Without(PngFile.Of(1, 1, 8, 6, OnePixel), "IDAT"),
        ["no end chunk"] = () => Without(PngFile.Of(1, 1, 8, 6, OnePixel), "IEND"),
    };

    /// <summary>
    /// Pairs a key of Pictures with the log line it must cause, or null for a picture that is kept.
    /// The names have to match exactly, and a picture without a row here isn't run by the theory
    /// below.
    /// </summary>
    public static TheoryData<string, string?> Outcomes => new()
    {
        { "exactly the declared size", null },
        { "one byte over the declared size", "image: PNG image data inflates past its declared size, ignored" },
        { "one byte short of the declared size", "image: PNG image data too short, ignored" },
        { "1 x 1 inflating to 64 MiB", "image: PNG image data inflates past its declared size, ignored" },
        { "an unknown row filter", "image: PNG row filter damaged, ignored" },
        { "a palette picture without its palette", "image: PNG palette missing, ignored" },
        { "a palette picture with its palette", null },
        { "a depth the colour type does not allow", "image: damaged PNG header, ignored" },
        { "interlaced, seven passes", null },
        { "interlaced, missing its last pass", "image: PNG image data too short, ignored" },
        { "image data that is not zlib", "image: PNG image data damaged, ignored" },
        { "a zlib stream that needs a preset dictionary", "image: PNG image data damaged, ignored" },
        { "a transparency chunk on a picture with alpha", "image: PNG transparency damaged, ignored" },
        { "a grey picture with one transparent grey", null },
        { "a second header", "image: damaged PNG file, ignored" },
        { "image data split over two chunks", null },
        { "image data split by another chunk", "image: damaged PNG file, ignored" },
        { "no image data", "image: PNG image data missing, ignored" },
        { "no end chunk", "image: damaged PNG file, ignored" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_picture_is_kept_only_when_it_decodes(string picture, string? line)
    {
        var log = new List<string>();
        var codec = new RaylibImageCodec(new ImageLimits(), log.Add);

        var texture = codec.Decode(Pictures[picture]());

        // Comparing the whole log means a refusal writes exactly one line and a kept picture
        // writes none.
        Assert.Equal(line is null ? [] : [line], log);
        // Pixels are asked for as well, since a texture returned by Decode doesn't by itself prove
        // that the data can be decoded.
        if (line is null)
            Assert.NotNull(RaylibImageCodec.Pixels(texture!));
        else
            Assert.Null(texture);
    }

    /// <summary>
    /// Rows are rounded up to whole bytes: 9 pixels of 1 bit need 2, plus the filter byte, which
    /// makes 3. Interlaced, 8 x 8 has 64 pixel bytes and 1 + 1 + 1 + 2 + 2 + 4 + 4 = 15 pass rows.
    /// The last case is about 34 billion, far past an int, so the sum must be done in long.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 32, false, 5)]
    [InlineData(3, 2, 1, false, 2 * 2)]
    [InlineData(9, 1, 1, false, 3)]
    [InlineData(1, 1, 8, true, 2)]
    [InlineData(8, 8, 8, true, 64 + 15)]
    [InlineData(3, 3, 8, true, 15)]
    [InlineData(65535, 65535, 64, false, 65535L * (1 + 65535 * 8))]
    public void The_declared_size_counts_a_filter_byte_per_row_and_every_interlace_pass(int width, int height, int bits, bool interlaced, long bytes) =>
        Assert.Equal(bytes, PngCheck.DeclaredDataBytes(width, height, bits, interlaced));

    [Fact]
    public void Every_picture_the_game_ships_passes_the_check()
    {
        var log = new List<string>();
        var codec = new RaylibImageCodec(new ImageLimits(), log.Add);
        var pictures = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets"), "*.png", SearchOption.AllDirectories);

        // ToArray decodes each file once, here; a lazy query would decode again, and log again, at
        // each later use.
        var refused = pictures.Where(file => codec.Decode(File.ReadAllBytes(file)) is null).ToArray();

        // Without this, a missing set of pictures would pass as "none refused".
        Assert.NotEmpty(pictures);
        // Zip pairs files with log lines by position, which relies on each refusal logging one
        // line.
        Assert.True(refused.Length == 0, string.Join("\n", refused.Zip(log, (file, line) => $"{file}: {line}")));
    }

    /// <summary>
    /// Damage of every kind with the checksums made right again, so that only the checks of the content
    /// stand between a damaged file and the decoder: whatever the check lets through must decode.
    /// </summary>
    [Fact]
    public void Every_picture_the_check_lets_through_decodes()
    {
        // Refusals are expected here, so their log lines are dropped.
        var codec = new RaylibImageCodec(new ImageLimits(), _ => { });
        var sources = new[]
        {
            codec.Encode(new Engine.Texture(12, 7, Enumerable.Range(0, 12 * 7 * 4).Select(i => (byte)(i * 7)).ToArray())),
            Pictures["a palette picture with its palette"](),
            Pictures["interlaced, seven passes"](),
        };
        // The fixed seed repeats the same damage on each run, so a failure can be reproduced.
        var random = new Random(16);
        var passed = new List<string>();

        for (var i = 0; i < 2000; i++)
        {
            // Parsed anew in each round because Damage changes the chunks in place; otherwise
            // damage would pile up.
            var png = PngFile.Parse(sources[i % sources.Length]);
            var damage = Damage(png, random);
            var file = png.ToArray();
            // A null from Decode is a proper refusal. The failure sought is a texture whose pixels
            // then can't be had.
            if (codec.Decode(file) is { } texture && RaylibImageCodec.Pixels(texture) is null)
                passed.Add(damage);
        }

        // Different rounds can do the same damage, so repeats are folded before listing.
        Assert.True(passed.Count == 0, string.Join("\n", passed.Distinct().Order()));
    }

    /// <summary>
    /// Makes one random change to the chunk list and returns a description of it for the failure
    /// message. It needs at least two chunks, because the default case draws a position from Count
    /// - 1.
    /// </summary>
    private static string Damage(PngFile png, Random random)
    {
        var index = random.Next(png.Chunks.Count);
        var (type, data) = png.Chunks[index];
        switch (random.Next(6))
        {
            // An empty chunk such as IEND has no byte to change or cut, so the guards send it to
            // the default case instead.
            case 0 when data.Length > 0:
                var at = random.Next(data.Length);
                data[at] = (byte)random.Next(256);
                return $"byte {at} of {type} set to {data[at]}";
            case 1 when data.Length > 0:
                // Next stays below the length, so at least one byte is lost and possibly all.
                png.Chunks[index] = (type, data[..random.Next(data.Length)]);
                return $"{type} cut short";
            case 2:
                var renamed = new string(Enumerable.Range(0, 4).Select(_ => (char)(random.Next(2) == 0 ? 'A' + random.Next(26) : 'a' + random.Next(26))).ToArray());
                png.Chunks[index] = (renamed, data);
                return $"{type} renamed {renamed}";
            case 3:
                png.Chunks.RemoveAt(index);
                return $"{type} removed";
            case 4:
                // The copy keeps the two chunks from sharing one array.
                png.Chunks.Insert(index, (type, data.ToArray()));
                return $"{type} repeated";
            default:
                string[] extras = ["tRNS", "PLTE", "gAMA", "IHDR", "bKGD", "sBIT"];
                var extra = extras[random.Next(extras.Length)];
                var bytes = Enumerable.Range(0, random.Next(8)).Select(_ => (byte)random.Next(256)).ToArray();
                // The position runs from 1 to Count - 1, so the new chunk lands after the first
                // one and before the last: with three chunks, at 1 or 2.
                png.Chunks.Insert(1 + random.Next(png.Chunks.Count - 1), (extra, bytes));
                return $"{extra} of {bytes.Length} bytes added";
        }
    }

    /// <summary>
    /// Swaps the data of the first chunk of that type. ToArray then writes a matching length and
    /// checksum, so only the content is wrong.
    /// </summary>
    private static byte[] Replaced(PngFile png, string type, byte[] data)
    {
        png.Chunks[png.Chunks.FindIndex(c => c.Type == type)] = (type, data);
        return png.ToArray();
    }

    /// <summary>The chunk goes just before the image data.</summary>
    private static byte[] Inserted(PngFile png, string type, byte[] data)
    {
        png.Chunks.Insert(png.Chunks.FindIndex(c => c.Type == "IDAT"), (type, data));
        return png.ToArray();
    }

    private static byte[] Without(PngFile png, string type)
    {
        png.Chunks.RemoveAll(c => c.Type == type);
        return png.ToArray();
    }

    /// <summary>
    /// Cuts the image data into two chunks that follow each other, or have a chunk of type
    /// "between" in the middle when one is given.
    /// </summary>
    private static byte[] Split(PngFile png, string? between)
    {
        var index = png.Chunks.FindIndex(c => c.Type == "IDAT");
        var data = png.Chunks[index].Data;
        png.Chunks[index] = ("IDAT", data[..(data.Length / 2)]);
        png.Chunks.Insert(index + 1, ("IDAT", data[(data.Length / 2)..]));
        // Inserting at the same index pushes the second half one place further, which puts this
        // chunk between the halves.
        if (between is not null)
            png.Chunks.Insert(index + 1, (between, "a\0b"u8.ToArray()));
        return png.ToArray();
    }
}
