namespace Playtime.Desktop.Platform;

/// <summary>
/// Finds the assets folder: beside the executable in an installed copy, or at the repository root when
/// run from a build output, so that a fresh clone runs without copying pictures and sounds around.
/// </summary>
public static class AssetLocator
{
    public const string FolderName = "assets";

    public static string Find(string? configured, string baseDirectory)
    {
        if (!string.IsNullOrWhiteSpace(configured))
            return Path.GetFullPath(configured, baseDirectory);
        for (var dir = new DirectoryInfo(baseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, FolderName);
            if (Directory.Exists(candidate))
                return candidate;
        }
        return Path.Combine(baseDirectory, FolderName);
    }
}
