using Playtime.App.Answers;
using Playtime.Engine;
using Playtime.Tests.Games.Kit;
using Playtime.Tests.Games.Patterns;
using Playtime.Tests.Games.SizeAndMostLeast;

namespace Playtime.Tests.Feedback;

/// <summary>In the tap-to-answer games a wrong tap is seen where the finger is: that picture shakes and its outline flashes red.</summary>
public sealed class WrongTapTests
{
    /// <summary>A swing a child sees from across the table, as seen on the frames drawn: over 14 screen pixels.</summary>
    private const float SeenSwing = 0.2f;

    [Theory]
    [InlineData(RankPickPlay.SizeLevel)]
    [InlineData(RankPickPlay.MostLeastLevel)]
    [InlineData(PatternPlay.NextPatternLevel)]
    [InlineData(PatternPlay.PatternLevel)]
    public void The_tapped_picture_shakes_plainly_and_flashes_red_then_rests_where_it_stood(int level)
    {
        var (play, tapped) = Start(level);
        using var _ = play;
        play.Settle();
        var home = tapped().Position;

        play.AnswerWrong();
        var flash = tapped().GetComponent<WrongFlash>();
        Assert.True(flash is { IsLit: true }, "the tapped picture's outline is not lit");
        var swing = 0f;
        for (var t = 0f; t < WrongShake.Seconds; t += 1f / 60f)
        {
            play.Host.Frame();
            swing = MathF.Max(swing, MathF.Abs(tapped().Position.X - home.X));
        }
        play.App.Step(1f);

        Assert.True(swing >= SeenSwing, $"the tapped picture swung only {swing:0.00} world units");
        Assert.False(flash!.IsLit);
        Assert.Equal(home, tapped().Position);
    }

    private static (GamePlay Play, Func<SceneObject> Tapped) Start(int level)
    {
        if (level is RankPickPlay.SizeLevel or RankPickPlay.MostLeastLevel)
        {
            var rank = RankPickPlay.Start(level);
            return (rank, () => rank.Game.bubbles[rank.WrongBubble]);
        }
        var pattern = PatternPlay.Start(level);
        return (pattern, () => pattern.Game.buttonImages[pattern.WrongButton]);
    }
}
