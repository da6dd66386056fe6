using System.Text.RegularExpressions;

namespace Playtime.Tests.Kit;

/// <summary>
/// The arrows between the app's folders point one way: a folder that imports one it must not would
/// make the two one tangle. Read from the `using` lines of the sources in the repository.
/// </summary>
public sealed partial class FolderArrowsTests
{
    public static TheoryData<string, string[]> Forbidden => new()
    {
        // The toolkit and the remote files stand on the engine alone.
        { "Ui", ["App", "Games", "Scenes", "Parent", "Progress", "Promo", "Ads", "Rewards", "Remote", "Settings"] },
        { "Remote", ["App", "Games", "Scenes", "Parent", "Progress", "Promo", "Ads", "Ui"] },
        // The shell knows no game and no screen.
        { "App", ["Games", "Scenes", "Parent", "Progress", "Promo", "Ads", "Rewards"] },
        { "Games", ["Scenes", "Parent", "Progress", "Promo", "Ads"] },
        // The progress model learns from the games' messages; its page is the parent area's, its rest screen a scene.
        { "Progress", ["Parent", "Scenes", "Games"] },
    };

    [Theory]
    [MemberData(nameof(Forbidden))]
    public void A_folder_imports_none_of_the_folders_above_it(string folder, string[] above)
    {
        var root = Path.Combine(SourceRoot(), folder);
        var wrong = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file).Select(line => (file, ImportedFolder(line))))
            .Where(import => import.Item2 is { } imported && above.Contains(imported))
            .Select(import => $"{Path.GetRelativePath(root, import.file)} imports {import.Item2}")
            .ToList();

        Assert.True(wrong.Count == 0, string.Join("; ", wrong));
    }

    private static string? ImportedFolder(string line) => UsingLine().Match(line) is { Success: true } match ? match.Groups[1].Value : null;

    [GeneratedRegex(@"^using Playtime\.([A-Za-z]+)[.;]")]
    private static partial Regex UsingLine();

    private static string SourceRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Playtime");
            if (File.Exists(Path.Combine(candidate, "Playtime.csproj")))
                return candidate;
        }
        throw new DirectoryNotFoundException("no src/Playtime above " + AppContext.BaseDirectory);
    }
}
