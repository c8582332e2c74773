using Stairshot.Engine.Rendering;

namespace Stairshot.World;

/// <summary>The luminosity rule of the stair colours.</summary>
public static class ColorUtility
{
    /// <summary>Below this squared distance two colours count as the same.</summary>
    public const float SameColorSquaredDistance = 1e-10f;

    /// <summary>Red, green and blue each raised or lowered by the percentage of their own value; alpha kept, nothing clamped.</summary>
    public static Color ChangeColorLuminosity(Color rgb, float percentage, bool increase)
    {
        var sign = increase ? 1f : -1f;
        return new Color(
            ChangeChannel(rgb.r, percentage, sign),
            ChangeChannel(rgb.g, percentage, sign),
            ChangeChannel(rgb.b, percentage, sign),
            rgb.a);
    }

    /// <summary>True when the sum of the squared differences of all four channels is below <see cref="SameColorSquaredDistance"/>.</summary>
    public static bool AreSame(Color x, Color y)
    {
        var dr = x.r - y.r;
        var dg = x.g - y.g;
        var db = x.b - y.b;
        var da = x.a - y.a;
        return dr * dr + dg * dg + db * db + da * da < SameColorSquaredDistance;
    }

    private static float ChangeChannel(float value, float percentage, float sign) => value + sign * (value / 100f * percentage);
}
