/*
 * Checks the packaging files in the source tree against each other and against the built program,
 * without opening a window. Small readers at the top pull the version, the metainfo XML and the
 * desktop entry from disk through RepositoryFiles, and each test compares what they return. The
 * two asset tests share AssetFiles, which lists what needs a licence; each turns its own document
 * into patterns and fails with the names of the files no pattern covers.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;
using Playtime.Desktop.Drawing;
using Playtime.Desktop.Platform;
using Playtime.Desktop.Window;

namespace Playtime.Desktop.Tests;

/// <summary>
/// The files a release is made of agree with each other: one version everywhere, a desktop entry that
/// matches the running window, icons of the sizes they claim, and a licence for every asset.
/// </summary>
public sealed partial class ReleaseFilesTests
{
    private const string AppId = "org.example.Playtime";

    private static string Version()
    {
        var match = VersionElement().Match(RepositoryFiles.Read("Directory.Build.props"));
        Assert.True(match.Success, "Directory.Build.props has no <Version>");
        return match.Groups[1].Value;
    }

    /// <summary>
    /// Root is the document's top element, so callers ask for its direct children by name.
    /// </summary>
    private static XElement Metainfo() =>
        XDocument.Load(RepositoryFiles.PathOf("packaging", "linux", AppId + ".metainfo.xml")).Root!;

    /// <summary>
    /// Splitting at the first equals sign only keeps later ones in the value. ToDictionary throws
    /// on a repeated key, so the entry may hold each key once across all its groups.
    /// </summary>
    private static Dictionary<string, string> DesktopEntry() =>
        File.ReadAllLines(RepositoryFiles.PathOf("packaging", "linux", AppId + ".desktop"))
            .Where(line => line.Contains('=') && !line.StartsWith('#'))
            .Select(line => line.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

    [Fact]
    public void The_program_the_metainfo_and_the_changelog_carry_the_one_version()
    {
        var version = Version();
        Assert.Equal(version, AppVersion.Read(typeof(DesktopApp).Assembly));

        // First takes document order, so a new release has to go at the top of the list.
        var newest = Metainfo().Element("releases")!.Elements("release").First();
        Assert.Equal(version, (string?)newest.Attribute("version"));
        var changelog = RepositoryFiles.Read("CHANGELOG.md");
        var entry = Regex.Match(changelog, $@"^## \[{Regex.Escape(version)}\] - (\d{{4}}-\d{{2}}-\d{{2}})$", RegexOptions.Multiline);
        Assert.True(entry.Success, $"CHANGELOG.md has no entry for {version}");
        Assert.Equal(entry.Groups[1].Value, (string?)newest.Attribute("date"));
    }

    [Fact]
    public void The_desktop_entry_names_the_window_the_icon_and_the_metainfo_that_exist()
    {
        var entry = DesktopEntry();
        // The window layer names the window's class after its title.
        Assert.Equal(RaylibWindow.Title, entry["StartupWMClass"]);
        Assert.Equal(AppId, entry["Icon"]);
        Assert.Equal("playtime", entry["Exec"]);
        Assert.Equal("false", entry["Terminal"]);
        // The cast reads the element's text. Single also fails the test when there is no
        // launchable or more than one.
        Assert.Equal(AppId + ".desktop", (string?)Metainfo().Elements("launchable").Single());
        Assert.Equal(AppId, (string?)Metainfo().Element("id"));
    }

    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    [InlineData(512)]
    public void Each_icon_has_the_size_its_folder_names(int size)
    {
        var png = File.ReadAllBytes(RepositoryFiles.PathOf("packaging", "linux", "icons", $"{size}x{size}", AppId + ".png"));
        Assert.True(PngHeader.TryReadSize(png, out var width, out var height));
        Assert.Equal((size, size), (width, height));
        // The size can be read from the header alone, so the picture as a whole is checked
        // separately; null means there is nothing to report.
        Assert.Null(PngCheck.Problem(png));
    }

    [Fact]
    public void Every_asset_is_listed_with_its_licence()
    {
        var patterns = new List<string>();
        // Table rows start with a bar and a space, and the part before the first bar is empty, so
        // cells[2] is the second column. Back-ticked names there become the patterns; rows without
        // any, such as headings, add nothing.
        foreach (var row in RepositoryFiles.Read("assets", "LICENSES.md").Split('\n').Where(line => line.StartsWith("| ", StringComparison.Ordinal)))
        {
            var cells = row.Split('|');
            if (cells.Length > 2)
                patterns.AddRange(BackTicked().Matches(cells[2]).Select(m => m.Groups[1].Value));
        }
        bool Listed(string file)
        {
            var bare = Path.ChangeExtension(file, null);
            return patterns.Any(p => p.EndsWith("/*", StringComparison.Ordinal)
                ? file.StartsWith(p[..^1], StringComparison.Ordinal)
                : p == file || p == bare);
        }
        var unlisted = AssetFiles().Where(file => !Listed(file)).ToList();
        Assert.Empty(unlisted);
    }

    [Fact]
    public void Every_asset_has_its_own_paragraph_in_the_package_copyright()
    {
        var globs = new List<Regex>();
        foreach (Match stanza in FilesField().Matches(RepositoryFiles.Read("packaging", "debian", "copyright.in")))
        {
            foreach (var glob in stanza.Groups[1].Value.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Where(g => g != "*"))
                globs.Add(new Regex("^" + Regex.Escape(glob).Replace(@"\*", ".*").Replace(@"\?", ".") + "$"));
        }
        var uncovered = AssetFiles().Where(file => !globs.Any(g => g.IsMatch("assets/" + file))).ToList();
        Assert.Empty(uncovered);
    }

    /// <summary>
    /// Paths are relative to the assets folder with forward slashes, so they match the documents on
    /// any platform. The licence list and the licence texts are left out, as they are not assets
    /// themselves.
    /// </summary>
    private static IEnumerable<string> AssetFiles()
    {
        var assets = RepositoryFiles.PathOf("assets");
        return Directory.EnumerateFiles(assets, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(assets, path).Replace('\\', '/'))
            .Where(file => file != "LICENSES.md" && !file.StartsWith("licenses/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
    }

    [GeneratedRegex(@"<Version>([^<]+)</Version>")]
    private static partial Regex VersionElement();

    [GeneratedRegex(@"`([^`]+)`")]
    private static partial Regex BackTicked();

    /// <summary>
    /// A field runs on over following lines that begin with a space, so the group can hold several
    /// lines, which the caller splits at spaces and line breaks.
    /// </summary>
    [GeneratedRegex(@"^Files: ((?:.*)(?:\n .*)*)", RegexOptions.Multiline)]
    private static partial Regex FilesField();
}
