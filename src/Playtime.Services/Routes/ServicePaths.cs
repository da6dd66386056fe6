namespace Playtime.Services.Routes;

/// <summary>
/// Where each service answers, below the server's base address. The game derives the same paths from
/// its one services setting; a test that fetches through the game keeps the two in step.
/// </summary>
public static class ServicePaths
{
    public const string Probe = "/probe";
    public const string AdConfig = "/ads/config.json";
    public const string PromoFile = "/promo/crosspromo.json";
    public const string PromoBump = "/promo/bump";
    public const string PromoPictures = "/promo/images/";

    /// <summary>The local ad networks, "/ads/{network}/{format}".</summary>
    public const string Ads = "/ads";
}
