namespace Playtime.Parent;

/// <summary>The target keys a requester sends to the gate, and the result keys its approval answers with.</summary>
public static class GateTargets
{
    public const string QmSite = "QMSITE";
    public const string Rating = "RATING";
    public const string Privacy = "PRIVACY";
    public const string LikeUs = "LIKEUS";
    public const string ContactUs = "CONTACTUS";
    public const string MoreGames = "MOREGAMES";
    public const string CrossPromo = "CROSSPROMO";

    public const string QmSiteResult = "qmsite";
    public const string RateMeResult = "rateme";
    public const string PrivacyResult = "privacy";
    public const string LikeUsResult = "likeus";
    public const string ContactUsResult = "contactus";
    public const string MoreGamesResult = "moregames";
}
