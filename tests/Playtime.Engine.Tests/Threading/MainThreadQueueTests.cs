/*
 * Checks a queue that takes callbacks from any thread and runs them when RunPending is called,
 * which returns how many it ran.
 */
namespace Playtime.Engine.Tests.Threading;

public sealed class MainThreadQueueTests
{
    [Fact]
    public void Callbacks_posted_from_other_threads_run_only_when_the_main_loop_pumps()
    {
        var queue = new MainThreadQueue();
        var ran = 0;

        // The plain increment loses no counts because the callbacks run one after another on the
        // pumping thread, not on the threads that post them.
        Parallel.For(0, 100, _ => queue.Post(() => ran++));

        Assert.Equal(0, ran);
        Assert.Equal(100, queue.RunPending());
        Assert.Equal(100, ran);
        Assert.Equal(0, queue.RunPending());
    }

    [Fact]
    public void A_failing_callback_is_reported_and_the_rest_still_run()
    {
        var errors = new List<string>();
        var queue = new MainThreadQueue(errors.Add);
        var ran = false;

        // The failing callback goes first, so the second runs only if the pump carries on past the
        // exception.
        queue.Post(() => throw new InvalidOperationException("boom"));
        queue.Post(() => ran = true);
        queue.RunPending();

        Assert.True(ran);
        Assert.Equal("main thread callback failed: InvalidOperationException: boom", Assert.Single(errors));
    }

    [Fact]
    public void A_callback_that_posts_again_waits_for_the_next_pump()
    {
        var queue = new MainThreadQueue();
        var runs = 0;
        void Again()
        {
            runs++;
            queue.Post(Again);
        }

        queue.Post(Again);

        // A pump runs only what was queued when it began; otherwise this callback would keep it
        // going forever.
        Assert.Equal(1, queue.RunPending());
        Assert.Equal(1, queue.RunPending());
        Assert.Equal(2, runs);
    }
}
