using System.Numerics;
using Playtime.Content;
using Playtime.Games.SizeAndMostLeast;
using Playtime.Tests.Support;

namespace Playtime.Tests.Games.SizeAndMostLeast;

/// <summary>The size pictures as a four-year-old sees them in their bubbles, measured on the shipped pixels.</summary>
public sealed class SizePictureTests
{
    /// <summary>Any two ranks shown side by side must differ at a glance.</summary>
    private const float LeastStep = 1.3f;

    /// <summary>The smallest shown still plainly a picture: a third of a world unit tall at least.</summary>
    private const float SmallestHeight = 24f;

    private static IReadOnlyList<string> Shown =>
        [.. ContentCatalogue.Shipped.Sizes.Skip(RankPickMembers.Size.RankMin).Take(RankPickMembers.Size.RankEnd - RankPickMembers.Size.RankMin)];

    [Fact]
    public void Every_rank_stands_at_least_a_third_taller_than_the_one_below_and_the_smallest_is_still_a_picture()
    {
        var heights = Shown.Select(path => PictureOutline.Of(path).DrawnHeight() * RankPickLayout.PictureSide).ToList();

        Assert.True(heights[0] >= SmallestHeight, $"the smallest is {heights[0]:0.0} UI units tall");
        for (var k = 1; k < heights.Count; k++)
        {
            var step = heights[k] / heights[k - 1];
            Assert.True(step >= LeastStep, $"{Shown[k]} is only {step:0.000} times {Shown[k - 1]}");
        }
    }

    [Fact]
    public void The_biggest_picture_stays_inside_its_bubble_all_round()
    {
        var biggest = PictureOutline.Of(Shown[^1]);
        var bubble = PictureOutline.Of(ContentCatalogue.Shipped.Ui.Bubble);
        for (var degrees = 0; degrees < 360; degrees += 15)
        {
            var direction = new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
            var picture = biggest.Reach(direction) * RankPickLayout.PictureSide;
            var rim = bubble.Reach(direction) * RankPickLayout.BubbleSide;
            Assert.True(picture < rim, $"at {degrees} degrees the picture reaches {picture:0} and the bubble {rim:0}");
        }
    }
}
