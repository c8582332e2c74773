using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

namespace Stairshot.Combat;

/// <summary>
/// Where a bullet fired now would land: along the current gun line from the gun tip, without the
/// random spread, through what a bullet flies through (other tags, triggers, layers the bullets'
/// layer ignores), onto the first collider whose tag ends a bullet.
/// </summary>
public static class AimPrediction
{
    /// <summary>Far beyond the 10 units the camera shows; the bounds end every real flight sooner.</summary>
    public const float MaxDistance = 50f;

    /// <summary>Filled by each prediction (the bot predicts every frame while it aims); one a thread, as each engine runs on its own.</summary>
    [ThreadStatic] private static List<RaycastHit2D>? _hits;

    // More than a ray across the staircase meets, so a crowded line of sight grows no list in play.
    private const int HitsRoomAhead = 64;

    /// <summary>The outcome for the player's gun as it points now; Neither while there is no gun with a line and a tip.</summary>
    public static AimOutcome Predict() => Predict(0f);

    /// <summary>The outcome for the gun's line turned by turnDegrees (counter-clockwise) from where it points now.</summary>
    public static AimOutcome Predict(float turnDegrees)
    {
        var gun = PlayerGun.instance;
        if (!EngineObject.IsAlive(gun) || !EngineObject.IsAlive(gun.gunLine) || !EngineObject.IsAlive(gun.gunTip)) return AimOutcome.Neither;
        var origin = gun.gunTip.transform.position;
        var direction = Turned(GunShooter.FiringDirection(gun.gunLine.transform), turnDegrees);
        var hits = _hits ??= new List<RaycastHit2D>(HitsRoomAhead);
        Physics2D.RaycastAll(new Vector2(origin.X, origin.Y), new Vector2(direction.X, direction.Y), MaxDistance, hits, BulletCollisionMask());
        foreach (var hit in hits)
            if (Bullet.EndsFlight(hit.gameObject.tag)) return OutcomeOf(hit.gameObject.tag);
        return AimOutcome.Neither;
    }

    private static Vector3 Turned(Vector3 direction, float degrees)
    {
        if (degrees == 0f) return direction;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector3(direction.X * cos - direction.Y * sin, direction.X * sin + direction.Y * cos, direction.Z);
    }

    private static AimOutcome OutcomeOf(string tag) => tag switch
    {
        Bullet.EnemyHeadTag => AimOutcome.Head,
        Bullet.EnemyBodyTag => AimOutcome.Body,
        _ => AimOutcome.Neither,
    };

    /// <summary>The layers that the bullets' layer collides with; the default layer when no bullets' layer is named.</summary>
    private static int BulletCollisionMask()
    {
        var bulletLayer = Math.Max(0, LayerMask.NameToLayer(Bullet.LayerName));
        var mask = 0;
        for (var layer = 0; layer < 32; layer++)
            if (!Physics2D.GetIgnoreLayerCollision(bulletLayer, layer)) mask |= 1 << layer;
        return mask;
    }
}
