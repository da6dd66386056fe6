/*
 * Searches upwards from the benchmark's own folder for Playtime.slnx and returns the assets path
 * next to it; reaching the top without finding that file throws instead of returning null.
 */
namespace Playtime.Benchmarks;

/// <summary>The repository's assets folder, found above the benchmark binaries.</summary>
internal static class RepositoryAssets
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Playtime.slnx")))
                return Path.Combine(dir.FullName, "assets");
        }
        throw new DirectoryNotFoundException("the repository's assets folder was not found above " + AppContext.BaseDirectory);
    }
}
