/*
 * Checks single tweens: when they end, how they ease, and what killing or destroying does to them.
 * Start makes one object away from the origin and runs no frame, so the frame count is still 0 and
 * the first Frame call is frame 1. Tests then step the host at 30 frames a second and compare
 * positions, often exactly, because a finished tween must sit on its end value.
 */
using System.Numerics;
using Playtime.Engine;
using Playtime.Engine.Tests.Support;

namespace Playtime.Engine.Tests.Tweening;

public sealed class TweenTests
{
    private static (HeadlessHost Host, SceneObject Bubble) Start()
    {
        SceneObject bubble = null!;
        var host = Hosts.WithScene(scene => bubble = scene.CreateObject("Bubble"));
        bubble.Position = new Vector3(10, -5, 0);
        return (host, bubble);
    }

    [Theory]
    [InlineData(1.5f, 0f, 45)]
    [InlineData(0.3f, 0.3f, 18)]
    [InlineData(0.2f, 0f, 6)]
    public void A_tween_completes_on_the_frame_its_delay_and_duration_have_passed_with_the_exact_end_value(float duration, float delay, int framesToComplete)
    {
        var (host, bubble) = Start();
        using var _ = host;
        var completedAt = -1;
        bubble.MoveTo(Vector3.Zero, duration).SetDelay(delay).OnComplete(() => completedAt = host.Engine.Clock.FrameCount);

        // Runs one frame fewer than needed, to show the tween is not early. For example, 0.3 s of
        // delay and 0.3 s of duration make 0.6 s, or 18 frames: after 17 it is still moving, and
        // on the 18th it completes.
        for (var i = 1; i < framesToComplete; i++)
            host.Frame();
        Assert.Equal(-1, completedAt);
        Assert.NotEqual(Vector3.Zero, bubble.Position);

        host.Frame();
        Assert.Equal(framesToComplete, completedAt);
        Assert.Equal(Vector3.Zero, bubble.Position);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var (host, bubble) = Start();
        using var _ = host;
        bubble.Position = Vector3.Zero;
        bubble.MoveTo(new Vector3(10, 0, 0), 1f);

        host.Step(0.5f);

        // Out-quad at half time gives 1 - (1 - 0.5)² = 0.75, so X is 7.5 of 10. A linear ease
        // would give 5.
        Assert.Equal(7.5f, bubble.Position.X, 3);
    }

    [Fact]
    public void Several_tweens_run_on_one_object_at_once()
    {
        var (host, bubble) = Start();
        using var _ = host;
        bubble.LocalScale = Vector3.Zero;
        bubble.MoveTo(new Vector3(2, 3, 0), 1.5f);
        bubble.ScaleTo(Vector3.One, 1.5f);

        host.Step(1.5f);

        Assert.Equal((new Vector3(2, 3, 0), Vector3.One), (bubble.Position, bubble.LocalScale));
    }

    [Fact]
    public void A_hop_up_then_down_after_a_delay_lands_back_where_it_started()
    {
        var (host, tile) = Start();
        using var _ = host;
        tile.LocalPosition = new Vector3(0, 10, 0);
        tile.LocalMoveYTo(60, 0.3f);
        // Both tweens drive the same Y. The second must leave it alone during its delay, or the
        // first could not reach 60 after 9 frames; it then has 6 frames to bring Y back to 10.
        tile.LocalMoveYTo(10, 0.2f).SetDelay(0.3f);

        host.Step(0.3f);
        Assert.Equal(60f, tile.LocalPosition.Y, 3);
        host.Step(0.2f);

        Assert.Equal(10f, tile.LocalPosition.Y);
    }

    [Fact]
    public void A_tween_dies_with_its_target_without_completing()
    {
        var (host, bubble) = Start();
        using var _ = host;
        var completed = false;
        bubble.MoveTo(Vector3.Zero, 1f).OnComplete(() => completed = true);

        host.Engine.Destroy(bubble);
        // Twice the tween's duration, so completion would have shown. The active count must also
        // drop to 0, so no dead tween is left in the engine.
        host.Step(2f);

        Assert.False(completed);
        Assert.Equal(0, host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void A_killed_tween_stops_where_it_is()
    {
        var (host, bubble) = Start();
        using var _ = host;
        var completed = false;
        bubble.MoveTo(Vector3.Zero, 1f).OnComplete(() => completed = true);
        host.Step(0.5f);

        bubble.KillTweens();
        // Half of the tween is still to run here, so any further movement would show in the next
        // second.
        var stopped = bubble.Position;
        host.Step(1f);

        Assert.False(completed);
        Assert.Equal(stopped, bubble.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shake_moves_the_object_and_returns_it_exactly_to_its_start(bool snapping)
    {
        var (host, panel) = Start();
        using var _ = host;
        var start = panel.LocalPosition;
        var completed = false;
        panel.Shake(0.5f, new Vector3(20, 0, 0), 10, 90, snapping).OnComplete(() => completed = true);

        var farthest = 0f;
        // Half a second is 15 frames. The first 14 only track the largest swing, as the position
        // on any one frame may be close to the start.
        for (var i = 0; i < 14; i++)
        {
            host.Frame();
            farthest = MathF.Max(farthest, MathF.Abs(panel.LocalPosition.X - start.X));
            // The strength has no Y part, so Y must not change at all.
            Assert.Equal(start.Y, panel.LocalPosition.Y);
        }

        // The swing must be visible yet stay within the strength of 20.
        Assert.InRange(farthest, 5f, 20f);
        host.Frame();
        Assert.True(completed);
        // An exact comparison: the last frame has to restore the start position itself, with no
        // remainder from the shaking or from snapping.
        Assert.Equal(start, panel.LocalPosition);
    }
}
