/*
 * Checks when routines start, wait and stop, by driving a headless host frame by frame. Start
 * builds a scene holding one Runner and runs a frame, so each test begins at frame count 1. The
 * Runner's routines write to its Steps list, and the tests compare that list with frame numbers or
 * tick counts after stepping the host. At the clock's 1/30 s per frame, Step(0.1f) is 3 frames.
 */
using System.Collections;
using Playtime.Engine;
using Playtime.Engine.Tests.Support;

namespace Playtime.Engine.Tests.Routines;

public sealed class RoutineTests
{
    private sealed class Runner : Component
    {
        public List<string> Steps = new();

        public IEnumerator Sequence()
        {
            Steps.Add($"begin {Engine.Clock.FrameCount}");
            yield return null;
            Steps.Add($"next frame {Engine.Clock.FrameCount}");
            yield return Wait.Seconds(1f);
            Steps.Add($"after one second {Engine.Clock.FrameCount}");
            // Yielding another enumerator runs it as a nested routine: Inner begins in this same
            // frame, and this one goes on only when Inner has ended.
            yield return Inner();
            Steps.Add($"after inner {Engine.Clock.FrameCount}");
        }

        public IEnumerator Forever()
        {
            while (true)
            {
                Steps.Add("tick");
                yield return null;
            }
        }

        private IEnumerator Inner()
        {
            Steps.Add($"inner {Engine.Clock.FrameCount}");
            // The condition is polled by frame. Inner starts at frame 32, so the wait holds until
            // frame 40, and the outer routine also resumes in frame 40.
            yield return Wait.Until(() => Engine.Clock.FrameCount >= 40);
        }
    }

    private static (HeadlessHost Host, Runner Runner) Start()
    {
        // The builder runs inside WithScene, so runner is set before it is first used.
        Runner runner = null!;
        var host = Hosts.WithScene(scene => runner = scene.CreateObject("Runner").AddComponent<Runner>());
        host.Frame();
        return (host, runner);
    }

    [Fact]
    public void A_routine_runs_at_once_to_its_first_yield_and_resumes_on_the_frames_its_waits_end()
    {
        var (host, runner) = Start();
        using var _ = host;

        var routine = runner.StartRoutine(runner.Sequence())!;
        Assert.Equal(["begin 1"], runner.Steps);
        // Three seconds is 90 frames, well past frame 40 where the sequence ends.
        host.Step(3f);

        // Frame 2 resumes after the null; 1 s at 1/30 s per frame is 30 frames later.
        Assert.Equal(["begin 1", "next frame 2", "after one second 32", "inner 32", "after inner 40"], runner.Steps);
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop all")]
    public void A_routine_stops_for_good_when_its_object_is_deactivated_or_destroyed_or_its_component_stops_all(string how)
    {
        var (host, runner) = Start();
        using var _ = host;
        var routine = runner.StartRoutine(runner.Forever())!;
        host.Frame();

        switch (how)
        {
            case "deactivate":
                runner.SceneObject.SetActive(false);
                break;
            case "destroy":
                host.Engine.Destroy(runner.SceneObject);
                break;
            default:
                runner.StopAllRoutines();
                break;
        }

        // One frame passes before the count is taken, so a stop that takes effect only during that
        // frame still passes.
        host.Frame();
        var ticks = runner.Steps.Count;
        host.Step(0.5f);
        // Reactivating must not revive the routine. In the destroy case this call reaches an
        // already destroyed object and must not throw.
        runner.SceneObject.SetActive(true);
        host.Step(0.5f);

        Assert.True(routine.IsDone);
        Assert.Equal(ticks, runner.Steps.Count);
    }

    [Fact]
    public void Stopping_one_component_s_routines_leaves_another_component_s_running()
    {
        var (host, runner) = Start();
        using var _ = host;
        var other = runner.SceneObject.AddComponent<Runner>();
        runner.StartRoutine(runner.Forever());
        other.StartRoutine(other.Forever());

        runner.StopAllRoutines();
        host.Step(0.1f);

        // The single tick comes from StartRoutine, which runs to the first yield at once. The
        // other component has that tick plus one for each of 3 frames, which makes 4.
        Assert.Equal(["tick"], runner.Steps);
        Assert.Equal(4, other.Steps.Count);
    }

    [Fact]
    public void A_routine_cannot_be_started_on_an_inactive_object()
    {
        var (host, runner) = Start();
        using var _ = host;
        runner.SceneObject.SetActive(false);

        Assert.Null(runner.StartRoutine(runner.Forever()));
        Assert.Empty(runner.Steps);
    }
}
