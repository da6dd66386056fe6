namespace Playtime.Engine;

/// <summary>Limits on every web request: remote files are untrusted, so none may hang or grow without bound.</summary>
public sealed class WebSettings
{
    public const long DefaultMaxBodyBytes = 16 * 1024 * 1024;

    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(30);

    /// <summary>For the whole request, from connecting to the last body byte.</summary>
    public TimeSpan Timeout { get; set; } = DefaultTimeout;

    public long MaxBodyBytes { get; set; } = DefaultMaxBodyBytes;
}
