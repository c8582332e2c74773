namespace Stairshot.Engine.Clocks;

/// <summary>
/// The frame's time: scaled game time (frozen at time scale 0, and held for a few frames by a hit-stop), the
/// interface's time (scaled, never held) and the unscaled clock.
/// </summary>
public sealed class FrameClock
{
    /// <summary>A frame longer than this (a stall, a breakpoint) counts as this long in game time.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private float _timeScale = 1f;
    private int _heldFrames;

    public float deltaTime { get; private set; }

    /// <summary>This frame's game time as the interface sees it: scaled like <see cref="deltaTime"/>, but a hit-stop does not hold it.</summary>
    public float interfaceDeltaTime { get; private set; }

    /// <summary>True in a frame whose game time a hit-stop holds.</summary>
    public bool isHeld { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public double timeExact { get; private set; }
    public double unscaledTimeExact { get; private set; }
    public int frameCount { get; private set; }
    public int targetFrameRate = 60;

    /// <summary>Whether a window asks the display to pace its frames; when the display does not, the window's
    /// own limiter does.</summary>
    public bool vsync = true;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>
    /// A hit-stop: the game time of the next frames stands still, so the world holds its pose, while the interface
    /// and the unscaled clock go on. A hold already running is lengthened, never shortened.
    /// </summary>
    public void Hold(int frames) => _heldFrames = Math.Max(_heldFrames, frames);

    public void Advance(float realDeltaTime)
    {
        var real = float.IsFinite(realDeltaTime) ? Math.Max(0f, realDeltaTime) : 0f;
        unscaledDeltaTime = real;
        interfaceDeltaTime = Math.Min(real, MaximumDeltaTime) * _timeScale;
        // A frame in which no game time would pass (a pause) uses up none of the hold.
        isHeld = _heldFrames > 0 && interfaceDeltaTime > 0f;
        if (isHeld) _heldFrames--;
        deltaTime = isHeld ? 0f : interfaceDeltaTime;
        timeExact += deltaTime;
        unscaledTimeExact += real;
        frameCount++;
    }
}
