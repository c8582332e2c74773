using Stairshot.Characters;

namespace Stairshot.Combat;

/// <summary>
/// The two facts about a figure that the gun and the hits act on, read from the figure's own
/// values: which half of the staircase it stands in, and whether its life has run out.
/// </summary>
internal static class CombatFigures
{
    /// <summary>A figure right of x = 0 faces left, so its gun turns the other way.</summary>
    public static bool IsRightOriented(Character? figure) => figure is not null && figure.transform.position.X > 0f;

    /// <summary>Life 0 is still alive; below 0 is dead.</summary>
    public static bool IsDead(Character figure) => figure.life < 0;
}
