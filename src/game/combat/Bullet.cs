using System.Numerics;
using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>A bullet in flight at constant speed; its first contact with a known tag ends it.</summary>
public sealed class Bullet : Behaviour
{
    /// <summary>Tag of an enemy's body.</summary>
    public const string EnemyBodyTag = "EnemyBody";

    /// <summary>Tag of an enemy's head.</summary>
    public const string EnemyHeadTag = "EnemyHead";

    /// <summary>Tag of everything that counts as ground.</summary>
    public const string GroundTag = "Untagged";

    /// <summary>Tag of the edges of the play area.</summary>
    public const string BoundsTag = "Bounds";

    /// <summary>Flight direction; not normalised after the spread is added.</summary>
    public Vector3 direction;

    /// <summary>The muzzle's world rotation (Euler angles) when fired.</summary>
    public Vector3 orientation;

    /// <summary>Speed factor in world units per second.</summary>
    public readonly float bulletSpeed = 30f;

    /// <summary>The muzzle flash.</summary>
    public Template? GunshotParticle;

    /// <summary>The bullet's body, taken when the bullet first becomes active.</summary>
    public Rigidbody2D? rigid;

    /// <summary>The bullet has ended; later contacts are ignored.</summary>
    public bool removed;

    /// <summary>Launches the bullet from the origin along dir with a random vertical spread; dmg is not used by the bullet.</summary>
    public void SetUp(float dmg, Vector3 dir, float YSpread, Transform origin) => throw new NotImplementedException();
}
