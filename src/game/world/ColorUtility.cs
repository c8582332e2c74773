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

    /// <summary>Red, green and blue multiplied by the gain; alpha kept, nothing clamped.</summary>
    public static Color Scaled(Color rgb, float gain) => new(rgb.r * gain, rgb.g * gain, rgb.b * gain, rgb.a);

    /// <summary>How bright a colour looks, from 0 (black) to 1 (white), as accessibility guidelines measure it; channels above 1 count as 1.</summary>
    public static float RelativeLuminance(Color c) => 0.2126f * Linear(c.r) + 0.7152f * Linear(c.g) + 0.0722f * Linear(c.b);

    /// <summary>
    /// The least gain, up to largest, that brings the colour's relative luminance to at least the given one;
    /// largest when even that does not (a colour whose channels are all 0 never brightens).
    /// </summary>
    public static float GainToLuminance(Color rgb, float luminance, float largest)
    {
        if (RelativeLuminance(rgb) >= luminance) return 1f;
        if (RelativeLuminance(Scaled(rgb, largest)) < luminance) return largest;
        float low = 1f, high = largest;
        for (var i = 0; i < GainSearchSteps; i++)
        {
            var middle = (low + high) / 2f;
            if (RelativeLuminance(Scaled(rgb, middle)) >= luminance) high = middle;
            else low = middle;
        }
        return high;
    }

    // Halving the range 20 times finds the gain to a millionth of the largest.
    private const int GainSearchSteps = 20;

    private static float Linear(float channel)
    {
        var v = Math.Clamp(channel, 0f, 1f);
        return v <= 0.03928f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);
    }

    private static float ChangeChannel(float value, float percentage, float sign) => value + sign * (value / 100f * percentage);
}
