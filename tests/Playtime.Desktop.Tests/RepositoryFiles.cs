/*
 * Walks up from the folder the tests run in to the first one holding the solution file, once per
 * process, and resolves every path the tests ask for against it.
 */
namespace Playtime.Desktop.Tests;

/// <summary>Files of the repository the tests read: found from the test's folder upwards.</summary>
internal static class RepositoryFiles
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(params string[] parts) => Path.Combine([Root, .. parts]);

    public static string Read(params string[] parts) => File.ReadAllText(PathOf(parts));

    private static string FindRoot()
    {
        // Parent is null above the drive's root, which ends the walk and leads to the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Playtime.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("the repository's root was not found above " + AppContext.BaseDirectory);
    }
}
