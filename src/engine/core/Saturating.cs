namespace Stairshot.Engine.Core;

/// <summary>Whole-number sums that stop at the ends of the range instead of wrapping round to the other sign.</summary>
public static class Saturating
{
    public static int Add(int value, int change) => (int)Math.Clamp((long)value + change, int.MinValue, int.MaxValue);

    public static int Subtract(int value, int change) => (int)Math.Clamp((long)value - change, int.MinValue, int.MaxValue);

    /// <summary>The value doubled when asked (a headshot's damage and score), stopping at the ends of the range.</summary>
    public static int Doubled(int value, bool doubled) => doubled ? Add(value, value) : value;
}
