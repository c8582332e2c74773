namespace Stairshot.Engine.Clocks;

/// <summary>A local clock that moves only with the simulated frames, so fast runs see days pass as they would.</summary>
public sealed class SimulatedLocalClock : LocalClock
{
    private DateTime _now;

    public SimulatedLocalClock(DateTime start) => _now = DateTime.SpecifyKind(start, DateTimeKind.Local);

    public override DateTime now => _now;

    public override void Advance(float realDeltaTime)
    {
        if (float.IsFinite(realDeltaTime) && realDeltaTime > 0) _now = _now.AddSeconds(realDeltaTime);
    }

    public override void Set(DateTime moment) => _now = DateTime.SpecifyKind(moment, DateTimeKind.Local);
}
