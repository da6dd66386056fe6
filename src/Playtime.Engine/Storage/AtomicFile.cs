using System.Text;

namespace Playtime.Engine;

/// <summary>
/// File reads and all-or-nothing writes: a write goes to a new temporary file beside the target, is
/// flushed to disk and then renamed over it, so a crash leaves either the old file or the new one, never half.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    public static bool Exists(string path) => File.Exists(path);

    public static string ReadAllText(string path) => File.ReadAllText(path, Encoding.UTF8);

    public static byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public static void WriteAllText(string path, string text) =>
        WriteAllBytes(path, Utf8NoBom.GetBytes(text ?? string.Empty));

    public static void WriteAllBytes(string path, byte[] bytes) => WriteAllBytes(path, bytes, beforeRename: null);

    /// <summary>
    /// Renames a damaged file to "name.damaged-yyyyMMdd-HHmmss" beside it so that nothing a parent
    /// might want back is lost. Returns the new path.
    /// </summary>
    public static string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.damaged-{stamp}-{n}";
        File.Move(path, aside);
        return aside;
    }

    /// <summary>Leftovers of writes cut short by a crash: only these are ever removed.</summary>
    internal static IEnumerable<string> TempFilesOf(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        return directory is null || !Directory.Exists(directory)
            ? []
            : Directory.EnumerateFiles(directory, Path.GetFileName(path) + ".*" + TempSuffix);
    }

    private const string TempSuffix = ".tmp";

    /// <summary>A leftover this old is from a write that will never finish, not from one still running.</summary>
    private static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(1);

    // The temporary file is always a fresh name created exclusively (O_CREAT | O_EXCL), so a file or a
    // symbolic link someone left under that name is never written through: creation fails and nothing
    // outside the folder is touched. After the rename the folder is flushed, so a power cut leaves the
    // old file or the new one.
    internal static void WriteAllBytes(string path, byte[] bytes, Action? beforeRename)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var target = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);

        var temp = $"{target}.{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            beforeRename?.Invoke();
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        if (!string.IsNullOrEmpty(directory))
            DirectorySync.Flush(directory);
        RemoveLeftovers(target);
    }

    private static void RemoveLeftovers(string target)
    {
        try
        {
            var now = DateTime.UtcNow;
            foreach (var leftover in TempFilesOf(target))
            {
                // A link is judged by itself, never by what it points at.
                var info = new FileInfo(leftover);
                if (info.LinkTarget is not null || now - info.LastWriteTimeUtc > LeftoverAge)
                    TryDelete(leftover);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
