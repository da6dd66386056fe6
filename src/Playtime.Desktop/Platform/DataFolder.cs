using Playtime.Desktop.Cli;
using Playtime.Desktop.Settings;
using Playtime.Engine;

namespace Playtime.Desktop.Platform;

/// <summary>Where the stores, caches and log go, and whether they can be written at all.</summary>
/// <param name="Notice">Set when the game plays without saving: said once on standard error and in the log.</param>
public sealed record DataFolder(string Path, bool Saving, string? Notice = null)
{
    /// <summary>
    /// A folder a grown-up chose (--data-dir or the DataDirectory setting) that cannot be used is their
    /// mistake to mend: null, with one line on <paramref name="error"/>. The platform's default folder being
    /// unusable (a read-only home) is no reason to stop a child's game: it plays on without saving.
    /// </summary>
    public static DataFolder? Choose(DesktopSettings settings, LaunchOptions launch, TextWriter error)
    {
        if (settings.DataDirectory is { } configured)
        {
            var problem = DataDirectory.Prepare(configured);
            if (problem is null)
                return new DataFolder(System.IO.Path.GetFullPath(configured), Saving: true);
            var source = launch.DataDirectory is not null ? "--data-dir" : $"the {nameof(DesktopSettings.DataDirectory)} setting";
            error.WriteLine($"playtime: {source} '{configured}' cannot be used: {problem}");
            return null;
        }

        var standard = DataDirectory.Default();
        var unusable = DataDirectory.Prepare(standard);
        if (unusable is null)
            return new DataFolder(standard, Saving: true);
        var notice = $"playtime: the data folder '{standard}' cannot be used ({unusable}); playing without saving";
        error.WriteLine(notice);
        return new DataFolder(standard, Saving: false, notice);
    }
}
