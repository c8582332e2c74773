namespace Stairshot.Engine.Core;

/// <summary>Whole-number sums that stop at the ends of the range instead of wrapping round to the other sign.</summary>
public static class Saturating
{
    public static int Add(int value, int change) => (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);
}
