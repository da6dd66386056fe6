/*
 * Checks that ReloadBackoff doubles its wait from 1 s, stops at 300 s where 256 would become 512,
 * and returns to 1 s after Reset.
 */
using Playtime.Remote;

namespace Playtime.Tests.Ads;

public class ReloadBackoffTests
{
    [Fact]
    public void The_wait_doubles_from_one_second_to_five_minutes_and_a_success_starts_it_over()
    {
        var backoff = new ReloadBackoff();
        var waits = Enumerable.Range(0, 12).Select(_ => backoff.Next()).ToArray();
        backoff.Reset();

        Assert.Equal([1f, 2f, 4f, 8f, 16f, 32f, 64f, 128f, 256f, 300f, 300f, 300f], waits);
        Assert.Equal(1f, backoff.Next());
    }
}
