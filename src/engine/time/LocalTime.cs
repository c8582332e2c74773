namespace Stairshot.Engine;

/// <summary>The local wall-clock date and time: real in a window, simulated in headless runs.</summary>
public static class LocalTime
{
    public static DateTime now => Engine.current.localClock.now;

    /// <summary>Milliseconds since 1970 on the local clock.</summary>
    public static long nowMilliseconds => Engine.current.localClock.nowMilliseconds;
}
