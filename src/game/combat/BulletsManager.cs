using System.Numerics;
using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>Keeps the bullets of the turn in flight and decides the volley's outcome once none is left.</summary>
public sealed class BulletsManager : Behaviour
{
    /// <summary>Seconds an impact or splash effect lives.</summary>
    public const float ParticleLifetime = 10f;

    /// <summary>The bullets manager of the loaded scene.</summary>
    public static BulletsManager? instance;

    /// <summary>Bullets of the current turn still in flight, in firing order.</summary>
    public List<Bullet> bullets = new();

    /// <summary>Impact effect for ground hits.</summary>
    public Template? hitBulletTemplate;

    /// <summary>Blood splash for hits on a figure.</summary>
    public Template? hitCharacterTemplate;

    /// <summary>Colour of the next blood splash.</summary>
    public Color currentBloodColor;

    /// <summary>The headshot combo has been raised for this turn.</summary>
    public bool alreadyAddedHeadshot;

    /// <summary>At least one bullet of this turn hit the enemy.</summary>
    public bool avoidGameOver;

    /// <summary>At least one bullet of this turn hit the enemy's head.</summary>
    public bool didHeadShot;

    static BulletsManager() => FreshRun.Register(static () => instance = null);

    protected override void Awake() => instance = this;

    /// <summary>A bullet hit the enemy's body.</summary>
    public void OnBulletHitBody(Bullet bullet) => throw new NotImplementedException();

    /// <summary>A bullet hit the enemy's head.</summary>
    public void OnBulletHitHead(Bullet bullet) => throw new NotImplementedException();

    /// <summary>A bullet ended on the ground (with an impact effect) or at the bounds (without).</summary>
    public void OnBulletHitGround(Bullet bullet, bool spawnParticle) => throw new NotImplementedException();

    /// <summary>The blood splash on the player when the enemy's shot lands.</summary>
    public void OnBulletHitPlayer() => throw new NotImplementedException();

    /// <summary>Decides the volley's outcome once no bullet is left in flight.</summary>
    public void OnBulletsCompleted() => throw new NotImplementedException();

    /// <summary>Raises, resets or keeps the headshot combo for the turn.</summary>
    public void CheckHeadshot() => throw new NotImplementedException();

    /// <summary>Creates an effect at the position with no rotation and removes it after <see cref="ParticleLifetime"/> seconds.</summary>
    public void SpawnBulletParticle(Template template, Vector3 position) => throw new NotImplementedException();

    /// <summary>Clears the turn's flags and bullets at the start of an aiming turn.</summary>
    public void ResetCheck() => throw new NotImplementedException();
}
