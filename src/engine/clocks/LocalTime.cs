using Stairshot.Engine.Core;

namespace Stairshot.Engine.Clocks;

/// <summary>The local wall-clock date and time: real in a window, simulated in headless runs.</summary>
public static class LocalTime
{
    public static DateTime now => EngineRuntime.current.localClock.now;

    /// <summary>Milliseconds since 1970 on the local clock.</summary>
    public static long nowMilliseconds => EngineRuntime.current.localClock.nowMilliseconds;
}
