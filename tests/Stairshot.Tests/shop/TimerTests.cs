/*
 * Checks that Timer runs a scheduled task once, on the game clock, and drops it when the Behaviour
 * it was scheduled on is destroyed.
 */
using Stairshot.Engine.Core;
using Stairshot.Shop;
using Timer = Stairshot.Shop.Timer;

namespace Stairshot.Tests.Shop;

public class TimerTests
{
    private sealed class Owner : Behaviour;

    [Fact]
    public void A_task_runs_once_after_its_delay_of_game_time()
    {
        Owner? owner = null;
        using var run = new GameRun().Load(() => owner = new GameObject("Owner").AddComponent<Owner>());
        var calls = new List<double>();
        Timer.Schedule(owner!, 0.12f, () => calls.Add(run.engine.clock.timeExact));
        Assert.Same(owner, Timer.behaviour);

        run.Seconds(0.1f);
        Assert.Empty(calls);
        run.Seconds(1f);
        // The clock's absolute time is compared with the delay, so it must still be at zero when
        // Schedule is called. At 60 frames a second 0.12 s is 7.2 frames, hence the one frame of
        // allowance.
        Assert.InRange(Assert.Single(calls), 0.12 - 1e-6, 0.12 + GameRun.FrameTime + 1e-6);
    }

    [Fact]
    public void A_task_dies_with_its_owner()
    {
        Owner? owner = null;
        using var run = new GameRun().Load(() => owner = new GameObject("Owner").AddComponent<Owner>());
        var called = false;
        Timer.Schedule(owner!, 0.12f, () => called = true);
        // Two frames are about 0.033 s, so the task is still pending when its owner goes.
        run.Frames(2);
        Component.Destroy(owner!.gameObject);
        run.Seconds(1f);
        Assert.False(called);
        Assert.Null(Timer.behaviour);
    }
}
