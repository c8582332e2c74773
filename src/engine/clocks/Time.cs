using Stairshot.Engine.Core;

namespace Stairshot.Engine.Clocks;

/// <summary>The current frame's time, for game code.</summary>
public static class Time
{
    private static FrameClock clock => EngineRuntime.current.clock;

    /// <summary>Seconds of game time this frame took (scaled; 0 while the time scale is 0).</summary>
    public static float deltaTime => clock.deltaTime;
    public static float unscaledDeltaTime => clock.unscaledDeltaTime;

    /// <summary>Seconds of game time this frame took for the interface: scaled, but never held by a hit-stop.</summary>
    public static float interfaceDeltaTime => clock.interfaceDeltaTime;

    /// <summary>Holds the world for the next frames (a hit-stop): scaled game time stands still, the interface moves on.</summary>
    public static void HoldWorld(int frames) => clock.Hold(frames);

    /// <summary>Seconds of game time since the start.</summary>
    public static float time => (float)clock.timeExact;
    public static float unscaledTime => (float)clock.unscaledTimeExact;
    /// <summary>Whole milliseconds of unscaled time since the start; unlike the local clock it never goes back.</summary>
    public static long unscaledMilliseconds => (long)(clock.unscaledTimeExact * 1000.0);

    public static int frameCount => clock.frameCount;

    public static float timeScale
    {
        get => clock.timeScale;
        set => clock.timeScale = value;
    }

    public static int targetFrameRate
    {
        get => clock.targetFrameRate;
        set => clock.targetFrameRate = value;
    }

    /// <summary>Whether the window asks the display to pace its frames (on unless the player turns it off).</summary>
    public static bool vsync
    {
        get => clock.vsync;
        set => clock.vsync = value;
    }
}
