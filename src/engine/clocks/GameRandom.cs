namespace Stairshot.Engine.Clocks;

/// <summary>The one seedable random source: integer ranges exclude the top, float ranges include both ends.</summary>
public sealed class GameRandom
{
    private Random _source;

    public GameRandom(int seed) => _source = new Random(seed);

    public void Reseed(int seed) => _source = new Random(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Next(int min, int max) => max <= min ? min : _source.Next(min, max);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Next(float min, float max)
    {
        // 2^24 steps cover every float of [0, 1] that a 24-bit mantissa can tell apart, ends included.
        const int steps = 1 << 24;
        var t = _source.Next(steps + 1) / (float)steps;
        return min + (max - min) * t;
    }

    public float value => Next(0f, 1f);
}
