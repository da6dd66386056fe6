/*
 * Saves pictures through a PictureCache and reads them back, and plants files the cache must
 * refuse. The cache and a headless host share one temporary folder, and the host's log lines show
 * whether a refusal was reported. Each test gets its own folder, host and cache from the
 * constructor.
 */
using Playtime.Engine;
using Playtime.Remote;
using Playtime.Tests.Support;

namespace Playtime.Tests.Remote;

/// <summary>Pictures kept for a remote file: read back as they were saved, and a file this game did not write read as missing.</summary>
public sealed class PictureCacheTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly HeadlessHost _host;
    private readonly PictureCache _cache;

    public PictureCacheTests()
    {
        _host = new HeadlessHost(new EngineOptions { DataDirectory = _folder.Path });
        _cache = new PictureCache(_host.Engine, "Promo", _folder.Path);
    }

    [Fact]
    public void A_saved_picture_is_read_back_at_its_size_and_leaves_no_other_file()
    {
        _cache.Save("app_icon_v3.png", new Texture(48, 32, null, null));

        var read = _cache.Read("app_icon_v3.png");

        Assert.Equal((48, 32), (read?.Width, read?.Height));
        // The pattern matches on the app_ prefix, so a leftover working file with that start would
        // show up too.
        Assert.Equal(["app_icon_v3.png"], Directory.GetFiles(_folder.Path, "app_*").Select(Path.GetFileName));
    }

    /// <summary>
    /// The last value is the text expected in the log; null means the read must stay silent, as a
    /// file that was never there is no fault.
    /// </summary>
    public static TheoryData<string, byte[]?, string?> Refused => new()
    {
        { "no file at all", null, null },
        { "a file that is no picture", "not a png"u8.ToArray(), "cannot be read; fetching it again" },
        { "a file larger than any download", new byte[WebSettings.DefaultMaxBodyBytes + 1], "is too large; fetching it again" },
    };

    // The 16 MiB case is made when the test runs, not serialized into every discovered case's id.
    [Theory]
    [MemberData(nameof(Refused), DisableDiscoveryEnumeration = true)]
    public void A_kept_file_this_game_did_not_write_reads_as_missing_with_one_line(string kind, byte[]? bytes, string? logged)
    {
        if (bytes is not null)
            File.WriteAllBytes(_folder.File("app_icon_v3.png"), bytes);

        Assert.Null(_cache.Read("app_icon_v3.png"));
        // Narrowed to lines naming the picture, because the host may log other things.
        var lines = _host.LogLines.Where(line => line.Contains("app_icon_v3.png", StringComparison.Ordinal)).ToList();
        Assert.True(logged is null ? lines.Count == 0 : lines.Count == 1 && lines[0].Contains(logged, StringComparison.Ordinal), $"{kind}: {string.Join(" / ", lines)}");
    }

    public void Dispose()
    {
        // The host goes first, since the folder is its data directory.
        _host.Dispose();
        _folder.Dispose();
    }
}
