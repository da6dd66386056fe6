namespace Playtime.Desktop.Platform;

/// <summary>
/// One game per data folder. Each start loads the stores once and writes them whole, so two games on
/// one folder would each save over the other's stickers and count the day's play twice. The lock is
/// the operating system's own on a file in the folder (flock on Unix, a share lock on Windows): it goes
/// with the process, so a game that crashed or was killed never leaves a lock behind to block the
/// next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "playtime.lock";

    /// <summary>The exit code of a start that found its data folder in use.</summary>
    public const int InUseExitCode = 3;

    // What .NET reports when a FileShare.None open meets a lock another process holds: on Windows
    // ERROR_SHARING_VIOLATION or ERROR_LOCK_VIOLATION, on Unix flock's EWOULDBLOCK as the raw errno.
    private const int SharingViolation = 32;
    private const int LockViolation = 33;
    private const int WouldBlockLinux = 11;
    private const int WouldBlockBsd = 35;

    private readonly FileStream? _file;

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// The lock on <paramref name="folder"/>, held until disposed; null when another game holds it, with
    /// one line on <paramref name="error"/>. A folder that cannot be locked at all (a file system without
    /// locks) is played in anyway, with one line there too: refusing would keep a child from playing.
    /// </summary>
    public static DataFolderLock? Take(DataFolder folder, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(error);
        // A game that saves nothing cannot harm another's files.
        if (!folder.Saving)
            return new DataFolderLock(null);
        var path = Path.Combine(folder.Path, FileName);
        try
        {
            // Opening an existing lock file changes nothing in it, so a start that finds the folder in use has written nothing.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException exception) when (IsHeldElsewhere(exception))
        {
            error.WriteLine(BringForwardSocket.Ask(folder.Path)
                ? $"playtime: a game is already running on the data folder '{folder.Path}'; its window was brought forward and this start ends without touching the folder"
                : $"playtime: a game is already running on the data folder '{folder.Path}'; this start ends without touching the folder");
            return null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"playtime: the data folder '{folder.Path}' cannot be locked ({exception.Message}); a second start on it would not be stopped");
            return new DataFolderLock(null);
        }
    }

    public void Dispose() => _file?.Dispose();

    private static bool IsHeldElsewhere(IOException exception) => OperatingSystem.IsWindows()
        ? (exception.HResult & 0xFFFF) is SharingViolation or LockViolation
        : exception.HResult == (OperatingSystem.IsLinux() ? WouldBlockLinux : WouldBlockBsd);
}
