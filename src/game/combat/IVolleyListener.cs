using Stairshot.Engine.Core;

namespace Stairshot.Combat;

/// <summary>What the bullets report to the owner of the round, which registers itself under this with the scene.</summary>
public interface IVolleyListener
{
    /// <summary>The listener of the loaded scene.</summary>
    static IVolleyListener ofScene => Component.RequiredSceneService<IVolleyListener>();

    /// <summary>A bullet of the open volley hit the enemy's head or body; the round applies the hit and asks the bookkeeping for what follows.</summary>
    void OnBulletHitEnemy(Bullet bullet, bool headshot);

    /// <summary>The volley was decided, once, by a bullet that ended away from the enemy.</summary>
    void OnVolleySettled(VolleyResult result);
}
