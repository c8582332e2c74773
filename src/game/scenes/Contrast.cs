using Stairshot.Engine.Rendering;
using Stairshot.World;

namespace Stairshot.Scenes;

/// <summary>How well one colour reads on another: the ratio of their relative luminances, as accessibility guidelines measure it.</summary>
public static class Contrast
{
    /// <summary>The least ratio large interface text needs against what is behind it.</summary>
    public const float LargeTextMinimum = 3f;

    /// <summary>From 1 (the same luminance) to 21 (black on white).</summary>
    public static float Ratio(Color x, Color y)
    {
        var lx = Luminance(x);
        var ly = Luminance(y);
        return (MathF.Max(lx, ly) + 0.05f) / (MathF.Min(lx, ly) + 0.05f);
    }

    /// <summary>A colour with alpha laid over an opaque one.</summary>
    public static Color Over(Color top, Color bottom)
        => Color.Lerp(bottom, top with { a = 1f }, Math.Clamp(top.a, 0f, 1f)) with { a = 1f };

    /// <summary>Paper on dark faces, ink on light ones: the caption colour that reads better on a face.</summary>
    public static Color CaptionFor(Color face)
        => Ratio(Palette.paper, face) >= Ratio(Palette.ink, face) ? Palette.paper : Palette.ink;

    private static float Luminance(Color c) => ColorUtility.RelativeLuminance(c);
}
