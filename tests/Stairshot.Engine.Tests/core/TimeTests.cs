/*
 * Tests the sources of chance and time: seeded random draws, the frame clock with its scaled and
 * unscaled time, and a simulated local clock. The clocks move only when Advance is called, so
 * every expected value follows from the steps given.
 */
using Stairshot.Engine.Clocks;

namespace Stairshot.Engine.Tests;

public sealed class TimeTests
{
    [Fact]
    public void Integer_ranges_exclude_the_top_and_float_ranges_reach_both_ends()
    {
        var random = new GameRandom(7);
        var ints = Enumerable.Range(0, 2000).Select(_ => random.Next(1, 4)).ToHashSet();
        Assert.Equal([1, 2, 3], ints.Order());
        // An empty range gives its lower bound instead of failing.
        Assert.Equal(5, random.Next(5, 5));
        var floats = Enumerable.Range(0, 2000).Select(_ => random.Next(2f, 2f)).Distinct();
        Assert.Equal([2f], floats);
        Assert.All(Enumerable.Range(0, 2000).Select(_ => random.Next(-1f, 1f)), f => Assert.InRange(f, -1f, 1f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_draws()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Next(0, 1000)), Enumerable.Range(0, 20).Select(_ => b.Next(0, 1000)));
    }

    [Fact]
    public void Game_time_is_scaled_and_clamped_while_the_unscaled_clock_runs_on()
    {
        var clock = new FrameClock();
        clock.Advance(0.5f);
        Assert.Equal(FrameClock.MaximumDeltaTime, clock.deltaTime);
        Assert.Equal(0.5f, clock.unscaledDeltaTime);
        clock.timeScale = 0f;
        clock.Advance(0.02f);
        Assert.Equal(0f, clock.deltaTime);
        // The first step of 0.5 s was clamped to 0.1 s and the second was scaled to nothing, which
        // leaves 0.1. The unscaled clock took both in full: 0.5 + 0.02 = 0.52.
        Assert.Equal(0.1, clock.timeExact, 6);
        Assert.Equal(0.52, clock.unscaledTimeExact, 6);
    }

    [Fact]
    public void The_simulated_local_clock_moves_with_the_frames()
    {
        var clock = new SimulatedLocalClock(new DateTime(2026, 12, 31, 23, 59, 59));
        clock.Advance(1.5f);
        Assert.Equal(new DateTime(2027, 1, 1, 0, 0, 0, 500), clock.now);
    }
}
