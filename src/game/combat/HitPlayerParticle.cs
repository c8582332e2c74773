using System.Numerics;
using Stairshot.Engine.Core;
using Stairshot.Engine.Rendering;

namespace Stairshot.Combat;

/// <summary>A blood splash: throws its droplets and tints its growing circle with the splash colour.</summary>
public sealed class HitPlayerParticle : Behaviour
{
    /// <summary>The droplets among the splash's children, as built or else gathered when the splash wakes.</summary>
    public SingleParticle[] particles = [];

    /// <summary>The circle that grows with the splash.</summary>
    public SpriteRenderer? expandCircle;

    /// <summary>Sparks thrown out along the hit, ahead of the drops.</summary>
    public ParticleSystem? sparks;

    protected override void Awake()
    {
        if (particles.Length == 0) particles = GetComponentsInChildren<SingleParticle>().ToArray();
    }

    protected override void Start()
    {
        var along = SplashColor.HitDirection();
        foreach (var particle in particles) particle.AddForce(along);
        if (IsAlive(expandCircle)) expandCircle.color = SplashColor.Current();
        ThrowSparks(along);
    }

    /// <summary>The sparks fly along the hit; a hit of no known direction throws them upwards.</summary>
    private void ThrowSparks(Vector2 along)
    {
        if (!IsAlive(sparks)) return;
        sparks.direction = along == Vector2.Zero ? Vector2.UnitY : along;
        sparks.Play();
    }
}
