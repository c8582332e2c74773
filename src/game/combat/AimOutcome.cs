namespace Stairshot.Combat;

/// <summary>What a bullet fired now would end on.</summary>
public enum AimOutcome
{
    /// <summary>The ground, the bounds, or nothing at all: a miss.</summary>
    Neither,

    /// <summary>The enemy's body.</summary>
    Body,

    /// <summary>The enemy's head.</summary>
    Head,
}
