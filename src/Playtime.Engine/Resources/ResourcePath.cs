namespace Playtime.Engine;

/// <summary>
/// Confines a slash path to a root. Paths may come from remote files, so anything that could name a
/// file outside the root is refused rather than cleaned up.
/// </summary>
internal static class ResourcePath
{
    private const int MaxLength = 260;

    public static bool TryResolve(string root, string? path, out string fullPath)
    {
        fullPath = string.Empty;
        if (!IsWellFormed(path))
            return false;

        var candidate = Path.GetFullPath(Path.Combine(root, path!));
        if (!candidate.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return false;
        fullPath = candidate;
        return true;
    }

    /// <summary>The path as it may safely appear in a log line.</summary>
    public static string ForLog(string? path)
    {
        if (string.IsNullOrEmpty(path))
            return "(empty)";
        var shown = path.Length > MaxLength ? path[..MaxLength] + "..." : path;
        return string.Create(shown.Length, shown, (span, text) =>
        {
            for (var i = 0; i < text.Length; i++)
                span[i] = char.IsControl(text[i]) ? '?' : text[i];
        });
    }

    private static bool IsWellFormed(string? path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Length > MaxLength || Path.IsPathRooted(path))
            return false;
        foreach (var c in path)
        {
            if (c is '\\' or ':' || char.IsControl(c))
                return false;
        }

        foreach (var segment in path.Split('/'))
        {
            if (segment is "" or "." or "..")
                return false;
        }

        return true;
    }
}
