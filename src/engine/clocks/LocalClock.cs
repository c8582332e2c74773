namespace Stairshot.Engine.Clocks;

/// <summary>The local wall-clock date and time the game's day and millisecond rules read.</summary>
public abstract class LocalClock
{
    public abstract DateTime now { get; }

    /// <summary>Milliseconds since 1970-01-01 in local time.</summary>
    public long nowMilliseconds => (long)(now - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Told of every frame's real duration (a simulated clock moves with it).</summary>
    public virtual void Advance(float realDeltaTime) { }

    /// <summary>Puts the clock on another moment (tests and automation); the real clock cannot be set.</summary>
    public virtual void Set(DateTime moment) => throw new InvalidOperationException("the real clock cannot be set");
}
