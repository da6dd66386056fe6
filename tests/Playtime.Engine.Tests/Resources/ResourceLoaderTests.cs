/*
 * Checks how ResourceLoader turns an extensionless path into a clip or sprite, and what it gives
 * when that fails. Tests write small files through AssetsFixture, load them and compare lengths,
 * sizes and names. Failures must yield empty resources instead of exceptions, with one log line
 * per path, so many tests end by reading the fixture's log. One test reads the repository's own
 * audio files.
 */
namespace Playtime.Engine.Tests.Resources;

public sealed class ResourceLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has its own
    /// folder and an empty log.
    /// </summary>
    private readonly AssetsFixture _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Length is frames divided by rate: 11025 / 22050 is 0.5 s. In the last row the header claims
    /// 16000 frames but only 8000 are written, and the length must follow the data present: 8000 /
    /// 16000 is 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(22050, 1, 16, 11025, false, 0, 0.5f)]
    [InlineData(44100, 2, 16, 44100, true, 0, 1.0f)]
    [InlineData(8000, 1, 8, 12000, true, 0, 1.5f)]
    [InlineData(16000, 1, 16, 16000, false, 8000, 0.5f)]
    public void A_wav_clip_knows_its_real_length(
        int rate, int channels, int bits, int frames, bool listChunkFirst, int missingFrames, float seconds)
    {
        _assets.Write("audio/fx/correct.wav", AssetsFixture.Wav(rate, channels, bits, frames, listChunkFirst, missingFrames));

        var clip = _assets.Loader().LoadClip("audio/fx/correct");

        Assert.False(clip.IsEmpty);
        Assert.Equal(seconds, clip.Length, 0.0001f);
        Assert.Equal(Path.Combine(_assets.Root, "audio", "fx", "correct.wav"), clip.FilePath);
    }

    /// <summary>
    /// A granule counts samples from the start, so 88200 / 44100 is 2 s. In Ogg, -1 marks a page on
    /// which no packet ends, so the second row must fall back to 66150, which gives 1.5 s.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 22050, 88200 }, 2.0f)]
    [InlineData(new long[] { 22050, 66150, -1 }, 1.5f)]
    public void An_ogg_clip_takes_its_length_from_the_last_granule(long[] granules, float seconds)
    {
        _assets.Write("audio/questions/which.ogg", AssetsFixture.Ogg(44100, granules));

        var clip = _assets.Loader().LoadClip("audio/questions/which");

        Assert.Equal(seconds, clip.Length, 0.0001f);
    }

    [Fact]
    public void The_shipped_ogg_clips_have_plausible_lengths()
    {
        var audio = Path.Combine(RepositoryRoot(), "assets", "audio");
        // Without an audio folder the list is empty and the test passes with nothing checked.
        var files = Directory.Exists(audio) ? Directory.GetFiles(audio, "*.ogg", SearchOption.AllDirectories) : [];
        var loader = new ResourceLoader(Path.Combine(RepositoryRoot(), "assets"), _assets.Log);

        foreach (var file in files.Take(20))
        {
            // Turns a file on disk back into a resource path: assets/audio/fx/a.ogg becomes
            // audio/fx/a, with forward slashes on every platform.
            var path = Path.ChangeExtension(Path.GetRelativePath(Path.Combine(RepositoryRoot(), "assets"), file), null);
            var clip = loader.LoadClip(path.Replace(Path.DirectorySeparatorChar, '/'));
            Assert.InRange(clip.Length, 0.05f, 120f);
        }

        // An empty log shows that no clip was reported missing or unreadable.
        Assert.Empty(_assets.Log.Lines);
    }

    [Fact]
    public void A_sprite_is_named_after_its_file_and_sized_from_its_header()
    {
        _assets.Write("images/words/cat.png", AssetsFixture.Png(120, 80));

        var sprite = _assets.Loader().LoadSprite("images/words/cat");

        Assert.Equal(("cat", 120, 80), (sprite.Name, sprite.Width, sprite.Height));
        Assert.Null(sprite.Texture);
    }

    [Fact]
    public void With_a_codec_a_sprite_carries_its_texture_and_an_undecodable_one_is_empty()
    {
        _assets.Write("images/good.png", AssetsFixture.Png(4, 4));
        // The first 24 bytes still hold the width and height, so the header alone looks fine. The
        // codec wants 33 bytes and returns null, and that must be enough to make the sprite empty.
        _assets.Write("images/bad.png", AssetsFixture.Png(4, 4)[..24]);
        var loader = _assets.Loader(new SizeOnlyCodec());

        Assert.Equal(4, loader.LoadSprite("images/good").Texture?.Width);
        Assert.True(loader.LoadSprite("images/bad").IsEmpty);
        Assert.Equal("resource could not be read: images/bad.png", Assert.Single(_assets.Log.Lines));
    }

    [Fact]
    public void Nothing_behind_a_path_gives_empty_resources_logged_once_per_path()
    {
        var loader = _assets.Loader();

        var clip = loader.LoadClip("audio/fx/missing");
        // A repeated load returns the very same empty clip.
        Assert.Same(clip, loader.LoadClip("audio/fx/missing"));
        var sprite = loader.LoadSprite("images/missing");
        loader.LoadSprite("images/missing");

        Assert.True(clip.IsEmpty);
        Assert.Equal(0f, clip.Length);
        Assert.True(sprite.IsEmpty);
        Assert.Equal(["resource not found: audio/fx/missing", "resource not found: images/missing"], _assets.Log.Lines);
    }

    [Theory]
    [InlineData("audio/fx/broken.ogg", "OggS but not really")]
    [InlineData("audio/fx/broken.wav", "RIFF....WAVEdata")]
    [InlineData("images/broken.png", "\u0089PNG but not really")]
    public void A_damaged_file_gives_an_empty_resource_logged_once(string file, string content)
    {
        _assets.Write(file, System.Text.Encoding.Latin1.GetBytes(content));
        var loader = _assets.Loader();
        var path = Path.ChangeExtension(file, null);

        var empty = file.EndsWith(".png") ? loader.LoadSprite(path).IsEmpty : loader.LoadClip(path).IsEmpty;
        // The second load is there only for the log check below, which allows a single line for
        // the two attempts.
        _ = file.EndsWith(".png") ? loader.LoadSprite(path).IsEmpty : loader.LoadClip(path).IsEmpty;

        Assert.True(empty);
        Assert.Equal($"resource could not be read: {file}", Assert.Single(_assets.Log.Lines));
    }

    /// <summary>
    /// Both decoy files exist, so an empty result means the path was refused and not that nothing
    /// was there. "../secret" would reach the file beside the root, and "audio//fx/correct" would
    /// reach a real clip if the doubled slash were tidied away.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("audio/../../secret")]
    [InlineData("./../secret")]
    [InlineData("audio//fx/correct")]
    [InlineData("..\\secret")]
    [InlineData("audio/fx/correct\u0000")]
    [InlineData("")]
    public void A_path_that_could_leave_the_root_is_not_found(string path)
    {
        File.WriteAllBytes(Path.Combine(_assets.Parent, "secret.wav"), AssetsFixture.Wav(8000, 1, 8, 8000));
        _assets.Write("audio/fx/correct.wav", AssetsFixture.Wav(8000, 1, 8, 8000));
        var loader = _assets.Loader();

        Assert.True(loader.LoadClip(path).IsEmpty);
        Assert.Null(loader.FindFile(path, ".wav"));
        // Loading and finding the same bad path leave one line between them, and a NUL character
        // in the path must not reach the log.
        Assert.DoesNotContain('\u0000', Assert.Single(_assets.Log.Lines));
    }

    [Fact]
    public void A_rooted_path_is_not_found_even_when_the_file_exists()
    {
        // Path.Combine drops its first part when the second is rooted, so simply joining this path
        // to the root would lead straight to the existing file.
        var outside = Path.Combine(_assets.Parent, "secret");
        File.WriteAllBytes(outside + ".wav", AssetsFixture.Wav(8000, 1, 8, 8000));

        Assert.True(_assets.Loader().LoadClip(outside).IsEmpty);
    }

    /// <summary>
    /// Climbs from the test binaries to the first folder that holds Playtime.slnx. If none does, it
    /// returns the starting folder, so callers never get null.
    /// </summary>
    private static string RepositoryRoot()
    {
        var directory = new DirectoryInfo(AppContext.BaseDirectory);
        while (directory is not null && !File.Exists(Path.Combine(directory.FullName, "Playtime.slnx")))
            directory = directory.Parent;
        return directory?.FullName ?? AppContext.BaseDirectory;
    }

    /// <summary>
    /// Stands in for a real decoder by judging length alone: 33 bytes, the size AssetsFixture.Png
    /// writes, gives a 4 by 4 texture whatever the header says, and anything shorter counts as
    /// undecodable.
    /// </summary>
    private sealed class SizeOnlyCodec : IImageCodec
    {
        public Texture? Decode(byte[] png) => png.Length >= 33 ? new Texture(4, 4) : null;

        public byte[] Encode(Texture texture) => [];
    }
}
