using Stairshot.Engine.Core;

namespace Stairshot.Engine.Clocks;

/// <summary>Random draws for game code, from the engine's seeded source.</summary>
public static class Rand
{
    /// <summary>An integer in [min, max).</summary>
    public static int Range(int min, int max) => EngineRuntime.current.random.Next(min, max);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float min, float max) => EngineRuntime.current.random.Next(min, max);

    public static float value => EngineRuntime.current.random.value;

    /// <summary>A float in [min, max] for a look or a sound (a pitch, a spark's flight), from a source of its own, so
    /// that effects never change what the game draws.</summary>
    public static float Look(float min, float max) => EngineRuntime.current.lookRandom.Next(min, max);
}
