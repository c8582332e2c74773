using Stairshot.Engine.Core;

namespace Stairshot.Combat;

/// <summary>What the gun and its bullets report to the owner of the round, which registers itself under this with the scene.</summary>
public interface IVolleyListener
{
    /// <summary>The listener of the loaded scene, or null.</summary>
    static IVolleyListener? ofScene => Component.SceneService<IVolleyListener>();

    /// <summary>The player fired.</summary>
    void OnCharacterShot();

    /// <summary>One bullet hit the enemy's head or body; true when this hit killed.</summary>
    bool OnEnemyHit(Bullet bullet, bool headshot);

    /// <summary>The volley is decided, once.</summary>
    void OnVolleySettled(VolleyResult result);
}
