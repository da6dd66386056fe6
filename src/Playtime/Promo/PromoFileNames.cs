namespace Playtime.Promo;

/// <summary>
/// The cached pictures' file names: the app id, "_", the slot's name, "_v", the file's version,
/// ".png", directly in the data directory. Name and version come from the remote file, so a part
/// that could lead anywhere else, or that is no plain file name on any system, is refused.
/// </summary>
public static class PromoFileNames
{
    public const int MaxPartLength = 100;

    private static readonly char[] Refused = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    /// <summary>The file name, or null with the reason when a part is refused.</summary>
    public static string? Build(string appId, string name, string version, out string problem)
    {
        if (Refusal(name) is { } badName)
        {
            problem = $"the slot name \"{Shown(name)}\" {badName}";
            return null;
        }
        if (Refusal(version) is { } badVersion)
        {
            problem = $"the version \"{Shown(version)}\" {badVersion}";
            return null;
        }

        var fileName = appId + "_" + name + "_v" + version + ".png";
        problem = "";
        return fileName;
    }

    private static string? Refusal(string part)
    {
        if (part.Length == 0)
            return "is empty";
        if (part.Length > MaxPartLength)
            return $"is longer than {MaxPartLength} characters";
        if (part.Contains("..", StringComparison.Ordinal))
            return "holds \"..\"";
        if (part.IndexOfAny(Refused) >= 0)
            return "holds a path or drive character";
        if (part.Any(char.IsControl))
            return "holds a control character";
        if (part != part.Trim())
            return "begins or ends with a space";
        return null;
    }

    // A refused name is logged without its control characters, so the log stays one line.
    private static string Shown(string part) =>
        new(part.Take(MaxPartLength).Select(c => char.IsControl(c) ? '?' : c).ToArray());
}
