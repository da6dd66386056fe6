/*
 * Checks that file writes replace a file whole or leave it as it was, and that a file can be set
 * aside without losing its content. Each test works in the fixture's own scratch directory, which
 * is deleted afterwards. Expected content is read back through AtomicFile or plain File calls.
 */
namespace Playtime.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private string PathOf(string name) => Path.Combine(_fixture.Directory, name);

    [Fact]
    public void A_write_that_fails_before_the_rename_keeps_the_old_content()
    {
        var path = PathOf("crosspromo.json");
        AtomicFile.WriteAllText(path, "old");

        Assert.Throws<IOException>(() =>
            AtomicFile.WriteAllBytes(path, "new"u8.ToArray(), beforeRename: () => throw new IOException("power cut")));

        Assert.Equal("old", AtomicFile.ReadAllText(path));
        Assert.Empty(AtomicFile.TempFilesOf(path));
    }

    [Fact]
    public void Text_without_a_byte_order_mark_and_bytes_round_trip_into_a_directory_made_on_demand()
    {
        var text = PathOf("cache/JsonFile.json");
        var bytes = PathOf("cache/app_slot_v3.png");

        AtomicFile.WriteAllText(text, "{\"update\": \"3\"}");
        // The bytes 0x89 and 0xFF are not valid UTF-8 here, so any detour through text would
        // change them.
        AtomicFile.WriteAllBytes(bytes, [0x89, 0x50, 0x00, 0xFF]);

        Assert.True(AtomicFile.Exists(text));
        Assert.Equal("{\"update\": \"3\"}", AtomicFile.ReadAllText(text));
        Assert.Equal([0x89, 0x50, 0x00, 0xFF], AtomicFile.ReadAllBytes(bytes));
        Assert.Equal((byte)'{', File.ReadAllBytes(text)[0]);
    }

    [Fact]
    public void Files_set_aside_within_the_same_second_keep_distinct_names()
    {
        var path = PathOf("savefile.json");
        File.WriteAllText(path, "first");
        var firstAside = AtomicFile.MoveAside(path);
        File.WriteAllText(path, "second");
        var secondAside = AtomicFile.MoveAside(path);

        Assert.NotEqual(firstAside, secondAside);
        // The stamp counts whole seconds, so two quick calls can share it. The pattern is not
        // anchored at the end, which leaves room for something that tells the names apart.
        Assert.Matches(@"savefile\.json\.damaged-\d{8}-\d{6}", Path.GetFileName(firstAside));
        Assert.Equal("first", File.ReadAllText(firstAside));
        Assert.Equal("second", File.ReadAllText(secondAside));
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_symbolic_link_left_where_a_temporary_file_would_go_is_never_written_through()
    {
        var path = PathOf("preferences.json");
        var outside = Path.Combine(_fixture.Directory, "outside");
        System.IO.Directory.CreateDirectory(outside);
        var victim = Path.Combine(outside, "victim.txt");
        File.WriteAllText(victim, "untouched");
        File.CreateSymbolicLink(path + ".tmp", victim);
        var planted = path + ".00000000000000000000000000000000.tmp";
        File.CreateSymbolicLink(planted, victim);

        AtomicFile.WriteAllText(path, "new");

        Assert.Equal("untouched", File.ReadAllText(victim));
        Assert.Equal("new", AtomicFile.ReadAllText(path));
        // The result must be a regular file, not a link renamed into place.
        Assert.Null(new FileInfo(path).LinkTarget);
        // File.Exists alone could miss a link whose target is gone, so LinkTarget is checked too.
        Assert.False(File.Exists(planted) || new FileInfo(planted).LinkTarget is not null);
    }
}
