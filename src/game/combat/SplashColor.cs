using Stairshot.Engine.Rendering;

namespace Stairshot.Combat;

/// <summary>The colour a blood splash takes when it starts: the one the bullet bookkeeping set last.</summary>
internal static class SplashColor
{
    /// <summary>The current splash colour, or the given one when there is no bullet bookkeeping.</summary>
    public static Color Current(Color fallback) => BulletsManager.instance?.currentBloodColor ?? fallback;
}
