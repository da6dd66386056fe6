namespace Playtime.Services.Routes;

/// <summary>
/// Where each service answers, below the server's base address. The game derives the same paths from
/// its one services setting; a test that fetches through the game keeps the two in step.
/// </summary>
public static class ServicePaths
{
    public const string Probe = "/probe";
    public const string AdConfig = "/ads/config.json";

    /// <summary>The local ad networks, "/ads/{network}/{format}".</summary>
    public const string Ads = "/ads";
}
