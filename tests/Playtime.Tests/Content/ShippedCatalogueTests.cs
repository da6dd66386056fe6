using Playtime.App.Audio;
using Playtime.App.Flow;
using Playtime.Content;

namespace Playtime.Tests.Content;

/// <summary>
/// The catalogue that ships, checked against the assets that ship beside the binaries: a name in a
/// list with no file behind it would show an empty picture or play silence in front of a child.
/// </summary>
public sealed class ShippedCatalogueTests
{
    private static readonly ContentCatalogue Catalogue = ContentCatalogue.LoadEmbedded();
    private static readonly string AssetsRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    public static TheoryData<string> Pictures() => [.. Catalogue.AllPictures()];

    public static TheoryData<string> Clips() => [.. Catalogue.AllClips()];

    public static TheoryData<string> Words() => [.. Catalogue.WordNames];

    public static TheoryData<string> TileLetters() => [.. Catalogue.TileLetters];

    /// <summary>Clips the app asks for by a path it builds itself, whatever the catalogue says.</summary>
    public static TheoryData<string> ClipsTheAppBuilds()
    {
        var paths = new TheoryData<string>();
        // Every game's opening clip and the clips of the words it says in its questions folder.
        foreach (var path in GameTable.Games.Select(g => g.Clips.Opening).OfType<string>().Distinct())
            paths.Add(path);
        foreach (var word in new[] { "biggest", "smallest", "which-set-has-the-most-apples", "which-set-has-the-least-apples", "bingo" })
            paths.Add(QuestionClips.Folder + word);
        for (var n = 1; n <= 20; n++)
            paths.Add($"audio/numbers/{n}");
        for (var n = 1; n <= 7; n++)
            paths.Add($"audio/positive/positive-{n}");
        for (var n = 1; n <= 5; n++)
            paths.Add($"audio/negative/negative-{n}");
        foreach (var path in new[] { "audio/fx/correct", "audio/fx/mini-wrong", "audio/fx/pop", "audio/music/background", "audio/parent/ask-a-grown-up",
                     "audio/parent/time-for-a-break", "audio/stickers/drag-a-sticker" })
            paths.Add(path);
        return paths;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_picture_the_catalogue_names_is_a_png_in_the_assets(string path) =>
        AssertFile(path, ".png", [0x89, (byte)'P', (byte)'N', (byte)'G']);

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_the_catalogue_names_is_an_ogg_vorbis_file_in_the_assets(string path) =>
        AssertFile(path, ".ogg", "OggS"u8.ToArray());

    [Theory]
    [MemberData(nameof(ClipsTheAppBuilds))]
    public void Every_clip_the_app_asks_for_by_its_own_path_is_an_ogg_vorbis_file_in_the_assets(string path) =>
        AssertFile(path, ".ogg", "OggS"u8.ToArray());

    [Theory]
    [MemberData(nameof(Words))]
    public void Every_word_is_one_to_five_letters_a_to_z_with_its_picture_and_its_spoken_clip(string word)
    {
        // The pattern is checked first because the word becomes part of both file names below.
        Assert.Matches("^[a-z]{1,5}$", word);
        AssertFile("images/words/" + word, ".png", [0x89, (byte)'P', (byte)'N', (byte)'G']);
        AssertFile("audio/spelling/" + word, ".ogg", "OggS"u8.ToArray());
    }

    [Theory]
    [MemberData(nameof(TileLetters))]
    public void Every_tile_letter_has_the_clip_named_after_its_picture(string tile) =>
        AssertFile("audio/letters/" + ContentCatalogue.NameOf(tile), ".ogg", "OggS"u8.ToArray());

    [Fact]
    public void The_music_is_a_loop_of_thirty_to_sixty_seconds()
    {
        var seconds = OggLength(Path.Combine(AssetsRoot, Catalogue.Audio.Music + ".ogg"));
        Assert.InRange(seconds, 30.0, 60.0);
    }

    private static void AssertFile(string path, string extension, byte[] signature)
    {
        var file = Path.Combine(AssetsRoot, path + extension);
        Assert.True(File.Exists(file), $"missing {path}{extension} under {AssetsRoot}");
        var head = new byte[signature.Length];
        using (var stream = File.OpenRead(file))
            stream.ReadExactly(head);
        Assert.True(head.SequenceEqual(signature), $"{path}{extension} is not a {extension} file");
    }

    /// <summary>Length from the last page's granule position and the identification header's rate.</summary>
    private static double OggLength(string file)
    {
        var bytes = File.ReadAllBytes(file);
        // The first Ogg page has a 27-byte header and one segment-table byte, so its packet starts
        // at 28. In the Vorbis identification header the rate follows the type (1), the word
        // vorbis (6), the version (4) and the channel count (1), 12 bytes in all.
        var rate = BitConverter.ToInt32(bytes, 28 + 12);
        var last = bytes.AsSpan().LastIndexOf("OggS"u8);
        // The granule position sits 6 bytes into a page, after the four-byte marker, version and
        // flags. On the last page it is the total number of samples per channel, so 1,984,500 at
        // 44,100 Hz gives 45 s.
        var granule = BitConverter.ToInt64(bytes, last + 6);
        return (double)granule / rate;
    }
}
