namespace Playtime.Remote;

/// <summary>Where the version of a cached remote file is remembered, and what a version may be.</summary>
public static class RemoteVersion
{
    /// <summary>
    /// One preference key for both remote files, the ad configuration and the cross-promotion file, on
    /// purpose: each stores its own version here and so overwrites the other's, which makes the other
    /// file count as changed on its next check and be fetched again. Stored files and the promotion
    /// service rely on this key; do not give the two files a key each.
    /// </summary>
    public const string PreferenceKey = "jsonversion";

    /// <summary>
    /// A version is a short plain text ("7", "2026-12-01"). It is kept in the preference store beside
    /// the child's stickers, so a longer one is a bad file rather than something to store.
    /// </summary>
    public const int MaxLength = 64;

    /// <summary>Null for a version that may be stored; otherwise why not, in a few words for a log line.</summary>
    public static string? Problem(string version)
    {
        ArgumentNullException.ThrowIfNull(version);
        if (version.Length > MaxLength)
            return $"is {version.Length} characters long, more than {MaxLength}";
        return version.Any(char.IsControl) ? "holds a control character" : null;
    }
}
