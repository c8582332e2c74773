using Stairshot.Engine.Rendering;
using Stairshot.World;

namespace Stairshot.Scenes;

/// <summary>
/// How well a figure stands out from the stair behind it: it reads when its body or its legs, the two large shapes
/// of its outline, stand at least 3:1 from the stair.
/// </summary>
public static class FigureReadability
{
    /// <summary>The least contrast of a figure's body or legs against the stair behind it.</summary>
    public const float Minimum = 3f;

    // Keeps a stair at the floor clear of the rounding at exactly 3:1.
    private const float Margin = 0.01f;

    /// <summary>True when the figure's body or legs stand at least <see cref="Minimum"/> from the colour behind it.</summary>
    public static bool Reads(FigureStyle figure, Color behind)
        => Contrast.Ratio(figure.body, behind) >= Minimum || Contrast.Ratio(figure.legs, behind) >= Minimum;

    /// <summary>The least relative luminance of a stair on which every one of the figures reads by being lighter than its body or legs.</summary>
    public static float LeastStairLuminance(IEnumerable<FigureStyle> figures)
        => figures.Max(figure => MathF.Min(LighterThan(figure.body), LighterThan(figure.legs))) + Margin;

    /// <summary>The luminance a stair needs to stand <see cref="Minimum"/> from a darker part.</summary>
    private static float LighterThan(Color part) => Minimum * (ColorUtility.RelativeLuminance(part) + 0.05f) - 0.05f;
}
