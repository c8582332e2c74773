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

    protected override void Awake()
    {
        if (particles.Length == 0) particles = GetComponentsInChildren<SingleParticle>().ToArray();
    }

    protected override void Start()
    {
        foreach (var particle in particles) particle.AddForce();
        if (IsAlive(expandCircle)) expandCircle.color = SplashColor.Current(expandCircle.color);
    }
}
