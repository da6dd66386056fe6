namespace Playtime.Ads;

/// <summary>The ranges of the weighted draw, in the order they are walked, and the case beyond them all.</summary>
public enum AdRange
{
    Admob,
    SuperAwesomeInterstitial,
    SuperAwesomeVideo,
    VidNetInterstitial,
    VidNetVideo,
    Overflow,
}
