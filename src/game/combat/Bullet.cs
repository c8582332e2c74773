using System.Numerics;
using Stairshot.Engine.Clocks;
using Stairshot.Engine.Core;
using Stairshot.Engine.Physics;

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

    /// <summary>Physics layer of the player's bullets; what it ignores, the bullets fly through.</summary>
    public const string LayerName = "Bullets";

    /// <summary>Seconds a muzzle flash lives.</summary>
    public const float MuzzleFlashLifetime = 2f;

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

    /// <summary>True for the tags that end a bullet; any other tag lets it fly on.</summary>
    public static bool EndsFlight(string tag) => tag is EnemyBodyTag or EnemyHeadTag or GroundTag or BoundsTag;

    /// <summary>What a hit of this bullet deals and scores.</summary>
    public VolleyValues volley;

    /// <summary>Launches the bullet from the origin along dir with a random vertical spread, carrying its volley's values.</summary>
    public void SetUp(VolleyValues values, Vector3 dir, float YSpread, Transform origin)
    {
        volley = values;
        direction = dir;
        orientation = origin.eulerAngles;
        transform.position = origin.position;
        BulletsManager.instance.AddBullet(this);
        direction.Y += Rand.Range(-YSpread, YSpread);
        ShowMuzzleFlash();
    }

    protected override void Start()
    {
        rigid = GetComponent<Rigidbody2D>();
        if (!IsAlive(rigid)) Debug.Log($"Bullet '{name}': no Rigidbody2D; it cannot fly");
    }

    protected override void Update()
    {
        Alive(rigid)?.velocity = new Vector2(direction.X * bulletSpeed, direction.Y * bulletSpeed);
    }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (removed || collision.contactCount == 0) return;
        if (!Report(collision.gameObject.tag)) return;
        gameObject.SetActive(false);
        Destroy(gameObject);
        removed = true;
    }

    /// <summary>Hands the contact to the bullet bookkeeping; false for a tag that does not end the bullet.</summary>
    private bool Report(string tag)
    {
        if (!EndsFlight(tag)) return false;
        var manager = BulletsManager.instance;
        switch (tag)
        {
            case EnemyBodyTag: manager.OnBulletHitBody(this); break;
            case EnemyHeadTag: manager.OnBulletHitHead(this); break;
            case GroundTag: manager.OnBulletHitGround(this, true); break;
            default: manager.OnBulletHitGround(this, false); break;
        }
        return true;
    }

    private void ShowMuzzleFlash()
    {
        if (GunshotParticle is null) return;
        var flash = Instantiate(GunshotParticle, transform.position, EulerMath.ToQuaternion(orientation));
        Destroy(flash, MuzzleFlashLifetime);
    }
}
