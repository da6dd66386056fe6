/*
 * Checks how AdDraw.Pick turns a draw and five weights into an ad range. The weights are summed in
 * argument order, and the first range whose sum is at least the draw wins.
 */
using Playtime.Ads;

namespace Playtime.Tests.Ads;

public class AdDrawTests
{
    /// <summary>
    /// With 20, 20, 20, 20, 19 the sums are 20, 40, 60, 80, 99, so 41 falls in the third range.
    /// Five tens reach only 50, so 51 gives Overflow. A weight of -10 lowers the sum: -10, 0, 10,
    /// so 5 lands in the third. Two int.MaxValue weights must not wrap around.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 0, 0, AdRange.Overflow)]
    [InlineData(99, 0, 0, 0, 0, 0, AdRange.Overflow)]
    [InlineData(20, 20, 20, 20, 20, 19, AdRange.Admob)]
    [InlineData(21, 20, 20, 20, 20, 19, AdRange.SuperAwesomeInterstitial)]
    [InlineData(40, 20, 20, 20, 20, 19, AdRange.SuperAwesomeInterstitial)]
    [InlineData(41, 20, 20, 20, 20, 19, AdRange.SuperAwesomeVideo)]
    [InlineData(61, 20, 20, 20, 20, 19, AdRange.VidNetInterstitial)]
    [InlineData(99, 20, 20, 20, 20, 19, AdRange.VidNetVideo)]
    [InlineData(50, 10, 10, 10, 10, 10, AdRange.VidNetVideo)]
    [InlineData(51, 10, 10, 10, 10, 10, AdRange.Overflow)]
    [InlineData(99, 10, 10, 10, 10, 10, AdRange.Overflow)]
    [InlineData(99, 99, 5, 5, 5, 5, AdRange.Admob)]
    [InlineData(99, 50, 49, 30, 30, 30, AdRange.SuperAwesomeInterstitial)]
    [InlineData(1, 0, 0, 1, 0, 0, AdRange.SuperAwesomeVideo)]
    [InlineData(1, int.MaxValue, int.MaxValue, 0, 0, 0, AdRange.Admob)]
    [InlineData(99, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, AdRange.Admob)]
    [InlineData(5, -10, 10, 10, 0, 0, AdRange.SuperAwesomeVideo)]
    public void The_first_range_whose_running_sum_reaches_the_draw_wins(
        int draw, int admob, int kidsInterstitial, int kidsVideo, int videoInterstitial, int videoVideo, AdRange expected) =>
        Assert.Equal(expected, AdDraw.Pick(draw, admob, kidsInterstitial, kidsVideo, videoInterstitial, videoVideo));
}
