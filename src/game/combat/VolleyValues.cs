using Stairshot.Engine.Core;

namespace Stairshot.Combat;

/// <summary>What each bullet of a volley brings to a hit: the gun's damage and the score of a hit at the level it was fired on; a headshot doubles both.</summary>
public readonly record struct VolleyValues(int damage, int scorePerHit)
{
    public int DamageOf(bool headshot) => Saturating.Doubled(damage, headshot);

    public int ScoreOf(bool headshot) => Saturating.Doubled(scorePerHit, headshot);
}
