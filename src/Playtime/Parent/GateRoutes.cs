/*
 * Maps what a requester asked for to the message the gate sends once a grown-up is approved.
 * ParentLock looks up its remembered target here after closing its popup, writes the log line if
 * there is one, and then sends the message with its payload. A new gated action needs a row here
 * as well as a listener for its result.
 */
namespace Playtime.Parent;

/// <summary>The gate's target-key table. Keys are compared exactly; a key not listed is approved with nothing sent.</summary>
public static class GateRoutes
{
    /// <summary>
    /// Find takes the first match, so a repeated target would hide the later row. CrossPromo
    /// differs from the rest: it sends its own message with the number 0, not a result key.
    /// </summary>
    public static readonly IReadOnlyList<GateRoute> All =
    [
        new(GateTargets.QmSite, ParentMessages.ParentGateReturn, GateTargets.QmSiteResult, null),
        new(GateTargets.Rating, ParentMessages.ParentGateReturn, GateTargets.RateMeResult, "opening rating"),
        new(GateTargets.Privacy, ParentMessages.ParentGateReturn, GateTargets.PrivacyResult, "opening privacy"),
        new(GateTargets.LikeUs, ParentMessages.ParentGateReturn, GateTargets.LikeUsResult, "opening likeus"),
        new(GateTargets.ContactUs, ParentMessages.ParentGateReturn, GateTargets.ContactUsResult, "opening contactus"),
        new(GateTargets.MoreGames, ParentMessages.ParentGateReturn, GateTargets.MoreGamesResult, "opening moregames"),
        new(GateTargets.CrossPromo, ParentMessages.OnGoToLink, 0, null),
        new(GateTargets.Progress, ParentMessages.ParentGateReturn, GateTargets.ProgressResult, "opening progress"),
        new(GateTargets.MoreTime, ParentMessages.ParentGateReturn, GateTargets.MoreTimeResult, "opening moretime"),
        new(GateTargets.Quit, ParentMessages.ParentGateReturn, GateTargets.QuitResult, "opening quit"),
        new(GateTargets.Access, ParentMessages.ParentGateReturn, GateTargets.AccessResult, "opening access"),
    ];

    /// <summary>
    /// A null target matches no row and gives null, as does a result key such as "qmsite", since
    /// case counts.
    /// </summary>
    public static GateRoute? Find(string? target) => All.FirstOrDefault(route => string.Equals(route.Target, target, StringComparison.Ordinal));
}
