using System.Collections;
using Stairshot.Engine;

namespace Stairshot.Combat;

/// <summary>A gun's firing settings and its volley; travels with the gun template.</summary>
public sealed class GunShooter : Behaviour
{
    /// <summary>The bullet.</summary>
    public Template? bulletTemplate;

    /// <summary>Recoil motion, played once per bullet.</summary>
    public Animation? recoilAnim;

    /// <summary>Bullets per tap; bullet i is fired while i is below this.</summary>
    public float numberOfShots = 2f;

    /// <summary>Seconds between bullets.</summary>
    public float delayBetweenShots = 0.1f;

    /// <summary>Damage of a body hit; a head hit doubles it.</summary>
    public int bulletDamage = 3;

    /// <summary>Half-width of the random vertical spread added to each bullet's direction.</summary>
    public float ySpread = 0.1f;

    /// <summary>How many times the shot sound plays per tap.</summary>
    public int audioTimes = 1;

    /// <summary>The gun's swing time in seconds.</summary>
    public float rotateTime;

    /// <summary>The aim line; its right-hand axis is the firing direction.</summary>
    public SpriteRenderer? line;

    /// <summary>The muzzle marker; the bullets' origin.</summary>
    public SpriteRenderer? tip;

    /// <summary>The gun's visible body, thrown off at the player's death.</summary>
    public SpriteRenderer? graphics;

    /// <summary>Starts the volley and the shot sound.</summary>
    public void Shot() => throw new NotImplementedException();

    /// <summary>The volley: one bullet after another along the gun's direction at its firing time.</summary>
    public IEnumerator ShotRoutine() => throw new NotImplementedException();

    /// <summary>The shot sound, repeated <see cref="audioTimes"/> times.</summary>
    public IEnumerator ShotAudio() => throw new NotImplementedException();
}
