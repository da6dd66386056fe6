/*
 * Decodes the shipped picture for each rank of the size game and measures how wide its solid part
 * is, ignoring transparent margins. The widths, in rank order, are then compared as ratios.
 */
using Playtime.Content;
using Playtime.Desktop.Drawing;
using Playtime.Desktop.Settings;
using Playtime.Engine;
using Playtime.Games.SizeAndMostLeast;

namespace Playtime.Desktop.Tests;

/// <summary>The size game's pictures, as shipped: steps a child can see between any two a question shows.</summary>
public sealed class SizeStepTests
{
    // Measured on the drawn pixels, as a child sees them: the half-opaque edge counts, the faint fringe not.
    private const int SolidAlpha = 128;

    [Fact]
    public void Any_two_sizes_a_question_can_show_differ_by_three_tenths_in_width_and_the_largest_is_about_nine_times_the_smallest()
    {
        var catalogue = ContentCatalogue.LoadEmbedded();
        var member = RankPickMembers.Size;
        var codec = new RaylibImageCodec(new ImageLimits(), _ => { });
        var widths = new List<int>();
        for (var rank = member.RankMin; rank < member.RankEnd; rank++)
        {
            var file = Path.Combine(AppContext.BaseDirectory, "assets", catalogue.Sizes[rank] + ".png");
            var picture = codec.Decode(File.ReadAllBytes(file));
            Assert.NotNull(picture);
            widths.Add(SolidWidth(picture));
        }

        // Each width is paired with the next one up. Ratios multiply, so if every neighbouring
        // step is at least 1.3, any two ranks further apart differ by more.
        var steps = widths.Zip(widths.Skip(1), (smaller, larger) => (double)larger / smaller).ToList();
        Assert.All(steps, step => Assert.True(step >= 1.3, $"widths {string.Join(", ", widths)}: a step of {step:0.000}"));
        Assert.InRange((double)widths[^1] / widths[0], 8.5, 10.0);
    }

    private static int SolidWidth(Texture picture)
    {
        var rgba = RaylibImageCodec.Pixels(picture)!;
        // The starting values lie outside the picture, so the first solid pixel replaces both.
        // With no solid pixel the result is minus the picture's width, not zero.
        int left = picture.Width, right = -1;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                // Four bytes per pixel, row by row, with alpha last: in a picture 10 wide, x 2 and
                // y 1 read byte (10 + 2) * 4 + 3 = 51.
                if (rgba[(y * picture.Width + x) * 4 + 3] < SolidAlpha)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
            }
        }
        return right - left + 1;
    }
}
