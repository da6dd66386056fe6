/*
 * Loads the window icon from the real assets folder and from temporary ones with a missing or
 * damaged picture. Failure must show as a null icon and one log line, not an exception.
 */
using Playtime.Desktop.Window;

namespace Playtime.Desktop.Tests;

public sealed class WindowIconTests
{
    private readonly List<string> _log = [];

    [Fact]
    public void The_mascot_is_made_into_the_icon_sizes_without_a_log_line()
    {
        using var icon = WindowIcon.Load(RepositoryFiles.PathOf("assets"), _log.Add);

        Assert.NotNull(icon);
        Assert.Empty(_log);
    }

    /// <summary>
    /// Null writes no file at all, while an empty array writes one of no bytes. The 40 bytes cover
    /// the PNG signature and header chunk, 33 bytes together, and stop just after.
    /// </summary>
    public static TheoryData<string, byte[]?> BadPictures => new()
    {
        { "could not be read", null },
        { "is not a usable PNG picture", [] },
        { "is not a usable PNG picture", "not a picture at all"u8.ToArray() },
        // A real header and nothing after it: the size reads, the picture does not.
        { "is not a usable PNG picture", File.ReadAllBytes(RepositoryFiles.PathOf("assets", "images", "mascot", "idle.png"))[..40] },
    };

    [Theory]
    [MemberData(nameof(BadPictures))]
    public void A_missing_or_damaged_picture_leaves_the_window_without_an_icon_and_says_so_once(string why, byte[]? file)
    {
        var assets = Directory.CreateTempSubdirectory("playtime-icon-");
        try
        {
            // The picture sits in a subfolder of the assets, which has to exist before the file is
            // written.
            if (file is not null)
            {
                var path = Path.Combine(assets.FullName, WindowIcon.RelativePath);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, file);
            }

            Assert.Null(WindowIcon.Load(assets.FullName, _log.Add));
            Assert.Contains(why, Assert.Single(_log));
        }
        finally
        {
            assets.Delete(recursive: true);
        }
    }
}
