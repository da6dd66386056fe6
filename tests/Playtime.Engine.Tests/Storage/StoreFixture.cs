/*
 * Gives each test its own directory on disk and builds stores on fixed file names inside it.
 * Stores must be closed before the fixture is disposed, because that deletes the directory with
 * everything in it.
 */
namespace Playtime.Engine.Tests.Storage;

/// <summary>A scratch data directory and a log per test.</summary>
public sealed class StoreFixture : IDisposable
{
    public StoreFixture()
    {
        // The full name is needed because the Directory property hides the type.
        Directory = System.IO.Directory.CreateTempSubdirectory("playtime-store-").FullName;
        Log = new DebugLog(null);
    }

    public string Directory { get; }

    public DebugLog Log { get; }

    public string PreferencesPath => Path.Combine(Directory, "preferences.json");

    public string SaveFilePath => Path.Combine(Directory, "savefile.json");

    public PreferenceStore OpenPreferences() => new(PreferencesPath, Log);

    public SaveFileStore OpenSaveFile() => new(SaveFilePath, Log);

    public string[] DamagedCopies(string path) =>
        System.IO.Directory.GetFiles(Directory, Path.GetFileName(path) + ".damaged-*");

    public void Dispose()
    {
        Log.Dispose();
        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
