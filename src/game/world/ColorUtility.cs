using Stairshot.Engine;

namespace Stairshot.World;

/// <summary>The luminosity rule of the stair colours.</summary>
public static class ColorUtility
{
    /// <summary>Red, green and blue each raised or lowered by the percentage of their own value; alpha kept, nothing clamped.</summary>
    public static Color ChangeColorLuminosity(Color rgb, float percentage, bool increase) => throw new NotImplementedException();
}
