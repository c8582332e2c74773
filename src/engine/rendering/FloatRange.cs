using Stairshot.Engine.Clocks;

namespace Stairshot.Engine.Rendering;

/// <summary>A value drawn between min and max (both included); a single number converts to a fixed range.</summary>
public readonly record struct FloatRange(float min, float max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public float Sample(GameRandom random) => min == max ? min : random.Next(min, max);
}
