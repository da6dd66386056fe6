/*
 * Checks that the preference store keeps its values across restarts and copes with damaged,
 * oversized, unwritable and read-only files. A restart is played by disposing one store and
 * opening another on the same path, so most tests write inside a using block and read after it.
 * The fixture is shared by a test's stores and supplies the folder, the paths and the log. Many
 * tests also check the log, because a healthy run must write nothing to it and a failure exactly
 * one line.
 */
namespace Playtime.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Values_of_each_kind_survive_a_restart()
    {
        // Save is not called here: closing the store at the end of the block has to write the
        // values.
        using (var store = _fixture.OpenPreferences())
        {
            store.SetInt("numberOfStickers", 3);
            store.SetInt("negative", int.MinValue);
            store.SetFloat("savedSticker1x", -2.125f);
            store.SetFloat("tiny", 1e-7f);
            // Quotes, an accented letter and an emoji outside the 16-bit range test both the JSON
            // escaping and the text encoding.
            store.SetString("jsonversion", "v2 \"quoted\" é 🐘");
            store.SetString("empty", "");
        }

        using var reopened = _fixture.OpenPreferences();
        Assert.Equal(3, reopened.GetInt("numberOfStickers"));
        Assert.Equal(int.MinValue, reopened.GetInt("negative"));
        Assert.Equal(-2.125f, reopened.GetFloat("savedSticker1x"));
        Assert.Equal(1e-7f, reopened.GetFloat("tiny"));
        Assert.Equal("v2 \"quoted\" é 🐘", reopened.GetString("jsonversion"));
        // GetString gives "" for a missing key as well, so only HasKey can tell that the empty
        // string was stored.
        Assert.True(reopened.HasKey("empty"));
        Assert.Empty(_fixture.Log.Lines);
    }

    [Fact]
    public void Missing_keys_and_keys_of_another_kind_read_as_defaults()
    {
        using var store = _fixture.OpenPreferences();
        store.SetInt("a", 7);
        // The key now holds a string in place of the number, so GetInt gives 0 rather than the
        // earlier 7.
        store.SetString("a", "now a string");

        Assert.Equal(0, store.GetInt("a"));
        Assert.Equal("now a string", store.GetString("a"));
        Assert.Equal(0f, store.GetFloat("missing"));
        Assert.Equal("", store.GetString("missing"));
        Assert.False(store.HasKey("missing"));
    }

    [Fact]
    public void Deleted_keys_stay_deleted_after_a_restart()
    {
        using (var store = _fixture.OpenPreferences())
        {
            store.SetInt("keep", 1);
            store.SetInt("drop", 2);
            // Saving first puts "drop" on disk, so the deletion has to be written over a file that
            // contains it.
            store.Save();
            store.DeleteKey("drop");
        }

        using (var reopened = _fixture.OpenPreferences())
        {
            Assert.True(reopened.HasKey("keep"));
            Assert.False(reopened.HasKey("drop"));
            // Closing the store must write the emptied state too, or "keep" would come back in the
            // next one.
            reopened.DeleteAll();
        }

        using var cleared = _fixture.OpenPreferences();
        Assert.False(cleared.HasKey("keep"));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_old_file_to_load_and_its_leftover_is_cleared()
    {
        using (var store = _fixture.OpenPreferences())
            store.SetInt("numberOfStickers", 4);
        var leftover = _fixture.PreferencesPath + ".0123456789abcdef.tmp";
        // Half a JSON object under a temporary name, as a process killed in mid-write would leave
        // it; the real file still holds 4.
        File.WriteAllText(leftover, "{\"ints\": {\"numberOf");
        // Dated an hour back, so the test speaks only for old leftovers and not for one that was
        // written a moment ago.
        File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow.AddHours(-1));

        using (var store = _fixture.OpenPreferences())
        {
            Assert.Equal(4, store.GetInt("numberOfStickers"));
            store.SetInt("numberOfStickers", 5);
        }

        using var reopened = _fixture.OpenPreferences();
        Assert.Equal(5, reopened.GetInt("numberOfStickers"));
        Assert.Empty(AtomicFile.TempFilesOf(_fixture.PreferencesPath));
        Assert.Empty(_fixture.Log.Lines);
    }

    /// <summary>
    /// The cases cover JSON cut short, an empty file, valid JSON that is not an object, a fraction
    /// where an int belongs, text where a float belongs, and bytes that are no JSON. One wrong
    /// value is enough to set the whole file aside.
    /// </summary>
    [Theory]
    [InlineData("{\"ints\": {\"numberOfStickers\": 3")]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("{\"ints\": {\"numberOfStickers\": 1.5}}")]
    [InlineData("{\"floats\": {\"x\": \"left\"}}")]
    [InlineData("\u0000\u0001PNG")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_afresh(string damaged)
    {
        File.WriteAllText(_fixture.PreferencesPath, damaged);

        using (var store = _fixture.OpenPreferences())
        {
            Assert.False(store.HasKey("numberOfStickers"));
            store.SetInt("numberOfStickers", 1);
        }

        var aside = Assert.Single(_fixture.DamagedCopies(_fixture.PreferencesPath));
        // The copy must hold the damaged text unchanged, so that nothing the player had is lost.
        Assert.Equal(damaged, File.ReadAllText(aside));
        var line = Assert.Single(_fixture.Log.Lines);
        Assert.Equal($"preferences file was damaged; kept it as {Path.GetFileName(aside)} and started afresh", line);
        using var reopened = _fixture.OpenPreferences();
        Assert.Equal(1, reopened.GetInt("numberOfStickers"));
        // Still the one line from the first opening: the file written since then is sound and
        // loads silently.
        Assert.Single(_fixture.Log.Lines);
    }

    [Fact]
    public void A_file_too_large_to_be_ours_is_treated_as_damaged()
    {
        // Spaces before "{}" are valid JSON, so only the size of 5 MiB can get this file rejected.
        File.WriteAllText(_fixture.PreferencesPath, new string(' ', 5 * 1024 * 1024) + "{}");

        using var store = _fixture.OpenPreferences();

        Assert.Single(_fixture.DamagedCopies(_fixture.PreferencesPath));
        Assert.Single(_fixture.Log.Lines);
    }

    /// <summary>
    /// The second case is 4,194,304 characters for the value alone; the key, the quotes and the
    /// other entries make the file longer still, so it must be refused too.
    /// </summary>
    [Theory]
    [InlineData(5 * 1024 * 1024)]
    [InlineData(4 * 1024 * 1024)]
    public void A_save_larger_than_a_load_accepts_is_refused_with_one_line_and_the_last_good_file_stays(int length)
    {
        using (var store = _fixture.OpenPreferences())
        {
            store.SetInt("numberOfStickers", 3);
            store.Save();
            // These bytes are the last good save, against which the file is compared after both
            // refused ones.
            var good = File.ReadAllBytes(_fixture.PreferencesPath);

            store.SetString("jsonversion", new string('9', length));
            store.Save();
            // The second attempt fails in the same way but must not add a second log line.
            store.Save();

            Assert.Equal(good, File.ReadAllBytes(_fixture.PreferencesPath));
            Assert.StartsWith("preferences file could not be saved: ", Assert.Single(_fixture.Log.Lines));
        }

        // The oversized value was still in memory when the store closed, so reading 3 here shows
        // that closing did not replace the good file either.
        using var reopened = _fixture.OpenPreferences();
        Assert.Equal(3, reopened.GetInt("numberOfStickers"));
        Assert.Empty(_fixture.DamagedCopies(_fixture.PreferencesPath));
    }

    [Fact]
    public void A_save_that_cannot_reach_the_disk_is_logged_once_and_never_throws()
    {
        // A regular file stands where the path needs a folder, so nothing can be created beneath
        // it.
        var blocked = Path.Combine(_fixture.Directory, "not-a-directory");
        File.WriteAllText(blocked, "");
        using var store = new PreferenceStore(Path.Combine(blocked, "preferences.json"), _fixture.Log);

        store.SetInt("a", 1);
        store.Save();
        store.Save();

        Assert.StartsWith("preferences file could not be saved: ", Assert.Single(_fixture.Log.Lines));
    }

    [Fact]
    public void Nothing_is_written_when_nothing_changed()
    {
        // Closing the store comes after the flush, so neither of them may create a file when no
        // value was set.
        using (var store = _fixture.OpenPreferences())
            store.Flush();

        Assert.False(File.Exists(_fixture.PreferencesPath));
    }

    [Fact]
    public void Store_files_saved_with_a_byte_order_mark_load_as_they_are()
    {
        // The UTF-8 byte order mark, which some editors put before the text; taken as content, it
        // would make sound JSON look damaged.
        byte[] bom = [0xEF, 0xBB, 0xBF];
        File.WriteAllBytes(_fixture.PreferencesPath, [.. bom, .. "{\"ints\": {\"numberOfStickers\": 2}}"u8]);
        File.WriteAllBytes(_fixture.SaveFilePath, [.. bom, .. "{\"ints\": {\"musicCheck\": 2}}"u8]);

        using var preferences = _fixture.OpenPreferences();
        using var saveFile = _fixture.OpenSaveFile();

        Assert.Equal(2, preferences.GetInt("numberOfStickers"));
        Assert.Equal(2, saveFile.GetInt("musicCheck"));
        Assert.Empty(_fixture.DamagedCopies(_fixture.PreferencesPath));
        Assert.Empty(_fixture.Log.Lines);
    }

    [Fact]
    public void A_store_that_may_not_write_reads_the_file_keeps_changes_in_memory_and_leaves_the_disk_alone()
    {
        const string saved = "{\"ints\": {\"numberOfStickers\": 2}}";
        File.WriteAllText(_fixture.PreferencesPath, saved);

        using (var store = new PreferenceStore(_fixture.PreferencesPath, _fixture.Log, writable: false))
        {
            Assert.Equal(2, store.GetInt("numberOfStickers"));
            store.SetInt("numberOfStickers", 3);
            store.Save();
            // The change is readable after Save although it goes no further than memory.
            Assert.Equal(3, store.GetInt("numberOfStickers"));
        }

        Assert.Equal(saved, File.ReadAllText(_fixture.PreferencesPath));
        // Counting the folder's entries also catches temporary files and set-aside copies, which
        // comparing the text alone would miss.
        Assert.Single(System.IO.Directory.GetFileSystemEntries(_fixture.Directory));
    }
}
