using System.Text;

namespace Playtime.Engine;

/// <summary>
/// File reads and all-or-nothing writes: a write goes to a temporary file beside the target, is flushed
/// to disk and then renamed over it, so a crash leaves either the old file or the new one, never half.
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

    internal static string TempPathFor(string path) => path + ".tmp";

    // A fixed temporary name means a write interrupted by a crash leaves at most one stray file,
    // which the next write simply replaces.
    internal static void WriteAllBytes(string path, byte[] bytes, Action? beforeRename)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        var target = Path.GetFullPath(path);
        var directory = Path.GetDirectoryName(target);
        if (!string.IsNullOrEmpty(directory))
            Directory.CreateDirectory(directory);

        var temp = TempPathFor(target);
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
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
