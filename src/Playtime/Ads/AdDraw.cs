namespace Playtime.Ads;

/// <summary>The weighted draw of an ad network: a number from 1 to 99 against the running sum of the weights.</summary>
public static class AdDraw
{
    public const int Lowest = 1;

    /// <summary>Excluded: the engine's integer range stops below it.</summary>
    public const int End = 100;

    /// <summary>
    /// The first range whose running sum reaches the draw, so a draw equal to a boundary belongs to
    /// the earlier range; beyond the sum of all five: <see cref="AdRange.Overflow"/>. The weights come
    /// from a remote file, so the sum is kept wide enough that large ones cannot wrap round.
    /// </summary>
    public static AdRange Pick(int draw, int admob, int superAwesomeInterstitial, int superAwesomeVideo, int vidNetInterstitial, int vidNetVideo)
    {
        ReadOnlySpan<int> weights = [admob, superAwesomeInterstitial, superAwesomeVideo, vidNetInterstitial, vidNetVideo];
        long sum = 0;
        for (var range = 0; range < weights.Length; range++)
        {
            sum += weights[range];
            if (sum >= draw)
                return (AdRange)range;
        }

        return AdRange.Overflow;
    }
}
