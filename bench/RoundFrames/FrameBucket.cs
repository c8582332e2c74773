namespace Stairshot.Bench;

/// <summary>The steady frames of play that had a range of stair counts: their costs and the bytes they allocated.</summary>
public sealed class FrameBucket
{
    private readonly double[] _costs;
    private int _count;
    private long _bytes;

    public FrameBucket(string name, int capacity)
    {
        this.name = name;
        _costs = new double[capacity];
    }

    public string name { get; }

    public void Add(double costMs, long bytes)
    {
        _costs[_count++] = costMs;
        _bytes += bytes;
    }

    /// <summary>The bucket's figures; sorts its costs, so call it once the run is over.</summary>
    public Dictionary<string, object> Summary()
    {
        Array.Sort(_costs, 0, _count);
        return new Dictionary<string, object>
        {
            ["frames"] = _count,
            ["p50Ms"] = Math.Round(At(0.5), 4),
            ["p99Ms"] = Math.Round(At(0.99), 4),
            ["bytes"] = _bytes,
            ["bytesPerFrame"] = Math.Round(_count == 0 ? 0 : _bytes / (double)_count, 1),
        };
    }

    private double At(double share) => _count == 0 ? 0 : _costs[(int)Math.Min(_count - 1, share * _count)];
}
