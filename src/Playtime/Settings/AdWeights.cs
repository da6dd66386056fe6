/*
 * Holds the five starting weights of the ad draw and reads them from settings, each checked on its
 * own against 0 to Max.
 */
namespace Playtime.Settings;

/// <summary>The starting weight of each range of the ad draw (1 to 99), in the draw's order.</summary>
public sealed record AdWeights
{
    public const int Max = 99;

    public int Admob { get; init; } = 20;

    public int SuperAwesomeVideo { get; init; } = 20;

    public int SuperAwesomeInterstitial { get; init; } = 20;

    public int VidNetInterstitial { get; init; } = 20;

    /// <summary>
    /// At 19, this brings the five defaults to exactly Max: 4 x 20 + 19 = 99.
    /// </summary>
    public int VidNetVideo { get; init; } = 19;

    public static AdWeights Read(SettingReader weights)
    {
        // Supplies the fallbacks, so a default is changed only at its property; an absent,
        // unparsable or out-of-range value takes it.
        var defaults = new AdWeights();
        return new AdWeights
        {
            Admob = weights.Int(nameof(Admob), defaults.Admob, 0, Max),
            SuperAwesomeVideo = weights.Int(nameof(SuperAwesomeVideo), defaults.SuperAwesomeVideo, 0, Max),
            SuperAwesomeInterstitial = weights.Int(nameof(SuperAwesomeInterstitial), defaults.SuperAwesomeInterstitial, 0, Max),
            VidNetInterstitial = weights.Int(nameof(VidNetInterstitial), defaults.VidNetInterstitial, 0, Max),
            VidNetVideo = weights.Int(nameof(VidNetVideo), defaults.VidNetVideo, 0, Max),
        };
    }
}
