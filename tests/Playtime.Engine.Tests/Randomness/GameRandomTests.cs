/*
 * Checks that seeded draws repeat, that ranges keep to their bounds and that clock ticks become
 * seeds. Most tests build a GameRandom directly. The last two go through a HeadlessHost with a
 * pinned local time and compare the engine's draws with those of a GameRandom given the seed that
 * time should produce.
 */
using Playtime.Engine;

namespace Playtime.Engine.Tests.Randomness;

public sealed class GameRandomTests
{
    [Fact]
    public void The_same_seed_gives_the_same_sequence_and_another_seed_another()
    {
        var a = new GameRandom();
        var b = new GameRandom();
        a.InitState(1234);
        b.InitState(1234);
        var first = Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)).ToArray();
        var second = Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray();
        b.InitState(1235);
        var third = Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)).ToArray();

        Assert.Equal(first, second);
        Assert.NotEqual(first, third);
    }

    /// <summary>
    /// The case -3 to 2 must draw exactly -3, -2, -1, 0 and 1. With at most 11 values and 5000
    /// draws, each value has ample chance to turn up, and the fixed seed makes every run draw the
    /// same numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(1, 8)]
    [InlineData(6, 8)]
    [InlineData(-3, 2)]
    public void An_integer_range_covers_every_value_from_the_lower_bound_and_never_the_upper(int min, int max)
    {
        var random = new GameRandom(7);

        var drawn = Enumerable.Range(0, 5000).Select(_ => random.Range(min, max)).ToHashSet();

        Assert.Equal(Enumerable.Range(min, max - min).ToHashSet(), drawn);
    }

    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_lower_bound(int min, int max)
    {
        Assert.Equal(min, new GameRandom(3).Range(min, max));
    }

    [Fact]
    public void A_float_range_stays_within_its_bounds()
    {
        var random = new GameRandom(9);

        Assert.All(Enumerable.Range(0, 1000).Select(_ => random.Range(-1.5f, 2.5f)), value => Assert.InRange(value, -1.5f, 2.5f));
    }

    /// <summary>
    /// Only the lower half counts: 0x0000_0001_0000_0005 loses its upper 1 and leaves 5, while a
    /// lower half of 0x8000_0000 has just the sign bit set and so becomes int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(0x0000_0001_0000_0005L, 5)]
    [InlineData(0x7FFF_FFFF_FFFF_FFFFL, -1)]
    [InlineData(0x08DC_1234_8000_0000L, int.MinValue)]
    public void The_clock_seed_is_the_low_32_bits_of_the_ticks(long ticks, int seed)
    {
        Assert.Equal(seed, RandomSeed.FromTicks(ticks));
    }

    [Fact]
    public void Reseeding_from_a_pinned_local_time_replays_the_same_draws_and_another_time_gives_others()
    {
        using var host = new HeadlessHost();
        int[] Draw()
        {
            host.Engine.Random.ReseedFromClock();
            return [.. Enumerable.Range(0, 8).Select(_ => host.Engine.Random.Range(0, 1000))];
        }

        host.SetLocalTime(0x0000_0001_0000_0005L);
        var first = Draw();
        // An extra draw moves the generator on, so the second run can match the first only if
        // reseeding resets the whole state.
        host.Engine.Random.Range(0, 10);
        var again = Draw();
        host.SetLocalTime(6);
        var other = Draw();

        Assert.Equal(first, again);
        // The low 32 bits of the pinned ticks are 5, so a generator seeded with 5 must give the
        // same draws.
        var fixedSeed = new GameRandom(5);
        Assert.Equal(first, Enumerable.Range(0, 8).Select(_ => fixedSeed.Range(0, 1000)).ToArray());
        Assert.NotEqual(first, other);
    }

    [Fact]
    public void The_engine_takes_its_first_seed_from_the_local_time_it_is_given()
    {
        using var host = new HeadlessHost(new EngineOptions { LocalTicks = () => 0x0000_0007_0000_0009L });

        Assert.Equal(new GameRandom(9).Range(0, int.MaxValue), host.Engine.Random.Range(0, int.MaxValue));
    }
}
