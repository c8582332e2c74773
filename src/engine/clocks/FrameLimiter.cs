using System.Diagnostics;

namespace Stairshot.Engine.Clocks;

/// <summary>
/// Paces a window's frames to the target frame rate. With vsync asked for, the first frames run unpaced to
/// see whether the display paces them (they come about one display refresh apart); when it does, the limiter
/// leaves the pacing to it, at the display's rate, and keeps checking that it does. Otherwise (vsync
/// off, refused or ignored, as under a virtual display) it waits for each frame's start by sleeping to within
/// a millisecond of it (a quarter of one where the system sleeps finely) and spinning only the rest. Also
/// measures how long each frame took, waiting included.
/// </summary>
public sealed class FrameLimiter
{
    /// <summary>Frames run unpaced after vsync is asked for, to see whether the display paces them.</summary>
    public const int TrialFrames = 30;

    /// <summary>The display paces the frames when they last at least this share of the target frame time.</summary>
    private const double PacedShare = 0.85;

    private readonly Func<long> _now;
    private readonly Action<TimeSpan> _sleep;
    private readonly long _ticksPerSecond;
    private readonly long _spinTicks;
    private long _frameStart;
    private bool _vsync;
    private int _trialFrames;
    private long _trialStart;

    public FrameLimiter() : this(Stopwatch.GetTimestamp, PreciseSleep.For, Stopwatch.Frequency, PreciseSleep.margin) { }

    /// <summary>A limiter on a given clock (ticks, ticksPerSecond a second) and sleep, which spins the last
    /// spinMargin of each wait (at most a millisecond).</summary>
    public FrameLimiter(Func<long> now, Action<TimeSpan> sleep, long ticksPerSecond, TimeSpan spinMargin)
    {
        _now = now;
        _sleep = sleep;
        _ticksPerSecond = ticksPerSecond;
        _spinTicks = (long)(Math.Min(spinMargin.TotalSeconds, 0.001) * ticksPerSecond);
        _frameStart = now();
    }

    /// <summary>True while the display is taken to pace the frames.</summary>
    public bool displayPaces { get; private set; }

    /// <summary>The display's refreshes a second; zero when unknown, and the target frame rate stands in for it.</summary>
    public int displayFrameRate { get; set; }

    /// <summary>Seconds from the start of the frame before to the start of this one.</summary>
    public float frameTime { get; private set; }

    /// <summary>Whether vsync is asked for; asking for it again starts a new trial.</summary>
    public bool vsync
    {
        get => _vsync;
        set
        {
            if (value == _vsync) return;
            _vsync = value;
            displayPaces = false;
            _trialFrames = value ? TrialFrames : 0;
        }
    }

    /// <summary>Called once a frame has been shown: waits until the next one is due, then starts it.</summary>
    public void FrameShown(int framesPerSecond)
    {
        var period = _ticksPerSecond / Math.Max(1, framesPerSecond);
        var now = _now();
        if (_trialFrames > 0) Try(now, displayFrameRate > 0 ? _ticksPerSecond / displayFrameRate : period);
        else if (!displayPaces) now = WaitUntil(_frameStart + period, now);
        frameTime = (float)((now - _frameStart) / (double)_ticksPerSecond);
        _frameStart = now;
    }

    private void Try(long now, long refreshPeriod)
    {
        if (_trialFrames == TrialFrames) _trialStart = now;
        if (--_trialFrames > 0) return;
        displayPaces = now - _trialStart >= PacedShare * refreshPeriod * (TrialFrames - 1);
        // While the display is taken to pace, the trials go on: first frames slowed by their own work pass for a
        // paced display, and a display can stop pacing; frames that then come faster than it refreshes are paced here.
        if (displayPaces) _trialFrames = TrialFrames;
    }

    private long WaitUntil(long due, long now)
    {
        while (due - now > _spinTicks)
        {
            _sleep(TimeSpan.FromSeconds((due - now - _spinTicks) / (double)_ticksPerSecond));
            now = _now();
        }
        while (now < due) now = _now();
        return now;
    }
}
