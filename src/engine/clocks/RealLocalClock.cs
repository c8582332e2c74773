namespace Stairshot.Engine.Clocks;

/// <summary>The machine's local clock.</summary>
public sealed class RealLocalClock : LocalClock
{
    public override DateTime now => DateTime.Now;
}
