/*
 * Climbs from the running program's folder to the nearest one holding Playtime.slnx and returns
 * the assets path beside it, without checking that this folder exists; throws if no parent has the
 * file.
 */
namespace Playtime.Benchmarks;

internal static class Assets
{
    /// <summary>The repository's assets folder, found above the benchmark's build output.</summary>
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
