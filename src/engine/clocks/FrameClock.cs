namespace Stairshot.Engine.Clocks;

/// <summary>The frame's time: scaled game time (frozen at time scale 0) and the unscaled clock.</summary>
public sealed class FrameClock
{
    /// <summary>A frame longer than this (a stall, a breakpoint) counts as this long in game time.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private float _timeScale = 1f;

    public float deltaTime { get; private set; }
    public float unscaledDeltaTime { get; private set; }
    public double timeExact { get; private set; }
    public double unscaledTimeExact { get; private set; }
    public int frameCount { get; private set; }
    public int targetFrameRate = 60;

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    public void Advance(float realDeltaTime)
    {
        var real = float.IsFinite(realDeltaTime) ? Math.Max(0f, realDeltaTime) : 0f;
        unscaledDeltaTime = real;
        deltaTime = Math.Min(real, MaximumDeltaTime) * _timeScale;
        timeExact += deltaTime;
        unscaledTimeExact += real;
        frameCount++;
    }
}
