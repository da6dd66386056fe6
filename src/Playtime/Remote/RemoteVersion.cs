namespace Playtime.Remote;

/// <summary>Where the version of a cached remote file is remembered.</summary>
public static class RemoteVersion
{
    /// <summary>
    /// One preference key for both remote files, the ad configuration and the cross-promotion file, on
    /// purpose: each stores its own version here and so overwrites the other's, which makes the other
    /// file count as changed on its next check and be fetched again. Stored files and the promotion
    /// service rely on this key; do not give the two files a key each.
    /// </summary>
    public const string PreferenceKey = "jsonversion";
}
