/*
 * Checks that the save file store keeps its ints over a restart and recovers from a damaged file.
 * As with preferences, disposing a store writes its changes and opening another on the same path
 * plays the restart.
 */
namespace Playtime.Engine.Tests.Storage;

public sealed class SaveFileStoreTests : IDisposable
{
    private readonly StoreFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Ints_survive_a_restart_and_missing_ones_read_zero()
    {
        using (var store = _fixture.OpenSaveFile())
        {
            // A missing int reads as 0, so Exists is what tells it from a stored 0.
            Assert.False(store.Exists("musicCheck"));
            Assert.Equal(0, store.GetInt("musicCheck"));
            store.SetInt("musicCheck", 2);
        }

        using var reopened = _fixture.OpenSaveFile();
        Assert.True(reopened.Exists("musicCheck"));
        Assert.Equal(2, reopened.GetInt("musicCheck"));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_afresh()
    {
        // The JSON stops where the value should be, so it cannot be parsed.
        File.WriteAllText(_fixture.SaveFilePath, "{\"ints\": {\"musicCheck\": ");

        using (var store = _fixture.OpenSaveFile())
        {
            Assert.False(store.Exists("musicCheck"));
            store.SetInt("musicCheck", 1);
        }

        var aside = Assert.Single(_fixture.DamagedCopies(_fixture.SaveFilePath));
        Assert.Equal($"save file was damaged; kept it as {Path.GetFileName(aside)} and started afresh",
            Assert.Single(_fixture.Log.Lines));
        using var reopened = _fixture.OpenSaveFile();
        Assert.Equal(1, reopened.GetInt("musicCheck"));
    }
}
