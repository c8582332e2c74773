/*
 * Runs FrameLimiter on a simulated clock to check when it sleeps and when it leaves the pacing to
 * the display. ShowFrame moves the clock by the frame's work and then calls FrameShown, which
 * reads and sleeps through FakeTime. The tests first show enough frames for the limiter to finish
 * its trial, then measure rate and sleep over later frames. No real time passes, so the figures do
 * not depend on the machine.
 */
using Stairshot.Engine.Clocks;
namespace Stairshot.Engine.Tests;

public sealed class FrameLimiterTests
{
    private const long TicksPerSecond = 1_000_000;
    /// <summary>
    /// Integer division makes this 16,666 ticks of one microsecond each.
    /// </summary>
    private const long Period = TicksPerSecond / 60;

    /// <summary>A clock in microseconds where each reading costs a little time (a spin) and each sleep oversleeps a little.</summary>
    private sealed class FakeTime
    {
        public long now;
        public long slept;
        public long spun;
        public bool sleeping;

        public long Read()
        {
            if (!sleeping) spun += 5;
            now += 5;
            return now;
        }

        public void Sleep(TimeSpan span)
        {
            // The extra 80 ticks are the oversleep: a request for 10 ms moves the clock by 10,080.
            var ticks = (long)(span.TotalSeconds * TicksPerSecond) + 80;
            slept += ticks;
            now += ticks;
        }
    }

    /// <summary>
    /// Work of a full Period imitates a display that blocks until its refresh, while 2,000 ticks
    /// means it does not hold frames back. A refresh rate of 0 is still paced at 60, and at 144 the
    /// frame is 6,944 ticks long.
    /// </summary>
    [Theory]
    [InlineData(false, 2_000, 60, false, 60)]
    [InlineData(true, 2_000, 60, false, 60)]
    [InlineData(true, 2_000, 0, false, 60)]
    [InlineData(true, Period, 60, true, 60)]
    [InlineData(true, Period, 0, true, 60)]
    [InlineData(true, TicksPerSecond / 144, 144, true, 144)]
    public void Frames_are_paced_by_sleeping_unless_the_display_paces_them(bool vsync, long workTicks, int refreshRate, bool displayPaces, int expectedRate)
    {
        var time = new FakeTime();
        var limiter = new FrameLimiter(time.Read, time.Sleep, TicksPerSecond, TimeSpan.FromMilliseconds(1)) { vsync = vsync, displayFrameRate = refreshRate };
        // These frames take the limiter past its trial, so the measurement below sees only its
        // settled choice.
        for (var frame = 0; frame < FrameLimiter.TrialFrames + 1; frame++) ShowFrame(limiter, time, workTicks);

        const int Measured = 120;
        var start = time.now;
        var sleptBefore = time.slept;
        time.spun = 0;
        for (var frame = 0; frame < Measured; frame++) ShowFrame(limiter, time, workTicks);

        Assert.Equal(displayPaces, limiter.displayPaces);
        var framesPerSecond = Measured * (double)TicksPerSecond / (time.now - start);
        Assert.InRange(framesPerSecond, expectedRate * 0.98, expectedRate * 1.01);
        Assert.InRange(limiter.frameTime, 1f / (expectedRate * 1.02f), 1f / (expectedRate * 0.98f));
        if (displayPaces)
        {
            // When the display does the pacing, the limiter must not add any sleep of its own.
            Assert.Equal(sleptBefore, time.slept);
            return;
        }
        // Sleeping covers the wait but its last millisecond, which is spun.
        Assert.InRange(time.spun / (double)Measured, 0, 1_000);
        // With 2,000 ticks of work, 14,666 remain in the period. Sleep must cover between 13,566
        // and 14,666 of them, which leaves up to a millisecond for spinning and 100 ticks of
        // slack.
        Assert.InRange((time.slept - sleptBefore) / (double)Measured, Period - workTicks - 1_100, Period - workTicks);
    }

    /// <summary>
    /// Trial frames slower than the refresh (30,000 ticks) or matching it (Period) both leave the
    /// display in charge.
    /// </summary>
    [Theory]
    [InlineData(30_000)]
    [InlineData(Period)]
    public void Frames_that_come_faster_than_the_display_refreshes_are_paced_by_sleeping(long trialWorkTicks)
    {
        var time = new FakeTime();
        var limiter = new FrameLimiter(time.Read, time.Sleep, TicksPerSecond, TimeSpan.FromMilliseconds(1)) { vsync = true, displayFrameRate = 60 };
        for (var frame = 0; frame < FrameLimiter.TrialFrames + 1; frame++) ShowFrame(limiter, time, trialWorkTicks);
        Assert.True(limiter.displayPaces);
        // Frames now take 2,000 ticks, far less than a refresh, so the display is plainly not
        // holding them back and the limiter must take over again.
        for (var frame = 0; frame < FrameLimiter.TrialFrames; frame++) ShowFrame(limiter, time, 2_000);

        const int Measured = 120;
        var start = time.now;
        for (var frame = 0; frame < Measured; frame++) ShowFrame(limiter, time, 2_000);

        Assert.False(limiter.displayPaces);
        var framesPerSecond = Measured * (double)TicksPerSecond / (time.now - start);
        Assert.InRange(framesPerSecond, 60 * 0.98, 60 * 1.01);
    }

    [Fact]
    public void A_slow_frame_is_not_paid_back_by_racing_the_next_ones()
    {
        var time = new FakeTime();
        var limiter = new FrameLimiter(time.Read, time.Sleep, TicksPerSecond, TimeSpan.FromMilliseconds(1));
        ShowFrame(limiter, time, 2_000);
        // 50,000 ticks is about three periods. A limiter that kept to a fixed schedule would now
        // be behind and let the next frames through without waiting.
        ShowFrame(limiter, time, 50_000);
        var before = time.slept;

        ShowFrame(limiter, time, 2_000);

        // The next frame still sleeps more than 13,566 ticks, a normal wait for 2,000 ticks of
        // work.
        Assert.True(time.slept - before > Period - 2_000 - 1_100);
    }

    /// <summary>The frame's own work (for a paced display, up to the next refresh), then the limiter.</summary>
    private static void ShowFrame(FrameLimiter limiter, FakeTime time, long workTicks)
    {
        time.sleeping = true;
        time.now += workTicks;
        time.sleeping = false;
        limiter.FrameShown(60);
    }
}
