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

    /// <summary>The progress page: it holds the daily limit, so a child must not reach it.</summary>
    public const string Progress = "PROGRESS";

    /// <summary>Ten more minutes for today, asked from the rest screen.</summary>
    public const string MoreTime = "MORETIME";

    /// <summary>Quitting leaves the app too.</summary>
    public const string Quit = "QUIT";

    /// <summary>The ways to play (keys, one switch): a child must not switch them.</summary>
    public const string Access = "ACCESS";

    public const string QmSiteResult = "qmsite";
    public const string RateMeResult = "rateme";
    public const string PrivacyResult = "privacy";
    public const string LikeUsResult = "likeus";
    public const string ContactUsResult = "contactus";
    public const string MoreGamesResult = "moregames";
    public const string ProgressResult = "progress";
    public const string MoreTimeResult = "moretime";
    public const string QuitResult = "quit";
    public const string AccessResult = "access";
}
